using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;

namespace Velmoran.Game.Tutorial;

/// <summary>Runs the game's tutorials: the scripted first game, and two that only show or clear badges in the menu.</summary>
public sealed partial class VelmTutorialMaster : BaseTutorialMaster
{
    private readonly VelmTutorialMain _main = new();

    /// <summary>Their names are part of the stored keys.</summary>
    public enum TutorialTypes { Main, GameStats, NewProfilePhotos }

    public VelmTutorialMainView TutorialMainViewRef { get; set; } = null!;
    public VelmTutorialGameStatsView TutorialGameStatsViewRef { get; set; } = null!;
    public VelmTutorialNewProfilePhotosView TutorialNewProfilePhotosViewRef { get; set; } = null!;
    public VelmMasterClient MasterClientRef { get; set; } = null!;
    public VelmGameView3D GameView3DRef { get; set; } = null!;
    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public IPopups PopupViewRef { get; set; } = null!;

    public override void Init()
    {
        Tutorials.AddRange(_main, new VelmTutorialGameStats(), new VelmTutorialNewProfilePhotos());
        base.Init();
        TutorialMainViewRef.EFinishTutorialStep += FinishMainTutorialStep;
        TutorialMainViewRef.ESkipMainTutorial += SkipMainTutorial;
        TutorialMainViewRef.Init();
        ShowGameStatsStep();
        TutorialNewProfilePhotosViewRef.ShowTutorialStep();
        StartRoutine(ResumeMainTutorial());
    }
}
