/*
 * Joins competitions to the flow where the game has them: they can start a game, refuse one, and
 * fetch their status when the database connects.
 */
namespace Velmoran.Game.App;

public abstract partial class BaseFlowMaster
{
    private void SubscribeToCompetitions()
    {
        if (CompetitionMasterRef is not { } competitions)
            return;

        competitions.EStartGame += PlayNow;
        competitions.ECompetitionNotClearedForPlay += CompetitionNotClearedForPlay;
        DatabaseMasterRef.EDatabaseConnected += competitions.GetCompetitionStatus;
    }

    /// <summary>
    /// Only a running game has to be left, but the last game's data is deleted and the menu opened
    /// in either case.
    /// </summary>
    private void CompetitionNotClearedForPlay() =>
        ResetFlow(leaveActiveGame: State == FlowState.Game, deleteLastGameData: true, goToMainMenu: true);
}
