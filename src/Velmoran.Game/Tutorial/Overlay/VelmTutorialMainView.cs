using Velmoran.Game.Foundation;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Tutorial.VelmTutorialMain;

namespace Velmoran.Game.Tutorial;

/// <summary>
/// Draws the first game's steps over the table: an explanation, and a finger that shows what to press or drag. Only its own two
/// buttons take the pointer.
/// </summary>
public sealed partial class VelmTutorialMainView : Component, INarrowScreenView
{
    private StepTypes _step = (StepTypes)TutorialDefinition.Skipped;
    private StepLook _look = new(Key: null);
    private float _stepStart;

    public event Action<StepTypes>? EFinishTutorialStep;

    /// <summary>Carries whether the skip comes from within the game, and whether an error caused it.</summary>
    public event Action<bool, bool>? ESkipMainTutorial;

    public VelmGameView3D GameView3DRef { get; set; } = null!;
    public VelmGameView2D GameView2DRef { get; set; } = null!;
    public IMainCard MainCardRef { get; set; } = null!;
    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;

    /// <summary>Holds everything below, and has the table's shape.</summary>
    public Stage TutorialCanvas { get; set; } = null!;

    public Widget InGameTutorialPopupRef { get; set; } = null!;
    public Label TutorialPopupText { get; set; } = null!;
    public Button ContinueButton { get; set; } = null!;
    public Button InGameSkipTutorialButton { get; set; } = null!;

    /// <summary>The pictures that some steps add to their explanation.</summary>
    public List<TutorialContainerByEnum> TutorialContainers { get; } = [];

    /// <summary>Whether the player sees the button that skips the first game.</summary>
    public bool OffersSkip => TutorialCanvas.Active && InGameSkipTutorialButton.Active;

    private float StepSeconds => Clock.Time - _stepStart;

    private bool IsAtTable => _step is >= StepTypes.WaitForShuffle and <= StepTypes.GameEnded;

    public void Init() => SetNarrowOrWideScreen(ScreenSizeMaster.IsNarrow, ScreenSizeMaster.BufferSize);

    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        TutorialMainLayout.Fit(this, isNarrow);
        _isPopupPlaced = false;
    }

    public void ShowTutorialStep(StepTypes step)
    {
        string? previousKey = _look.Key;
        (_step, _look, _stepStart) = (step, StepLooks.Of(step), Clock.Time);
        PopupViewRef.HidePopup(PopupName.StartTutorialPrompt);
        PopupViewRef.HidePopup(PopupName.TutorialFinished);
        ShowExplanation(isNew: _look.Key != previousKey);
        InGameSkipTutorialButton.Active = IsAtTable && step != StepTypes.GameEnded;
        OnFrame();

        if (MissingTile() is { } error)
        {
            Log.Error($"TutorialView: {error}");
            SkipMainTutorial(isFromError: true);
            GameView2DRef.SendLeaveRequestEvent(doPrompt: false);
        }
        else if (step is StepTypes.Welcome or StepTypes.PressStartTheGame)
        {
            EFinishTutorialStep?.Invoke(step);
        }
        else if (step == StepTypes.TutorialOverBackAtMenu)
        {
            PopupViewRef.ShowPopup(PopupName.TutorialFinished);
            MainCardRef.PlayNowButtonSetAnimationActive(true);
        }
    }

    public void ContinueButtonPressed()
    {
        if (_look.Continues)
            EFinishTutorialStep?.Invoke(_step);
    }

    public void SkipMainTutorial(bool isFromError) => ESkipMainTutorial?.Invoke(false, isFromError);

    public void InGameSkipTutorialButtonPressed() => PopupViewRef.ShowPopup(PopupName.SkipTutorialPrompt);

    // Everything is placed afresh in each frame, so that it follows moving tiles and a window that changes its shape.
    protected override void OnFrame()
    {
        TutorialCanvas.Active = IsAtTable
            && GameView2DRef.CurrentScreen is not (BaseGameView2D.GameScreenName.GamePaused or BaseGameView2D.GameScreenName.ResumingGame);
        if (!TutorialCanvas.Active)
            return;

        PlacePopup();
        PlaceTurnMarker();
        PlacePressingFinger();
        PlaceDrag();
    }

    private string? MissingTile()
    {
        if (_look.Drag is not { } drag)
            return null;
        if (GameView3DRef.Tiles.Length == 0)
            return "GameView3D.Tiles is null";
        if (StartTile(drag) is null && drag is { FromBoard: false, Target: null })
            return "The tile could not be found in the users rack!";
        if (StartTile(drag) is null)
            return $"The {drag.Tiles[0].Name()} tile could not be found {(drag.FromBoard ? "on the board" : "in the players rack")}!";
        if (drag.Target is { } target && GameView3DRef.FindOnBoard(target) is null)
            return $"The {target.Name()} tile could not be found on the board!";
        return null;
    }

    private Rect OnStage(Rect onCanvas) =>
        Rect.Between(TutorialCanvas.FromCanvas(onCanvas.TopLeft), TutorialCanvas.FromCanvas(onCanvas.BottomRight));

    /// <summary>A picture that belongs to a step's explanation.</summary>
    public sealed record TutorialContainerByEnum(StepTypes StepType, Widget Container);
}
