/*
 * Moves the statistics and profile picture tutorials on as a game ends and menu screens open. Each
 * finish method first tries to advance its tutorial, then has the view redraw if the result is not
 * negative. Finishing FinishedAGame or EnteredAvatarSelectionScreen also skips whatever is left of
 * that tutorial.
 */
using static Velmoran.Game.App.BaseMenuView;
using PhotosStep = Velmoran.Game.Tutorial.VelmTutorialNewProfilePhotos.StepTypes;
using StatsStep = Velmoran.Game.Tutorial.VelmTutorialGameStats.StepTypes;

namespace Velmoran.Game.Tutorial;

// The two tutorials that only show or clear badges.
public sealed partial class VelmTutorialMaster
{
    public void FinishWaitingForFinishedGame() => FinishGameStatsTutorialStep(StatsStep.WaitingForFinishedGame);

    public void MenuScreenShown(MenuScreenName screen)
    {
        if (screen is MenuScreenName.Settings or MenuScreenName.Avatar or MenuScreenName.Splash)
            return;

        // Checked before the statistics branch below, which can itself finish MenuLoaded. In the
        // other order one visit could end both steps at once.
        if ((PhotosStep)GetCurrentTutorialStep(TutorialTypes.NewProfilePhotos) == PhotosStep.EnteredAvatarSelectionScreen)
            FinishNewProfilePhotosTutorialStep(PhotosStep.EnteredAvatarSelectionScreen);
        if (screen == MenuScreenName.GameStats)
        {
            FinishGameStatsTutorialStep(StatsStep.FinishedAGame);
            FinishNewProfilePhotosTutorialStep(PhotosStep.MenuLoaded);
        }
    }

    public void FinishGameStatsTutorialStep(StatsStep stepType)
    {
        if (FinishTutorialSteps(TutorialTypes.GameStats, (int)stepType) >= 0)
            ShowGameStatsStep();

        // Who has found the statistics needs no pointing to them, even before a first game.
        if (stepType == StatsStep.FinishedAGame)
            SkipTutorial(TutorialTypes.GameStats);
    }

    public void FinishNewProfilePhotosTutorialStep(PhotosStep stepType)
    {
        if (FinishTutorialSteps(TutorialTypes.NewProfilePhotos, (int)stepType) >= 0)
            TutorialNewProfilePhotosViewRef.ShowTutorialStep();
        if (stepType == PhotosStep.EnteredAvatarSelectionScreen)
            SkipTutorial(TutorialTypes.NewProfilePhotos);
    }

    /// <summary>
    /// Reads the step anew, so call it after the tutorial has advanced, or the badges would show
    /// the step just left.
    /// </summary>
    private void ShowGameStatsStep() =>
        TutorialGameStatsViewRef.ShowTutorialStep((StatsStep)GetCurrentTutorialStep(TutorialTypes.GameStats));
}
