/*
 * Turns the server's answer into the lines that the tables keep. The private records mirror the
 * JSON, in which objects, lists and entries may be null. Line and AllTimeLine map an entry to a
 * PlayerHighScoreData, or to null where there is no player, and Replace later drops those nulls.
 */
using Velmoran.Game.Backend;

namespace Velmoran.Game.Competitions;

// The answer as it is on the wire, and the lines that are kept of it.
public partial class PeriodicHighScoreSingleCompetitionBackendManager
{
    private static PlayerHighScoreData? Line(HighScoreData? entry) => entry?.UserData is { } player
        ? new(PublicPartOf(player), entry.DailyHighScore, entry.WeeklyHighScore, entry.WeeklyWins)
        : null;

    private static PlayerHighScoreData? AllTimeLine(PlayerData? player) => player is null ? null : new(PublicPartOf(player));

    /// <summary>
    /// Copies just these fields into a new object, so that anything else the answer's PlayerData
    /// holds, such as a DatabaseID, does not stay in the tables.
    /// </summary>
    private static PlayerData PublicPartOf(PlayerData player) => new()
    {
        FullName = player.FullName,
        ImageUrl = player.ImageUrl,
        XP = player.XP,
        Score = player.Score,
        FacebookId = player.FacebookId,
    };

    private sealed record HighScoresResultData(HighScoreData? playerHighScore, PeriodicHighScores? allHighScores)
    {
        public override string ToString() => $"playerHighScore: {playerHighScore}, allHighScores: {allHighScores}";
    }

    private sealed record PeriodicHighScores(
        List<HighScoreData?>? DailyHighScorePlayers,
        List<HighScoreData?>? WeeklyHighScorePlayers,
        List<PlayerData?>? AllTimeHighScorePlayers)
    {
        /// <summary>
        /// A null list prints as an empty one, and the all-time list is left out of the text.
        /// </summary>
        public override string ToString() =>
            $"DailyHighScorePlayers: {string.Join(',', DailyHighScorePlayers ?? [])}" +
            $", WeeklyHighScorePlayers: {string.Join(',', WeeklyHighScorePlayers ?? [])}";
    }

    private sealed record HighScoreData(PlayerData? UserData, int DailyHighScore, int WeeklyHighScore, int WeeklyWins)
    {
        public override string ToString() =>
            $"UserData: {UserData}, DailyHighScore: {DailyHighScore}, WeeklyHighScore: {WeeklyHighScore}";
    }
}
