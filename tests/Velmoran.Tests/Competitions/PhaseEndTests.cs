/*
 * Follows a Best of 5 phase past its end: fetching the final table, announcing a prize or a loss,
 * and paying each prize once. The usual path is to enter, let the app sleep into the next day, and
 * then open the tournament. A prize first shows as a badge on the tournament tile and is paid when
 * the tournament is opened. Tests break the line for single functions to see what happens when the
 * table or the new record comes late.
 */
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Competitions;

public sealed class PhaseEndTests : TournamentTest
{
    private const string TableFunction = "GetBestOf5HighScoresByDailyPhaseNum";

    [Fact]
    public void A_lost_table_announces_nothing_and_the_prize_is_paid_once_across_a_restart_and_a_second_device()
    {
        var first = NewPlayer();
        first.EnterTournament<VelmBestOf5CompetitionController>(50);
        var second = SecondDeviceOf(first);
        Assert.True(Record(second).HasEntry);

        // The request is sent but its answer is lost, so the app cannot know the final ranks and
        // must show neither badge nor popup.
        Line(first).Unanswered = TableFunction;
        SleepIntoNextDay(first);
        Assert.Contains(TableFunction, Line(first).Calls);
        Assert.Equal(0, Badge(first));
        first.OpenTournament();
        Assert.Null(first.Flow.PopupViewRef.FrontPopup);

        // Launch puts a fresh client around the line, so the break ends with the restart and the
        // table gets through. The badge appears, but the coins stay at 5,000 until the tournament
        // is opened.
        first = Restart(first);
        Assert.Equal((1, 5000), (Badge(first), first.Player.GoldCoins));
        first = Restart(first);
        first.OpenTournament();
        Assert.True(IsOpen(first, PopupName.CompetitionPrize));
        Assert.Equal((0, 15_000), (Badge(first), first.Player.GoldCoins));

        // The second device took part in the same account but never showed the prize. It must
        // still find 15,000 coins and nothing left to collect.
        foreach (var app in new[] { Restart(first), Restart(second) })
        {
            app.OpenTournament();
            Assert.Null(app.Flow.PopupViewRef.FrontPopup);
            Assert.Equal((0, 15_000), (Badge(app), app.Player.GoldCoins));
        }
    }

    [Fact]
    public void A_phase_is_settled_once_and_an_uncollected_prize_waits_through_later_phases()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>(50);

        // Without the new phase's record, every status finds the old one again.
        Line(app).Dropped = "CompetitionUserData";
        SleepIntoNextDay(app);
        AskForStatus(app);
        Line(app).Dropped = null;
        AskForStatus(app);
        // The first prize is still uncollected when a second phase is entered. Ada's 10 points
        // beat -5 there, so this phase pays less than the first.
        app.EnterTournament<VelmBestOf5CompetitionController>(-5);
        Server.AddRival(Record(app).PhaseNum, "Ada", "", 10);
        SleepIntoNextDay(app);
        SleepIntoNextDay(app);
        Assert.Equal(1, Badge(app));

        app.OpenTournament();
        // Opening once pays both phases: 5,000 to start with, 10,000 for coming first and 6,000
        // for coming behind Ada make 21,000.
        Assert.Equal(5000 + 10_000 + 6000, app.Player.GoldCoins);
        Confirm(app);
        Assert.True(app.Shows("Ada"));
    }

    [Fact]
    public void Only_a_player_who_took_part_is_told_of_a_loss_however_late_the_table_comes()
    {
        var (app, bystander) = (NewPlayer(), NewPlayer());
        app.EnterTournament<VelmBestOf5CompetitionController>();
        // The tag in the name checks that the table shows it as plain text.
        Server.AddRival(Record(app).PhaseNum, "<b>Ada", "", 10);
        Line(app).Dropped = TableFunction;
        SleepIntoNextDay(app);
        bystander.Run(1);
        app.OpenTournament();
        Assert.False(Record(app).IsRegistered);

        Line(app).Dropped = null;
        AskForStatus(app);
        Assert.True(IsOpen(app, PopupName.FinishedCompetitionWithALoss));
        Assert.Equal((0, 0), (Badge(app), Badge(bystander)));

        Confirm(app);
        Assert.True(app.Shows("<b>Ada"));
        // The leaderboard covers the loss popup, whose button is out of reach until Escape closes
        // the table. The popup itself stays open underneath.
        Assert.False(app.CanClick(nameof(BasePopupView.PopupTemplateLeftButton)));
        app.Press(Key.Escape);
        Assert.True(app.CanClick(nameof(BasePopupView.PopupTemplateLeftButton)));
    }

    [Fact]
    public void A_late_answer_for_the_running_phase_leaves_the_ended_table_that_the_player_opened()
    {
        var app = NewPlayer();
        app.EnterTournament<VelmBestOf5CompetitionController>();
        int ended = Record(app).PhaseNum;
        Server.AddRival(ended, "Ada", "", 10);
        Line(app).Dropped = TableFunction;
        SleepIntoNextDay(app);
        app.OpenTournament();
        Line(app).Dropped = null;
        AskForStatus(app);
        Confirm(app);
        Assert.True(app.Shows("Ada"));

        // What a request for the running phase, made before the popup opened, answers only now.
        var controller = app.Get<VelmBestOf5CompetitionController>();
        var backend = controller.CompetitionBackendManagerRef;
        // Starts the request by hand for the phase after the ended one, so that its answer arrives
        // while the ended table is on screen and must not replace it.
        controller.StartRoutine(backend.GetHighScoresByPhaseNum(ended + 1, 1, isPrevious: false, app.Player.DatabaseID));
        app.Run(0.5);
        Assert.True(app.Shows("Ada"));
    }

    [Fact]
    public void A_player_at_the_table_hears_that_the_phase_ended_while_the_machine_slept()
    {
        var app = NewPlayer();
        app.OpenTournament();
        app.Click("PlayButton");
        Confirm(app);

        // Nothing asks for the status here; the app has to notice the end by itself within three
        // seconds of waking.
        SleepIntoNextDay(app);

        app.RunUntil(() => app.Shows("The tournament has ended"), within: 3);
    }

    private static int Badge(GameApp app) => app.Get<VelmTournamentSelectionView>().BestOf5Tile.Badge.Count;
}
