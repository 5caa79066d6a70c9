/*
 * Builds the statistics screen's widgets and ties them to a VelmGameStatsView, which later fills
 * and switches them. Screen makes the pages and tabs, and on the way its helpers set the view's
 * containers and add to its TabButtons, StatisticsButtons and StatEntries. It therefore has to run
 * before the view's Init, which reads those, and once per view, or the lists would hold
 * duplicates. HistoryRow and StandingRow are called by the view itself when it needs rows.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.VelmGameStatsView;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out the statistics screen.</summary>
internal static class StatsLayout
{
    private const float FiltersWidth = 490 - Theme.Gap;
    private const float TabWidth = 380;
    private const float HistoryRowHeight = 84;

    /// <summary>
    /// The order here is the order on the screen, which differs from the enum's; a figure left out
    /// of this list gets no row.
    /// </summary>
    private static readonly GameStatName[] Rows =
    [
        GameStatName.GamesPlayed, GameStatName.GamesWon, GameStatName.WinPercentage, GameStatName.Score,
        GameStatName.HighestScore, GameStatName.XP, GameStatName.TimePlayed, GameStatName.FastestWin,
    ];

    /// <param name="view">The view.</param>
    /// <param name="back">What the back button does.</param>
    /// <param name="hasFigures">Whether the edition's server keeps figures; without them only the history is shown.</param>
    /// <param name="hasLeaderboards">Whether the edition has competitions, whose tab lists the player's standing in them.</param>
    public static Widget Screen(VelmGameStatsView view, Action back, bool hasFigures, bool hasLeaderboards = false)
    {
        view.StatsContainer = ReadingRow().Holding(Filters(view), Panel(Figures(view)).Padded(Theme.Gap).Growing());
        view.GameHistoryContainer = Panel(History(view)).Padded(Theme.Gap);
        var tabs = ReadingRow().Holding(
            Tab(view, TabType.Statistics, "statistics", "statistics"),
            hasLeaderboards ? Tab(view, TabType.Leaderboard, "leaderboard", "crown") : null,
            Tab(view, TabType.GameHistory, "gamehistory", "history"));
        var title = Heading("gamehistory");
        var pages = new Widget { view.StatsContainer, view.GameHistoryContainer };
        // Without competitions both leaderboard containers stay null, which the view checks for
        // before it uses them.
        if (hasLeaderboards)
        {
            view.LeaderboardEntriesContainer = new Column(Theme.SmallGap);
            pages.Add(view.LeaderboardContainer = Panel(view.LeaderboardEntriesContainer).Padded(Theme.Gap));
        }

        // The title must be placed before the tabs can join it, since they are inserted into its
        // parent. Then one of the two is hidden: with figures the tabs show, and without them the
        // title "gamehistory" does, as that is the only page left.
        var screen = SubScreen(title, back, pages);
        (hasFigures ? title : (Widget)tabs).Active = false;

        // The tabs take the title's place, behind the back button.
        title.Parent?.Insert(0, tabs);
        return screen;
    }

    /// <summary>
    /// Makes a blank row that VelmGameHistoryEntryView.Fill can write again and again, so a refresh
    /// of the history builds no widgets.
    /// </summary>
    public static VelmGameHistoryEntryView HistoryRow()
    {
        var row = new VelmGameHistoryEntryView
        {
            DateText = Value("", Theme.CaptionSize, Theme.MutedText).Sized(300),
            Medal = new Picture().Sized(64, 64),
            RankText = Value().Sized(80),
            ScoreText = Value("", Theme.TitleSize, Theme.Gold).Sized(280),
            PlayersText = new Label(fontSize: Theme.BodySize) { Color = Theme.Text, Alignment = TextAlignment.Right, Grow = 1 },
        };
        row.PlayersText.Attach(new FormatLanguageText());
        var cells = ReadingRow().Holding(row.DateText, row.Medal, row.RankText, row.ScoreText, row.PlayersText);
        // Attach comes last because it hands back the component and not the box; the view reaches
        // the box through the component's Node.
        return new Box(Theme.ListRow) { cells }.Sized(height: HistoryRowHeight).Named("HistoryRow").Attach(row);
    }

    /// <summary>A competition's row on the leaderboard tab, with the labels of the player's wins and points.</summary>
    public static (Widget Row, Label Wins, Label Points) StandingRow(ILeaderboard competition)
    {
        var name = Title(competition.TitleKey).Aligned(TextAlignment.Left).Growing();
        // Wins and points have fixed widths while the name grows, so the columns line up from one
        // competition to the next. The numbers are missing until FillLeaderboard sets them.
        var wins = Text("tournamentwins", Theme.TitleSize, Theme.Gold).Sized(TabWidth - Theme.LargeGap);
        var points = Text("tournamentscore", Theme.TitleSize, Theme.Gold).Sized(TabWidth - Theme.LargeGap);
        var open = PlainButton("leaderboard", competition.ShowLeaderboard, "crown").Named($"{competition.TitleKey}LeaderboardButton");
        var cells = ReadingRow().Holding(name, wins.Named("StandingWins"), points.Named("StandingPoints"), open);
        var row = new Box(Theme.ListRow) { Padding = Insets.Symmetric(Theme.LargeGap, 0) }.Holding(cells)
            .Sized(height: HistoryRowHeight).Named($"{competition.TitleKey}Standing");
        return (row, wins, points);
    }

    /// <summary>
    /// The same selection object goes into TabButtons, onto the button and into the click handler.
    /// A press thus tells the view which tab is meant, and SetTabType can light that button and dim
    /// the others.
    /// </summary>
    private static PushButton Tab(VelmGameStatsView view, TabType tab, string key, string icon)
    {
        var selection = new VelmStatisticsSelectionButtonView(Theme.PrimaryLook) { ButtonTabType = tab };
        view.TabButtons.Add(selection);
        return PlainButton(key, () => view.SelectTabPressed(selection), icon)
            .Sized(TabWidth).Named($"{tab}Tab").Carrying(selection);
    }

    private static Column Filters(VelmGameStatsView view) => new Column(Theme.Gap)
    {
        Filter(view, GameStatsType.AllGames, "allgames", "globe"),
        Filter(view, GameStatsType.Multiplayer, "multiplayer", "players"),
        Filter(view, GameStatsType.Singleplayer, "singleplayer", "person"),
        Art("trophy", 260).Anchored(Anchor.Center).Growing(),
        PlainButton("refresh", view.GetPlayerStatsPressed, "refresh").Named("RefreshButton"),
    }.Sized(FiltersWidth);

    /// <summary>
    /// Works as Tab does, but registers in StatisticsButtons and carries a GameStatsType, so that
    /// choosing a filter leaves the tabs' highlights alone.
    /// </summary>
    private static PushButton Filter(VelmGameStatsView view, GameStatsType type, string key, string icon)
    {
        var selection = new VelmStatisticsSelectionButtonView(Theme.ChosenLook) { ButtonStatType = type };
        view.StatisticsButtons.Add(selection);
        return PlainButton(key, () => view.SelectGameStatsTypePressed(selection), icon)
            .Named($"{type}Filter").Carrying(selection);
    }

    /// <summary>
    /// The figures, the spinner and the notice are alternatives: SetLoading shows one of the first
    /// two and hides the notice, and ReadEnded shows the notice alone when no figures are known.
    /// </summary>
    private static Widget Figures(VelmGameStatsView view) => new()
    {
        (view.FinishedLoadingContainer = new Column(Theme.SmallGap).Holding(Rows.Select(name => FigureRow(view, name)))),
        (view.LoadingContainer = ListNotice(Spinner(), Text("loading"))),
        (view.UnavailableContainer = ListNotice(Art("plug", 200), Text("statisticsunavailable"))),
    };

    /// <summary>
    /// Both texts start empty. Adding the row to StatEntries is what lets FillGameStats find it by
    /// its name and give it a key and a value.
    /// </summary>
    private static Box FigureRow(VelmGameStatsView view, GameStatName name)
    {
        var label = Text("").Aligned(TextAlignment.Left).Growing();
        var row = new VelmStatEntryView(name)
        {
            StatNameTranslateText = label.Translation(),
            StatValueText = Value("", Theme.TitleSize, Theme.Gold).Named($"{name}Value"),
        };
        view.StatEntries.Add(row);
        return new Box(Theme.ListRow) { ReadingRow().Holding(label, row.StatValueText) }.Growing().Carrying(row);
    }

    /// <summary>
    /// The notice is a sibling of the scrolled list, so it can be shown while every history row is
    /// hidden.
    /// </summary>
    private static Widget History(VelmGameStatsView view) => new()
    {
        Scroll(view.GameHistoryEntriesContainer = new Column(Theme.SmallGap)),
        (view.NoHistoryContainer = ListNotice(Art("calendar", 200), Text("nogamehistory"))),
    };
}
