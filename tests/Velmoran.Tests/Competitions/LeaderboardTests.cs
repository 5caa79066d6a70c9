/*
 * Tests the tournament leaderboard: the pinned copy of the player's own row, the notices for an
 * empty or unreadable table, and the standings in the statistics screen. Tests put results on the
 * server through EnterTournament or AddRivals and then open the table, which shows the rows as
 * they are at that moment. Rivals added while it is open therefore need it to be opened again,
 * which OpenLeaderboard takes care of.
 */
using Velmoran.Game.App;
using Velmoran.Game.Competitions;

namespace Velmoran.Tests.Competitions;

public sealed class LeaderboardTests : TournamentTest
{
    [Fact]
    public void The_players_row_is_pinned_while_it_is_out_of_sight_or_off_the_table()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>(-30);
        app.OpenTournament();

        OpenLeaderboard(app);
        Assert.Equal((false, false), Pinned(app));
        // Scrolling moves the only row out of view at the top, so its pinned copy appears there.
        ScrollToEnd(app);
        Assert.Equal("1 Guest Wins: 0 Points: -30", app.Read(nameof(HighScorePopupView.TopPinnedRow)));

        // Nine rivals with 10 points push the player's -30 down to rank 10, below the visible
        // part, so the copy is pinned at the bottom until scrolling reveals the real row.
        AddRivals(app, 9);
        OpenLeaderboard(app);
        Assert.Equal("10 Guest Wins: 0 Points: -30", app.Read(nameof(HighScorePopupView.BottomPinnedRow)));
        ScrollToEnd(app);
        Assert.Equal((false, false), Pinned(app));

        // The tenth rival makes the player eleventh. That is off the table, so no scrolling
        // reaches the row, and it stays pinned with "-" for its rank.
        AddRivals(app, 1);
        OpenLeaderboard(app);
        ScrollToEnd(app);
        Assert.Equal("- Guest Wins: 0 Points: -30", app.Read(nameof(HighScorePopupView.BottomPinnedRow)));
    }

    [Fact]
    public void A_table_that_nobody_is_on_shows_its_notice_and_no_rows()
    {
        var app = NewPlayer();
        app.OpenTournament();

        OpenLeaderboard(app);
        Assert.True(app.IsVisible(nameof(HighScorePopupView.EmptyNotice)));
        Assert.Equal("", app.Read(nameof(HighScorePopupView.HighScoresContainer)));
        Assert.Equal((false, false), Pinned(app));
        Assert.DoesNotContain(app.VisibleTexts, text => text.Contains("Wins", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_that_cannot_be_read_says_so_and_can_be_asked_for_again()
    {
        var app = NewPlayer();
        AddRivals(app, 1);
        app.OpenTournament();
        // Users is a number where a list belongs, so the answer arrives but cannot be read as a
        // table. Clearing Answers lets the retry reach the real server.
        Line(app).Answers["GetBestOf5HighScoresByDailyPhaseNum"] = """{ "Users": 7 }""";

        OpenLeaderboard(app);
        Assert.Equal((true, false), (app.IsVisible(nameof(HighScorePopupView.FailureNotice)), app.Shows("Rival")));

        Line(app).Answers.Clear();
        app.Click("RetryButton");
        app.Run(0.5);
        Assert.Equal((false, true), (app.IsVisible(nameof(HighScorePopupView.FailureNotice)), app.Shows("Rival")));
    }

    [Fact]
    public void The_statistics_list_the_players_standing_in_each_tournament_and_open_its_table()
    {
        var app = NewPlayer();
        // The standing keeps 50 points after the loss of 20, not the sum of 30. Score Rush was not
        // entered and shows dashes instead of zeros.
        app.EnterTournament<VelmBestOf5CompetitionController>(50, -20);
        app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        app.Click("LeaderboardTab");

        Assert.Equal("Best of 5 Wins: 1 Points: 50 Leaderboard", app.Read("bestof5Standing"));
        Assert.Equal("Score Rush Wins: - Points: - Leaderboard", app.Read("scorerushonerowStanding"));
        Assert.False(app.IsVisible("GamesPlayedValue") || app.IsVisible(nameof(VelmGameStatsView.NoHistoryContainer)));

        app.Click("bestof5LeaderboardButton");
        app.Run(0.5);
        var table = app.Get<HighScorePopupView>();
        Assert.True(table.IsActive && table.TitleKey == "bestof5");
        Assert.True(app.Shows("Points: 50"));
    }

    [Fact]
    public void An_edition_without_tournaments_has_no_leaderboard_tab()
    {
        // Built without NewPlayer, this app is not in the base class's list, so the using disposes
        // it, and does so before the server goes.
        using var app = new GameApp("premium", server: Server).ReachMenu();
        app.ClickWhenReady(nameof(BaseMenuView.StatisticsButton));
        Assert.True(app.IsVisible("StatisticsTab"));
        Assert.False(app.IsVisible("LeaderboardTab"));
    }

    private static (bool Top, bool Bottom) Pinned(GameApp app) =>
        (app.IsVisible(nameof(HighScorePopupView.TopPinnedRow)), app.IsVisible(nameof(HighScorePopupView.BottomPinnedRow)));

    /// <summary>
    /// Closes an open table first, since a second opening is what brings in rivals added meanwhile.
    /// </summary>
    private static void OpenLeaderboard(GameApp app)
    {
        if (app.Get<HighScorePopupView>().IsActive)
            app.Press(Key.Escape);
        app.Click("LeaderboardButton");
        app.Run(0.5);
    }

    private static void ScrollToEnd(GameApp app)
    {
        app.Wheel(app.Screen.LocalBounds.Center, -20);
        app.Run(1);
    }

    private void AddRivals(GameApp app, int count)
    {
        // Reads the phase from the app's own record, so the rivals land in the same table as the
        // player.
        for (int rival = 0; rival < count; rival++)
            Server.AddRival(Record(app).PhaseNum, "Rival", "", 10);
    }
}
