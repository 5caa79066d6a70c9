/*
 * Connects the popup buttons that start, skip and end the tutorial to TutorialMasterRef, whose
 * calls are passed over while it is null.
 */
using Velmoran.Game.Table;
using Velmoran.Game.Tutorial;

namespace Velmoran.Game.Foundation;

// The popups that start, skip and end the tutorial.
public sealed partial class VelmPopupView
{
    public VelmTutorialMaster? TutorialMasterRef { get; set; }

    /// <summary>
    /// Must be set before SkipTutorialPressedInGame runs, which uses it without a null check.
    /// </summary>
    public BaseGameView2D GameView2DRef { get; set; } = null!;

    public override void SignUpBonusPopupContinuePressed()
    {
        base.SignUpBonusPopupContinuePressed();
        TutorialMasterRef?.ResetMainTutorial();
    }

    public override void ContinueTutorialPressed() => TutorialMasterRef?.FinishMainTutorialStep(VelmTutorialMain.StepTypes.Welcome);

    public override void SkipTutorialPressedInGame()
    {
        // The skip is reported before the request to leave the table, and that request goes out
        // even when TutorialMasterRef is null.
        TutorialMasterRef?.SkipMainTutorial(inGame: true, isFromError: false);
        GameView2DRef.SendLeaveRequestEvent(doPrompt: false);
    }

    public override void SkipTutorialPressedInMenu() => TutorialMasterRef?.SkipMainTutorial(inGame: false, isFromError: false);

    public override void TutorialFinishedContinuePressed()
    {
        base.TutorialFinishedContinuePressed();
        TutorialMasterRef?.FinishMainTutorial();
    }
}
