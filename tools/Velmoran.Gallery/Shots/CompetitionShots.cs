using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Competitions;
using Velmoran.Game.Foundation;

namespace Velmoran.Gallery.Shots;

/// <summary>The tournaments: choosing one, joining it, its leaderboard and its end.</summary>
internal sealed class CompetitionShots : IShots
{
    private static readonly string[] Names =
        ["Marguerite", "Kenji", "נועה", "Seun", "<b>Max</b>", "지민", "Maximiliana Theresia", "Zoë", "Çağla", "Jan"];

    public IEnumerable<Shot> All =>
    [
        Online("tournaments", app =>
        {
            app.EnterTournament<VelmBestOf5CompetitionController>(64, -12);
            app.ClickWhenReady("TournamentButton");
        }),
        new("tournaments-loading", ShowSelection) { Editions = [Edition.Main] },
        Online("tournaments-unavailable", app =>
        {
            app.Server?.Stop();
            app.Get<BaseCompetitionMaster>().GetCompetitionStatus();
            ShowSelection(app);
        }),
        Online("tournaments-badge", app =>
        {
            EndPhase(app, rivals: 1, 64);
            ShowSelection(app);
        }),
        Online("tournament-best-of-5", app => app.OpenTournament()),
        Online("tournament-best-of-5-free", app =>
        {
            app.Get<DatabaseMaster>().ModifyXPScoreAndCoins(0, 0, -1000);
            app.OpenTournament();
        }),
        Online("tournament-best-of-5-joined", app => Compete(app, rivals: 0, 64, -12, -70)),
        Online("tournament-score-rush", app => app.OpenTournament("ScoreRush")),
        Online("tournament-score-rush-joined", app =>
        {
            app.EnterTournament<VelmScoreRushCompetitionController>(120, 87, -31);
            app.OpenTournament("ScoreRush");
        }),
        Online("tournament-waiting", app =>
        {
            Compete(app, rivals: 0);
            app.Click("PlayButton");
            app.RunUntil(() => app.KnownTable is not null);
        }),
        Online("tournament-registration", app =>
        {
            app.Get<DatabaseMaster>().ModifyXPScoreAndCoins(0, 0, 30_000);
            Press(app, "PlayButton");
        }),
        Online("tournament-rules", app => Press(app, "RulesButton")),
        Online("tournament-regulations", app => Press(app, "RegulationsButton")),
        Online("tournament-prize", app =>
        {
            EndPhase(app, rivals: 1, 64);
            app.OpenTournament();
        }),
        Online("tournament-leaderboard", app => Leaderboard(app, rivals: 6, 140, 95, -20)),
        Online("tournament-leaderboard-low", app => Leaderboard(app, rivals: 9, -150)),
        Online("tournament-leaderboard-outside", app => Leaderboard(app, rivals: 10, -150)),
        Online("tournament-leaderboard-empty", app => Press(app, "LeaderboardButton")),
        Online("tournament-leaderboard-failed", app =>
        {
            app.OpenTournament();
            app.Server?.Stop();
            app.Click("LeaderboardButton");
        }),
    ];

    private static Shot Online(string name, Action<GameApp> stage) =>
        new(name, stage) { Editions = [Edition.Main], Online = true };

    private static void ShowSelection(GameApp app) =>
        app.Get<BaseMenuView>().SetCurrentScreen(BaseMenuView.MenuScreenName.Tournament);

    private static void Press(GameApp app, string button)
    {
        app.OpenTournament();
        app.Click(button);
    }

    private static void Play(GameApp app, int rivals, int[] scores)
    {
        app.Get<DatabaseMaster>().ModifyPlayerData("Alex", app.Player.ImageUrl);
        app.EnterTournament<VelmBestOf5CompetitionController>(scores);
        int phase = app.Get<VelmBestOf5CompetitionBackendManager>().PhasedCompetitionUserData.PhaseNum;
        for (int rival = 0; rival < rivals; rival++)
        {
            int[] games = [.. Enumerable.Repeat(260 - (rival * 23), Math.Max(0, 4 - rival)), 30 - (rival * 9)];
            app.Server?.AddRival(phase, Names[rival], $"avatar:{(rival % 2 == 0 ? 'f' : 'm')}{rival + 1:00}", games);
        }
    }

    private static void Compete(GameApp app, int rivals, params int[] scores)
    {
        Play(app, rivals, scores);
        app.OpenTournament();
    }

    private static void Leaderboard(GameApp app, int rivals, params int[] scores)
    {
        Compete(app, rivals, scores);
        app.Click("LeaderboardButton");
    }

    private static void EndPhase(GameApp app, int rivals, params int[] scores)
    {
        Play(app, rivals, scores);
        app.Time.Advance(TimeSpan.FromHours(13));
        app.Run(1);
    }
}
