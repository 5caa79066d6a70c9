/*
 * Runs the statistics screen's tabs, its history rows and the player's standings in the
 * competitions. Init makes a fixed number of history rows, picks the first tab and filter, and
 * shows the spinner until figures arrive or a read ends without any. After that,
 * UpdateGameHistoryDataEntries refills the same rows, while standings are read when their tab is
 * opened. The containers and buttons must have been set before Init, which adds to them and
 * switches them.
 */
using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The player's figures, by kind of game, on one tab and the last finished games on another.</summary>
public sealed partial class VelmGameStatsView : BaseGameStatsView, INarrowScreenView, IRTLSensitive
{
    private readonly List<VelmGameHistoryEntryView> _historyRows = [];
    /// <summary>
    /// Filled by FillLeaderboard, one entry per competition and in the same order as Leaderboards.
    /// </summary>
    private readonly List<(ILeaderboard Competition, Label Wins, Label Points)> _standingRows = [];
    /// <summary>
    /// The last width passed in, kept so that Init can apply it to rows that didn't exist when it
    /// came.
    /// </summary>
    private float _bufferSize;

    /// <summary>The screen's tabs.</summary>
    public enum TabType
    {
        None = 0,
        Statistics = 1,
        Leaderboard = 2,
        GameHistory = 3,
    }

    public BaseGameSettings GameSettingsRef { get; set; } = null!;

    public List<VelmStatisticsSelectionButtonView> TabButtons { get; } = [];

    /// <summary>The filters and the figures.</summary>
    public Widget StatsContainer { get; set; } = null!;

    public Widget GameHistoryContainer { get; set; } = null!;

    /// <summary>The player's standing in each competition; absent in an edition without any.</summary>
    public Widget? LeaderboardContainer { get; set; }

    public Widget? LeaderboardEntriesContainer { get; set; }

    /// <summary>The edition's competitions, in the order of their rows.</summary>
    public List<ILeaderboard> Leaderboards { get; } = [];
    public Widget GameHistoryEntriesContainer { get; set; } = null!;
    public Widget NoHistoryContainer { get; set; } = null!;

    public override void Init(int historyLength)
    {
        _historyRows.AddRange(Enumerable.Range(0, historyLength).Select(_ => StatsLayout.HistoryRow()));
        GameHistoryEntriesContainer.AddRange(_historyRows.Select(row => row.Node));
        SetGameStatsType(GameStatsType.AllGames);

        // The figures are kept by the server; the history is the device's own.
        SetTabType(GameSettingsRef.HasServer ? TabType.Statistics : TabType.GameHistory);
        SetLoading(true);
        // The history rows were made just above, so they still need the offset that the older
        // widgets may already have been given.
        SetNarrowOrWideScreen(ScreenSizeMaster.IsNarrow, _bufferSize);
        // Lets the base replace the spinner with the notice when a read ends and no figures are
        // known.
        DatabaseMasterRef.EGotPlayerStats += ReadEnded;
    }

    public void SelectTabPressed(VelmStatisticsSelectionButtonView button) => SetTabType(button.ButtonTabType);

    public override void UpdateGameHistoryDataEntries()
    {
        // A missing history counts as an empty one and brings up the notice. The newest games come
        // first, so with 10 rows and 12 games the two oldest are left out, and with 4 games the
        // last 6 rows are hidden.
        var games = (GameStatsManagerRef.AllGameHistoryDatas?.GameHistoryList ?? [])
            .OrderByDescending(game => game.GameStartTime).ToList();
        NoHistoryContainer.Active = games.Count == 0;
        foreach (var (index, row) in _historyRows.Index())
        {
            if (index < games.Count)
                row.Fill(games[index]);
            else
                row.Empty();
        }
    }

    /// <summary>
    /// The offset follows bufferSize alone: above 0 the history rows double their side margin, and
    /// at 0 they keep the plain one.
    /// </summary>
    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        _bufferSize = bufferSize;
        StatEntries.ForEach(row => row.SetWideScreenMode(bufferSize));
        _historyRows.ForEach(row => row.SetWideScreenMode(bufferSize > 0));
    }

    /// <summary>
    /// Refilling writes the right-to-left texts anew. Before Init there are no rows, and nothing is
    /// done.
    /// </summary>
    public void UpdateRTLObjects()
    {
        if (_historyRows.Count > 0)
            UpdateGameHistoryDataEntries();
    }

    private void SetTabType(TabType tab)
    {
        TabButtons.ForEach(button => button.SetButtonHighlightState(button.ButtonTabType == tab));
        StatsContainer.Active = tab == TabType.Statistics;
        GameHistoryContainer.Active = tab == TabType.GameHistory;
        if (LeaderboardContainer is { } standings)
            standings.Active = tab == TabType.Leaderboard;
        // Comes after the page is switched on, and only for this tab, so the other tabs don't ask
        // the competitions for anything.
        if (tab == TabType.Leaderboard)
            FillLeaderboard();
    }

    // Read each time that the tab opens, as a game or a new phase may have changed them.
    private void FillLeaderboard()
    {
        // Makes rows only for competitions that have none yet: with 2 of them the first opening
        // skips 0 and builds 2, and the next skips 2 and builds none. This relies on new
        // competitions being added at the end of Leaderboards.
        foreach (var competition in Leaderboards.Skip(_standingRows.Count))
        {
            var (row, wins, points) = StatsLayout.StandingRow(competition);
            LeaderboardEntriesContainer?.Add(row);
            _standingRows.Add((competition, wins, points));
        }

        foreach (var (competition, wins, points) in _standingRows)
        {
            var standing = competition.Standing;
            // A null standing matches neither pattern, so both labels show a dash, while a player
            // with 0 wins and 5 points sees 0 and 5.
            wins.SetKey("tournamentwins", standing is { Wins: var won } ? Count(won) : "-");
            points.SetKey("tournamentscore", standing is { Points: var scored } ? Count(scored) : "-");
        }

        static string Count(int number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
