/*
 * Holds a player's totals and personal bests, and does the arithmetic that merges, compares and
 * converts them. Figures lays a record out as numbers by key, and From builds a record by asking a
 * function for the number of each key; Plus, LeadOver and the conversions to and from the stored
 * document all work through these two. A new figure therefore needs a property, a key and an entry
 * in both, and a personal best must also be known to IsBest and Plus. The properties are
 * init-only, so each operation returns a new record and leaves its operands as they were.
 */
using System.Text.Json.Serialization;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>A player's statistics, or what some games add to them. Times are in seconds; a fastest win of 0 is none.</summary>
public sealed record UserGameStats
{
    /// <summary>
    /// These keys name the fields of the statistics document. After a change to one, FromDocument
    /// finds no such field in documents written earlier and returns null for the whole of them.
    /// </summary>
    public const string MULTIPLAYER_GAMES_PLAYED_STAT_KEY = "MultiplayerGamesPlayed";
    public const string MULTIPLAYER_GAMES_WON_STAT_KEY = "MultiplayerGamesWon";
    public const string MULTIPLAYER_GAMES_SCORE_STAT_KEY = "MultiplayerScore";
    public const string MULTIPLAYER_GAMES_XP_STAT_KEY = "MultiplayerXP";
    public const string MULTIPLAYER_GAMES_TIME_PLAYED_STAT_KEY = "MultiplayerTimePlayed";
    public const string MULTIPLAYER_FASTEST_WIN = "MultiplayerFastestWin";
    public const string MULTIPLAYER_HIGHEST_SCORE = "MultiplayerHighestScore";
    public const string SINGLEPLAYER_GAMES_PLAYED_STAT_KEY = "SingleplayerGamesPlayed";
    public const string SINGLEPLAYER_GAMES_WON_STAT_KEY = "SingleplayerGamesWon";
    public const string SINGLEPLAYER_GAMES_XP_STAT_KEY = "SingleplayerXP";
    public const string SINGLEPLAYER_GAMES_TIME_PLAYED_STAT_KEY = "SingleplayerTimePlayed";
    public const string SINGLEPLAYER_FASTEST_WIN = "SingleplayerFastestWin";

    public int MultiplayerGamesPlayed { get; init; }
    public int MultiplayerGamesWon { get; init; }
    public int MultiplayerScore { get; init; }
    public int MultiplayerXP { get; init; }
    /// <summary>
    /// The times are kept as long and pass through From unnarrowed, whereas the other figures are
    /// held within the range of int.
    /// </summary>
    public long MultiplayerTimePlayed { get; init; }
    public int MultiplayerFastestWin { get; init; }
    public int MultiplayerHighestScore { get; init; }
    public int SingleplayerGamesPlayed { get; init; }
    public int SingleplayerGamesWon { get; init; }
    public int SingleplayerXP { get; init; }
    public long SingleplayerTimePlayed { get; init; }
    public int SingleplayerFastestWin { get; init; }

    /// <summary>
    /// Computed from the figures above, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public GameStatsCollection MultiplayerStats => new(
        MultiplayerGamesPlayed, MultiplayerGamesWon, MultiplayerScore, MultiplayerXP, MultiplayerTimePlayed,
        MultiplayerFastestWin, MultiplayerHighestScore);

    /// <summary>
    /// Single-player games keep neither a score nor a highest score, so both places carry the
    /// NotKept marker, which is distinct from a real 0.
    /// </summary>
    [JsonIgnore]
    public GameStatsCollection SingleplayerStats => new(
        SingleplayerGamesPlayed, SingleplayerGamesWon, GameStatsCollection.NotKept, SingleplayerXP, SingleplayerTimePlayed,
        SingleplayerFastestWin, GameStatsCollection.NotKept);

    /// <summary>
    /// The operands are widened to long before adding, so a large sum stops at the limit instead of
    /// wrapping to a negative number: 2,000,000,000 + 1,000,000,000 gives 2,147,483,647. Score and
    /// highest score come from multiplayer alone.
    /// </summary>
    [JsonIgnore]
    public GameStatsCollection AllGameStats => new(
        int.CreateSaturating((long)MultiplayerGamesPlayed + SingleplayerGamesPlayed),
        int.CreateSaturating((long)MultiplayerGamesWon + SingleplayerGamesWon),
        MultiplayerScore,
        int.CreateSaturating((long)MultiplayerXP + SingleplayerXP),
        MultiplayerTimePlayed + SingleplayerTimePlayed,
        (int)Faster(MultiplayerFastestWin, SingleplayerFastestWin),
        MultiplayerHighestScore);

    /// <summary>Reads the statistics document; null when it lacks one of the figures.</summary>
    public static UserGameStats? FromDocument(Dictionary<string, BackendValue> fields) =>
        new UserGameStats().Figures().Keys.All(key => fields.GetValueOrDefault(key).AsLong is not null)
            ? From(key => fields[key].AsLong ?? 0)
            : null;

    /// <summary>
    /// Includes figures that are 0, as FromDocument accepts a document only if every key is
    /// present.
    /// </summary>
    public Dictionary<string, BackendValue> AsDict() =>
        Figures().ToDictionary(figure => figure.Key, figure => (BackendValue)figure.Value);

    /// <summary>The update that adds these figures to the document: totals as increments, personal bests as they stand.</summary>
    public Dictionary<string, BackendValue> AsUpdate() => Figures().Where(figure => figure.Value != 0).ToDictionary(
        figure => figure.Key,
        figure => IsBest(figure.Key) ? figure.Value : (BackendValue)new DatabaseIncrement(int.CreateSaturating(figure.Value)));

    /// <summary>The sums of the totals, with the better of each personal best.</summary>
    public UserGameStats Plus(UserGameStats gain)
    {
        // Sums are formed in long and narrowed by From. For example, 3 games with a fastest win of
        // 90 plus 1 game with none (0) give 4 games and still 90.
        var (mine, added) = (Figures(), gain.Figures());
        return From(key => key switch
        {
            MULTIPLAYER_HIGHEST_SCORE => Math.Max(mine[key], added[key]),
            MULTIPLAYER_FASTEST_WIN or SINGLEPLAYER_FASTEST_WIN => Faster(mine[key], added[key]),
            _ => mine[key] + added[key],
        });
    }

    /// <summary>What must be added to older statistics of the same player for them to catch up with these.</summary>
    public UserGameStats LeadOver(UserGameStats older)
    {
        var (mine, theirs) = (Figures(), older.Figures());
        // A best is passed on whole, since a difference of two bests means nothing. Other totals
        // only grow, so a negative difference counts as 0. The score may fall: 12 games with 340
        // points against 10 games with 400 give a lead of 2 games and -60 points, but with equal
        // game counts the score's lead is 0.
        return From(key => key switch
        {
            _ when IsBest(key) => mine[key],

            // Lost games lower the score, so only the count of games tells which of two scores is the later.
            MULTIPLAYER_GAMES_SCORE_STAT_KEY =>
                MultiplayerGamesPlayed > older.MultiplayerGamesPlayed ? mine[key] - theirs[key] : 0,
            _ => Math.Max(0, mine[key] - theirs[key]),
        });
    }

    /// <summary>
    /// Replaces the text that a record would generate; the personal bests are left out of it.
    /// </summary>
    public override string ToString() =>
        $"MultiplayerGamesPlayed: {MultiplayerGamesPlayed}, MultiplayerGamesWon: {MultiplayerGamesWon}, " +
        $"MultiplayerScore: {MultiplayerScore}, MultiplayerXP: {MultiplayerXP}, " +
        $"MultiplayerTimePlayed: {MultiplayerTimePlayed}, " +
        $"SingleplayerGamesPlayed: {SingleplayerGamesPlayed}, SingleplayerGamesWon: {SingleplayerGamesWon}, " +
        $"SinglePlayerXP: {SingleplayerXP}, SingleplayerTimePlayed: {SingleplayerTimePlayed}";

    /// <summary>
    /// Marks the figures that cannot be added up. AsUpdate writes them as plain values instead of
    /// increments, and leaves out those that are 0, so a gain without a win does not overwrite a
    /// stored fastest time.
    /// </summary>
    private static bool IsBest(string key) =>
        key is MULTIPLAYER_HIGHEST_SCORE or MULTIPLAYER_FASTEST_WIN or SINGLEPLAYER_FASTEST_WIN;

    /// <summary>
    /// Zero or less means no win yet and never beats a real time: (0, 90), (90, 0) and (120, 90)
    /// all give 90, and (0, 0) stays 0.
    /// </summary>
    private static long Faster(long first, long second) => first <= 0 || (second > 0 && second < first) ? second : first;

    /// <summary>
    /// The function is asked for each key that Figures lists and must answer all of them.
    /// </summary>
    private static UserGameStats From(Func<string, long> figure)
    {
        // Clamps to the nearest int limit, where a plain cast would wrap: 3,000,000,000 becomes
        // 2,147,483,647.
        int Narrow(string key) => int.CreateSaturating(figure(key));
        return new()
        {
            MultiplayerGamesPlayed = Narrow(MULTIPLAYER_GAMES_PLAYED_STAT_KEY),
            MultiplayerGamesWon = Narrow(MULTIPLAYER_GAMES_WON_STAT_KEY),
            MultiplayerScore = Narrow(MULTIPLAYER_GAMES_SCORE_STAT_KEY),
            MultiplayerXP = Narrow(MULTIPLAYER_GAMES_XP_STAT_KEY),
            MultiplayerTimePlayed = figure(MULTIPLAYER_GAMES_TIME_PLAYED_STAT_KEY),
            MultiplayerFastestWin = Narrow(MULTIPLAYER_FASTEST_WIN),
            MultiplayerHighestScore = Narrow(MULTIPLAYER_HIGHEST_SCORE),
            SingleplayerGamesPlayed = Narrow(SINGLEPLAYER_GAMES_PLAYED_STAT_KEY),
            SingleplayerGamesWon = Narrow(SINGLEPLAYER_GAMES_WON_STAT_KEY),
            SingleplayerXP = Narrow(SINGLEPLAYER_GAMES_XP_STAT_KEY),
            SingleplayerTimePlayed = figure(SINGLEPLAYER_GAMES_TIME_PLAYED_STAT_KEY),
            SingleplayerFastestWin = Narrow(SINGLEPLAYER_FASTEST_WIN),
        };
    }

    /// <summary>
    /// Builds a new dictionary on each call, so Plus and LeadOver fetch it once, before the per-key
    /// function. FromDocument takes its list of required fields from these keys, whatever the
    /// values.
    /// </summary>
    private Dictionary<string, long> Figures() => new()
    {
        [MULTIPLAYER_GAMES_PLAYED_STAT_KEY] = MultiplayerGamesPlayed,
        [MULTIPLAYER_GAMES_WON_STAT_KEY] = MultiplayerGamesWon,
        [MULTIPLAYER_GAMES_SCORE_STAT_KEY] = MultiplayerScore,
        [MULTIPLAYER_GAMES_XP_STAT_KEY] = MultiplayerXP,
        [MULTIPLAYER_GAMES_TIME_PLAYED_STAT_KEY] = MultiplayerTimePlayed,
        [MULTIPLAYER_FASTEST_WIN] = MultiplayerFastestWin,
        [MULTIPLAYER_HIGHEST_SCORE] = MultiplayerHighestScore,
        [SINGLEPLAYER_GAMES_PLAYED_STAT_KEY] = SingleplayerGamesPlayed,
        [SINGLEPLAYER_GAMES_WON_STAT_KEY] = SingleplayerGamesWon,
        [SINGLEPLAYER_GAMES_XP_STAT_KEY] = SingleplayerXP,
        [SINGLEPLAYER_GAMES_TIME_PLAYED_STAT_KEY] = SingleplayerTimePlayed,
        [SINGLEPLAYER_FASTEST_WIN] = SingleplayerFastestWin,
    };
}
