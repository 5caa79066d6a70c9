/*
 * Covers joining and leaving a tournament: the fee shown, the confirmation popup, the charge, and
 * how the registration is kept on the device and the server. A join runs from the Play button
 * through the popup's left button to a game, and the coins and the record are checked on the way.
 * Restarts tell the two stores apart: with wiped storage the app knows only what the server kept,
 * without it the device's own copy survives. EnterTournament takes no coins, so players registered
 * that way still hold 5,000.
 */
using Velmoran.Game.App;
using Velmoran.Game.Competitions;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Competitions;

public sealed class RegistrationTests : TournamentTest
{
    [Fact]
    public void The_fee_and_the_top_prize_follow_the_coins()
    {
        var app = NewPlayer();
        app.OpenTournament();

        (int, string)[] levels = [(2000, "FREE 2K"), (2001, "500 10K"), (200_000, "2.5K 50K"), (200_001, "10K 200K")];
        foreach (var (coins, shown) in levels)
        {
            SetCoins(app, coins);
            Assert.Equal(shown, $"{app.Read("EntryFeeText")} {app.Read("MaxPrizeText")}");
        }
    }

    [Fact]
    public void A_player_who_cannot_pay_is_not_offered_a_registration()
    {
        var app = NewPlayer();
        // Score Rush is needed here, because Best of 5 is free for a player with so few coins.
        SetCoins(app, 99);
        app.OpenTournament("ScoreRush");

        app.Click("PlayButton");

        Assert.Equal(PopupName.YouNeedMoreCoins, app.Flow.PopupViewRef.FrontPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_join_that_the_server_does_not_confirm_costs_nothing_and_buys_nothing(bool serverIsDown)
    {
        var app = NewPlayer();
        app.OpenTournament();
        app.Click("PlayButton");
        // Either the server is gone altogether, or it runs and the answer for the player's own
        // record is lost. The app must treat both as a failed join.
        if (serverIsDown)
            Server.Stop();
        else
            Line(app).Unanswered = $"/Users/{app.Player.DatabaseID}";

        Confirm(app);

        Assert.True(IsOpen(app, PopupName.NetworkErrorInMenu));
        Assert.Equal((5000, BaseFlowMaster.FlowState.Menu), (app.Player.GoldCoins, app.Flow.State));
        Assert.False(Record(app).IsRegistered);

        Server.Start();
        // With its storage wiped, the app can only learn of a registration from the server, so
        // this proves that none was left behind there.
        Assert.False(Record(Restart(app, wipeStorage: true)).IsRegistered);
    }

    [Fact]
    public void A_join_registers_at_the_level_that_was_shown_and_that_level_holds_for_the_phase()
    {
        var app = NewPlayer();
        app.OpenTournament();
        app.Click("PlayButton");
        // The coins change while the popup is already open. The join must take the 500 that was
        // shown: 50,000 - 500 = 49,500.
        SetCoins(app, 50_000);

        Confirm(app);

        Assert.Equal((49_500, BaseFlowMaster.FlowState.Game), (app.Player.GoldCoins, app.Flow.State));
        app = Restart(app, wipeStorage: true);
        app.OpenTournament();
        Assert.Equal(("500", "Games: 0 of 5"), (app.Read(nameof(VelmPhasedCompetitionView.EntryFeeDisabledText)), app.Read(nameof(VelmBestOf5CompetitionView.GamesPlayedText))));

        app.Click(nameof(VelmPhasedCompetitionView.UnregisterButton));
        Confirm(app);
        app = Restart(app, wipeStorage: true);
        app.OpenTournament();
        // Leaving gives no refund, and the level stays at 500 even though it is read back from the
        // server. Joining again costs a second 500 and leaves 49,000.
        Assert.Equal((49_500, "500"), (app.Player.GoldCoins, app.Read(nameof(VelmCompetitionView.EntryFeeText))));

        app.Click("PlayButton");
        Confirm(app);
        Assert.Equal((49_000, true), (app.Player.GoldCoins, Record(app).IsRegistered));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_registration_from_another_device_is_not_paid_for_again(bool hasAskedSince)
    {
        var first = NewPlayer();
        var second = SecondDeviceOf(first);
        second.OpenTournament();
        first.EnterTournament<VelmBestOf5CompetitionController>(50);
        // A device that has asked knows of the registration and goes straight into the game. One
        // that has not still opens the popup, and confirming it must cost nothing.
        if (hasAskedSince)
            AskForStatus(second);

        second.Click("PlayButton");
        if (!hasAskedSince)
            Confirm(second);

        Assert.Equal((BaseFlowMaster.FlowState.Game, 5000), (second.Flow.State, second.Player.GoldCoins));
        Assert.Equal((1, 50), (Record(second).GamesPlayed, Record(second).CurrentScore));
    }

    [Fact]
    public void A_device_learns_at_its_next_game_that_another_has_used_the_registration_up()
    {
        var first = NewPlayer();
        first.EnterTournament<VelmBestOf5CompetitionController>();
        var second = SecondDeviceOf(first);
        // The second device's copy still says that no game was played, while the first uses up all
        // five for 5 x 10 = 50 points. Its own report must not become a sixth game.
        for (int game = 0; game < 5; game++)
            first.ReportGame(BestOf5, 10);

        second.ReportGame(BestOf5, 10);

        Assert.Equal((5, 50), (Record(second).GamesPlayed, Record(second).CurrentScore));
    }

    [Fact]
    public void A_result_counts_though_the_line_was_down_for_a_moment()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>();
        Line(app).Dropped = "EndOfGameBestOf5Competition";
        app.ReportGame(BestOf5, 50);

        Line(app).Dropped = null;
        // Gives the app time to send the lost report again by itself.
        app.Run(10);

        Assert.Equal((1, 50), (Record(app).CurrentWinCount, Record(app).CurrentScore));
    }

    [Fact]
    public void An_unregistration_holds_though_the_server_never_heard_of_it()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>();
        app.OpenTournament();
        // Drops the write to the player's record, so only the device knows of the unregistration.
        // The restart keeps the storage for that reason.
        Line(app).Dropped = $"/Users/{app.Player.DatabaseID}";

        app.Click(nameof(VelmPhasedCompetitionView.UnregisterButton));
        Confirm(app);

        Assert.False(Record(Restart(app)).IsRegistered);
    }

    [Fact]
    public void Joining_in_the_last_three_quarters_of_an_hour_asks_first_however_old_the_status_is()
    {
        var app = NewPlayer();
        app.OpenTournament();
        // Nothing has refreshed the status for 11.5 hours, so the time left must be worked out
        // from the clock. About half an hour remains, and the seconds the test itself takes decide
        // between 29 and 30 minutes.
        Server.Clock.Advance(TimeSpan.FromHours(11.5));
        app.Click("PlayButton");

        Confirm(app);
        Assert.Equal((PopupName.CompetitionNearlyEnded, 5000), (app.Flow.PopupViewRef.FrontPopup, app.Player.GoldCoins));
        Assert.Contains(app.VisibleTexts, text => text.Contains("29 minutes") || text.Contains("30 minutes"));

        // The first confirmation only leads to the warning; this second one joins and pays 500.
        Confirm(app);
        Assert.Equal(4500, app.Player.GoldCoins);
    }

    [Fact]
    public void Lost_answers_lock_nobody_out_of_a_tournament()
    {
        var app = NewPlayer();
        Line(app).Dropped = "GetCompetitionListings";
        SleepIntoNextDay(app);
        app.ClickWhenReady(nameof(VelmMenuView.TournamentButton));
        Assert.False(app.IsVisible("BestOf5Button"));

        Line(app).Dropped = "CompetitionUserData";
        app.ClickWhenReady($"{nameof(VelmTournamentSelectionView.BestOf5Tile)}/RetryButton");
        app.ClickWhenReady("BestOf5Button");
        Line(app).Dropped = null;
        app.ClickWhenReady("PlayButton");
        // The record was lost on the way, so the first press may not offer a registration. The
        // next press does, now that the line works.
        Assert.False(IsOpen(app, PopupName.CompetitionRegistration));

        app.ClickWhenReady("PlayButton");
        Confirm(app);
        Assert.True(Record(app).IsRegistered);
    }

    [Fact]
    public void Score_Rush_counts_any_number_of_games_and_outlasts_the_day()
    {
        var app = NewPlayer();
        // Six games, one more than Best of 5 allows: 40 - 10 + 25 + 5 - 20 + 60 = 100 points, with
        // four wins.
        app.EnterTournament<VelmScoreRushCompetitionController>(40, -10, 25, 5, -20, 60);
        SleepIntoNextDay(app);
        app.OpenTournament("ScoreRush");
        Assert.Equal(("Wins: 4", "Points: 100"), (app.Read(nameof(VelmPhasedCompetitionView.CurrentWinText)), app.Read(nameof(VelmPhasedCompetitionView.CurrentScoreText))));

        app.Click("PlayButton");

        Assert.Equal((BaseFlowMaster.FlowState.Game, 5000), (app.Flow.State, app.Player.GoldCoins));
    }
}
