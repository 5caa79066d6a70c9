using Velmoran.Game.Foundation;
using Velmoran.Game.Tutorial;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Harness;

// Playing the first game as a newcomer would: by doing what the overlay's finger does, and knowing nothing else.
public sealed partial class GameApp
{
    private VelmTutorialMaster? _tutorials;
    private VelmTutorialMainView? _overlay;

    public StepTypes TutorialStep => Cached(ref _tutorials).CurrentStep;

    public VelmTutorialMainView TutorialOverlay => Cached(ref _overlay);

    /// <summary>Goes from a first launch through the welcome and the name popup, into the tutorial's game.</summary>
    public GameApp StartTutorial()
    {
        ClickWhenReady("WelcomeButton");
        RunUntil(() => CanClick(nameof(BasePopupView.SignUpBonusNameInputField)));
        Fill(nameof(BasePopupView.SignUpBonusNameInputField), "Alex");
        Click(nameof(BasePopupView.SignUpBonusContinueButton));
        return Boot();
    }

    /// <summary>Follows the finger until the tutorial stands at a step.</summary>
    /// <param name="last">The step to stop at.</param>
    /// <param name="beforeEachMove">Is told, before each press or drag, the points that the finger showed.</param>
    /// <param name="atEachStep">Is told each step in the frame that it begins.</param>
    public GameApp FollowTutorialTo(StepTypes last, Action<Vector2[]>? beforeEachMove = null, Action<StepTypes>? atEachStep = null)
    {
        for (var step = TutorialStep; step != last; step = TutorialStep)
        {
            atEachStep?.Invoke(step);
            RunUntil(() => TutorialStep != step || TutorialOverlay.UIPressingFinger.IsActiveInScene || Demonstration.IsActiveInScene);
            if (TutorialStep == step)
                ImitateFinger(beforeEachMove);
            RunUntil(() => TutorialStep != step, within: 5, $"the tutorial is past {step}");
        }

        return this;
    }

    private DragDemonstration Demonstration => TutorialOverlay.LongPressDragUpFingerAnimationObj;

    private void ImitateFinger(Action<Vector2[]>? beforeEachMove)
    {
        if (TutorialOverlay.UIPressingFinger.IsActiveInScene)
        {
            Run(0.4);
            beforeEachMove?.Invoke([TutorialOverlay.UIPressingFinger.Tip]);
            ClickAt(TutorialOverlay.UIPressingFinger.Tip);
            return;
        }

        // In the middle of a loop the finger rests on the first tile; near the loop's end, on the place to drop at.
        var finger = Demonstration.Finger;
        RunUntil(() => Demonstration.Alpha < 0.5f);
        Run(1);
        var from = finger.Tip;
        Run(2.5);
        bool carriesSeveral = Demonstration.Children.OfType<Picture>().Count(tile => tile.Active) > 1;
        beforeEachMove?.Invoke([from, finger.Tip]);
        Drag(from, finger.Tip, hold: carriesSeveral ? WholeSetHold : 0);
    }
}
