/*
 * Tests two competitions through their controllers, views and backend managers, without any
 * screen. The periodic one is added to a running app by hand and wired together in the test; its
 * tables may be fetched only once a status has arrived. The head-to-head one uses the app's own
 * components, with two friends who name each other as opponent. PrivateGame builds the finished
 * game that both are told of.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Tests.Backend;

namespace Velmoran.Tests.Competitions;

/// <summary>The periodic and the head-to-head competition, which have no screens of their own.</summary>
public sealed class UnlistedCompetitionTests : TournamentTest
{
    [Fact]
    public void Periodic_tables_are_fetched_after_the_first_status_and_survive_a_report()
    {
        var app = NewPlayer();
        var view = app.Add(new PeriodicHighScoreView());
        var manager = app.Add(new PeriodicHighScoreSingleCompetitionBackendManager());
        var controller = app.Add(new EveryGameCounts
        {
            DatabaseMasterRef = app.Get<DatabaseMaster>(),
            PeriodicHighScoreCompetitionViewRef = view,
            PeriodicHighScoreSingleCompetitionBackendManagerRef = manager,
        });
        controller.Init();
        // Reported before any status exists, so the score must be counted without one.
        controller.GameEnded(PrivateGame(myScore: 40), "me");
        app.Run(0.5);

        view.RefreshRequested();
        app.Run(0.5);
        // The request made before the first status stays pending and is not lost; the status below
        // is what releases it.
        Assert.True(view.WaitingForRefresh);
        controller.GotCompetitionStatus(new() { RawCompetitionJSON = """{ "timeToDailyPhaseEndMS": 90000 }""" }, 0);
        app.Run(10.2);
        Assert.False(view.WaitingForRefresh);
        // 90,000 ms are 90 seconds, and after running 10.2 of them about 79.8 are left.
        Assert.InRange(view.DailyHighscoreTimeLeftSecondsProp, 79, 80);

        controller.GameEnded(PrivateGame(myScore: -15), "me");
        app.Run(0.5);
        // The loss lowers the day's score to 40 - 15 = 25 and leaves the one win. The weekly table
        // below still says 40, because a report does not fetch it anew.
        Assert.Equal((25, 1), (manager.PlayerHighScore?.DailyHighScore, manager.PlayerHighScore?.WeeklyWins));
        Assert.Equal(40, Assert.Single(manager.WeeklyHighScorePlayers).WeeklyHighScore);
        Assert.Equal(app.Player.FullName, Assert.Single(manager.AllTimeHighScorePlayers).PlayerDataRef.FullName);
    }

    [Fact]
    public void Only_the_winner_reports_a_duel_and_only_a_report_that_never_arrived_is_sent_again()
    {
        var (ann, bob) = (Friend("ann", opponent: "bob"), Friend("bob", opponent: "ann"));

        Duel(ann, myScore: -9);
        Duel(bob, myScore: 9);
        // The server counts this victory and only the answer is lost, so sending it again would
        // count it twice.
        Line(bob).Unanswered = "RegisterPvPVictory";
        Duel(bob, myScore: 9);
        // This one never arrives, so it is sent again, and is lost again.
        Line(bob).Dropped = "RegisterPvPVictory";
        Duel(bob, myScore: 9);

        Assert.DoesNotContain("RegisterPvPVictory", Line(ann).Calls);
        // One call for the normal win, one for the unanswered and two for the dropped one. Only
        // the first two reached the server, hence the score of 2 to 0.
        Assert.Equal(1 + 1 + 2, Line(bob).Calls.Count(call => call == "RegisterPvPVictory"));
        Assert.Equal(((0, 2), (2, 0)), (FetchedScore(ann), FetchedScore(bob)));

        static void Duel(GameApp app, int myScore)
        {
            app.Get<PvPSingleCompetitionController>().GameEnded(PrivateGame(myScore), "me");
            app.Run(0.5);
        }

        static (int Mine, int Theirs) FetchedScore(GameApp app)
        {
            app.Get<PvPCompetitionView>().RefreshRequested();
            app.Run(0.5);
            var line = Assert.Single(app.Get<PvPSingleCompetitionBackendManager>().PvPCompetitionDatas);
            return (line.MyScore, line.OpponentScore);
        }
    }

    private static VelmGameData PrivateGame(int myScore)
    {
        var game = new VelmGameData { PlayersType = BaseGameData.GamePlayersType.Private };
        // A positive score ranks first, as 0; zero or less ranks second, as 1. That rank makes
        // "me" the winner or the loser of the duel.
        game.Clients.Add(new VelmGameClient { ID = "me", EndOfGameScore = myScore, EndOfGameRank = myScore > 0 ? 0 : 1 });
        game.Clients.Add(new VelmGameClient { ID = "other", Seat = 1 });
        game.FinalizeAction();
        return game;
    }

    private GameApp Friend(string id, string opponent)
    {
        var app = NewPlayer(new TestSocialNetwork(id));
        app.Get<DatabaseMaster>().Login(LoginMaster.LoginStartSource.AvatarFacebookButt, true, false);
        // The opponent is set only after the login has come through, so the duel is reported under
        // the friend's own id.
        app.RunUntil(() => app.Player.FacebookId == id);
        app.Get<PvPSingleCompetitionController>().OpponentFBID = opponent;
        return app;
    }

    /// <summary>
    /// Makes the periodic controller accept any game, so that the private games built here reach
    /// its report without a listing from the server.
    /// </summary>
    private sealed class EveryGameCounts : PeriodicHighScoreSingleCompetitionController
    {
        public override string CompetitionListingName => "EveryGame";

        public override bool IsCompetitionClearedForPlay(BasePreGameData preGameData) => true;

        public override bool IsCompetitionOverridingRegularCharge(BaseGameData gameData) => false;

        public override bool IsCompetitionOverridingRegularCharge(int gameValueIndex) => false;

        public override bool DisableAIAdditionTime() => false;

        public override BaseAnalyticsMaster.UIGameStartEventType GetAnalyticsGameStartEventType() => default;

        public override void ActivateCompetition()
        {
        }

        public override void DeactivateCompetition()
        {
        }

        protected override bool ShouldCallHighscoreUpdate(BaseGameData gameData, string playerID) => true;
    }
}
