using Velmoran.Game.App;
using Velmoran.Game.Competitions;
using Velmoran.Game.Model;

namespace Velmoran.Harness;

// Tournaments are named as their cards are: "BestOf5" and "ScoreRush".
public sealed partial class GameApp
{
    /// <summary>Goes from the main menu to a tournament's screen.</summary>
    public void OpenTournament(string name = "BestOf5")
    {
        ClickWhenReady(nameof(VelmMenuView.TournamentButton));
        ClickWhenReady($"{name}Button");
        Run(0.5);
    }

    /// <summary>Enters the running phase on the second level without paying, and reports a game for each score.</summary>
    public void EnterTournament<TController>(params int[] scores)
        where TController : VelmPhasedCompetitionController
    {
        var controller = Get<TController>();
        var manager = controller.CompetitionBackendManagerRef;
        RunUntil(() => manager.PhasedCompetitionUserData.PhaseNum >= 0);
        int fee = controller is VelmBestOf5CompetitionController ? 500 : 1000;
        manager.StartRoutine(manager.RegisterToPhase(Player.DatabaseID, fee, goldCoinsLevel: 1, _ => { }));
        RunUntil(() => manager.PhasedCompetitionUserData.IsRegistered);
        foreach (int score in scores)
            ReportGame(controller.CompetitionListingName, score);
    }

    /// <summary>Tells the competitions of a game that was never played, as the table would.</summary>
    public void ReportGame(string listingName, int score)
    {
        var master = Get<BaseCompetitionMaster>();
        var game = BaseGlobalClassFactory.Instance.CreateGameData();
        var me = BaseGlobalClassFactory.Instance.CreateGameClient();
        (me.ID, me.EndOfGameScore) = ("me", score);
        game.Clients.Add(me);
        game.FinalizeAction();

        master.GameStarted(game, me.ID, [listingName]);
        Run(0.1);
        master.GameEnded(game, me.ID, [listingName]);
        Run(0.1);
    }
}
