/*
 * Turns the last known figures into the texts of the statistics rows, for the kind of game that is
 * chosen. A filter press stores its type through SetGameStatsType and then calls FillGameStats,
 * which the base class also calls when figures arrive. FillGameStats picks the matching
 * collection, and Figure gives each row its translation key and value.
 */
using System.Globalization;
using Velmoran.Game.Backend;

namespace Velmoran.Game.App;

public sealed partial class VelmGameStatsView
{
    private const string NoValue = "-";

    /// <summary>
    /// Stays None until Init chooses AllGames; under None, FillGameStats finds no collection and
    /// leaves the rows alone.
    /// </summary>
    private GameStatsType _gameStatsType;

    /// <summary>Which games are counted.</summary>
    public enum GameStatsType
    {
        None = 0,
        AllGames = 1,
        Multiplayer = 2,
        Singleplayer = 3,
    }

    /// <summary>What a row shows.</summary>
    public enum GameStatName
    {
        None = 0,
        GamesPlayed = 1,
        GamesWon = 2,
        Score = 3,
        XP = 4,
        TimePlayed = 5,
        WinPercentage = 6,
        FastestWin = 7,
        HighestScore = 8,
    }

    public List<VelmStatisticsSelectionButtonView> StatisticsButtons { get; } = [];
    public List<VelmStatEntryView> StatEntries { get; } = [];

    public void SelectGameStatsTypePressed(VelmStatisticsSelectionButtonView button)
    {
        SetGameStatsType(button.ButtonStatType);
        FillGameStats();
    }

    protected override void FillGameStats()
    {
        var known = DatabaseMasterRef.LastKnownUserGameStats;
        var stats = _gameStatsType switch
        {
            GameStatsType.AllGames => known?.AllGameStats,
            GameStatsType.Multiplayer => known?.MultiplayerStats,
            GameStatsType.Singleplayer => known?.SingleplayerStats,
            _ => null,
        };
        // Before the first figures arrive a filter can already be pressed: the choice is kept, and
        // the rows are filled once GotPlayerStats runs.
        if (stats is null)
            return;

        foreach (var row in StatEntries)
        {
            var (key, value) = Figure(row.StatName, stats);
            // The invariant culture gives the same digits in every language. A time of 3725
            // seconds reads 01:02:05, and one of 90000 seconds reads 1.01:00:00, with the day in
            // front.
            row.Init(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
    }

    /// <summary>
    /// The first arm must stay ahead of the Score and HighestScore arms, which would otherwise show
    /// the NotKept mark as a number. A dash means that there is nothing to show yet: no game
    /// played, or a fastest win of 0 or less.
    /// </summary>
    private static (string Key, object Value) Figure(GameStatName name, GameStatsCollection stats) => name switch
    {
        // A score can really be -1, but a highest score cannot.
        GameStatName.Score or GameStatName.HighestScore when stats.HighestScore == GameStatsCollection.NotKept => ("", ""),
        GameStatName.GamesPlayed => ("gamesplayed", stats.GamesPlayed),
        GameStatName.GamesWon => ("gameswon", stats.GamesWon),
        GameStatName.Score => ("scorestat", stats.Score),
        GameStatName.XP => ("xp", stats.XP),
        GameStatName.TimePlayed => ("totaltimeplayed", TimeSpan.FromSeconds(stats.TimePlayed)),
        GameStatName.WinPercentage => ("winpercentage", stats.GamesPlayed == 0 ? NoValue : WinPercentage(stats)),
        GameStatName.FastestWin => ("fastestwin", stats.FastestWin <= 0 ? NoValue : TimeSpan.FromSeconds(stats.FastestWin)),
        GameStatName.HighestScore => ("highestscore", stats.HighestScore),
        _ => ("", ""),
    };

    /// <summary>
    /// Needs GamesPlayed above 0, which Figure checks. Starting with 100.0 keeps the division from
    /// dropping the fraction: 1 win in 3 games gives 33.33%, and 1 in 2 gives 50%.
    /// </summary>
    private static string WinPercentage(GameStatsCollection stats) =>
        string.Create(CultureInfo.InvariantCulture, $"{100.0 * stats.GamesWon / stats.GamesPlayed:0.##}%");

    /// <summary>
    /// Changes the highlight and the stored type but redraws nothing, so a caller that wants new
    /// figures follows it with FillGameStats.
    /// </summary>
    private void SetGameStatsType(GameStatsType type)
    {
        StatisticsButtons.ForEach(button => button.SetButtonHighlightState(button.ButtonStatType == type));
        _gameStatsType = type;
    }
}
