using Velmoran.Game.Tutorial;

namespace Velmoran.Game.App;

// The scripted first game starts like any other, costs nothing, and ends whenever the player is back in the menu.
public sealed partial class VelmFlowMaster
{
    public override FlowState State
    {
        protected set
        {
            bool arrivesInMenu = value == FlowState.Menu && State != FlowState.Menu;
            base.State = value;
            if (arrivesInMenu)
                Tutorials?.ReturnedToMenu();
        }
    }

    protected override int SingleGameCost => Tutorials is { MainTutorialActive: true } ? 0 : base.SingleGameCost;

    private VelmTutorialMaster? Tutorials => (VelmTutorialMaster?)TutorialMasterRef;

    protected override void FirstTimeInMenu()
    {
        base.FirstTimeInMenu();
        Tutorials?.FinishNewProfilePhotosTutorialStep(VelmTutorialNewProfilePhotos.StepTypes.WaitingForMenuLoad);
    }
}
