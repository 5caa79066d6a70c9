using System.Collections;
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Game.Table;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Tutorial.VelmTutorialMain;
using static Velmoran.Game.Tutorial.VelmTutorialMain.StepTypes;

namespace Velmoran.Game.Tutorial;

// The first game's course: how it starts, moves on, is resumed, and ends.
public sealed partial class VelmTutorialMaster : IHostTutorial, ITableTutorial, IReentryTutorial
{
    public const string FINISHED_TUTORIAL_KEY = "FinishedTutorialKey";

    /// <summary>The edition's own choice about the start screen, while the tutorial overrides it.</summary>
    private bool? _prevSkipStartScreen;

    public event BaseFlowMaster.DStartGame? EStartTutorialGame;

    public StepTypes CurrentStep => (StepTypes)_main.CurrentStep;

    public bool MainTutorialActive => Tutorials.Count > 0 && TutorialByTypeIsActive(_main.TutorialType);

    /// <summary>Whether a tutorial game has been played to its end before. Only the first earns anything.</summary>
    public bool FinishedMainTutorial
    {
        get => BaseLocalStorageRef.GetSetting(FINISHED_TUTORIAL_KEY, 0) > 0;
        set
        {
            BaseLocalStorageRef.SetSetting(FINISHED_TUTORIAL_KEY, value ? 1 : 0);
            VelmAnalyticsMaster.SendFinishedTutorialForFirstTimeEvent();
        }
    }

    // The controls are drawn from the move that ends a step, before that step is finished: so they unlock one step early.
    public bool ArrangeButtonsAvailable =>
        !MainTutorialActive || CurrentStep is AIPlay3 or ArrangeByColor or InitialMeld or ArrangeByNumber or AIPlay12 or ArrangeByColor2;

    public bool TakeButtonAvailable => !MainTutorialActive || CurrentStep is AIPlay9 or PressTakeTile;

    public bool PlayAgainButtonAvailable => !MainTutorialActive;

    /// <summary>Starts the tutorial and its game, unless the player is at a table already.</summary>
    public void ResetMainTutorial()
    {
        if (GameView3DRef.IsRunning)
            return;

        ResetTutorial(TutorialTypes.Main);
        FinishMainTutorialStep(WaitForMenuLoad);
    }

    /// <summary>Moves on if the tutorial stands at this step.</summary>
    public void FinishMainTutorialStep(StepTypes step)
    {
        if (FinishTutorialSteps(TutorialTypes.Main, (int)step) < 0)
            return;

        TutorialMainViewRef.ShowTutorialStep(CurrentStep);
        Report(TutorialEventType.StepChange, step);
        if (step == Welcome)
            StartTutorialGame();
        else if (step == WaitForShuffle)
            Deal();
    }

    public void FinishMainTutorial() => Report(TutorialEventType.TutorialEnd, CurrentStep);

    public void SkipMainTutorial()
    {
        SkipTutorial(TutorialTypes.Main);
        RestoreStartScreen();
        TutorialMainViewRef.ShowTutorialStep(CurrentStep);
        PopupViewRef.HidePopup(BasePopupView.PopupName.SkipTutorialPrompt);
    }

    public void SkipMainTutorial(bool inGame, bool isFromError)
    {
        var (step, wasActive) = (CurrentStep, MainTutorialActive);
        SkipMainTutorial();
        if (!inGame)
            Report(TutorialEventType.TutorialSkipFromNotInGame, step);
        else if (wasActive)
            Report(TutorialEventType.TutorialSkipFromInGame, step);
        if (isFromError)
            Report(TutorialEventType.TutorialSkipFromError, step);
    }

    public void LeaveGameConfirmed()
    {
        if (CurrentStep != GameEnded)
            SkipMainTutorial(inGame: true, isFromError: false);
    }

    public bool OfferSkip()
    {
        if (!MainTutorialActive || !TutorialMainViewRef.OffersSkip)
            return false;
        TutorialMainViewRef.InGameSkipTutorialButtonPressed();
        return true;
    }

    /// <summary>However the player came back, the tutorial must not outlive its game: it would refuse every move of the next.</summary>
    public void ReturnedToMenu()
    {
        if (CurrentStep == GameEnded)
        {
            FinishMainTutorialStep(GameEnded);
            FinishWaitingForFinishedGame();
        }
        else if (MainTutorialActive)
        {
            SkipMainTutorial();
        }
    }

    private void StartTutorialGame()
    {
        Report(TutorialEventType.TutorialStart, Welcome);
        var game = BaseGlobalClassFactory.Instance.CreatePreGameData();
        (game.TargetPlayersNum, game.PlayersType) = (4, BaseGameData.GamePlayersType.Single);
        _prevSkipStartScreen ??= GameSettingsRef.SkipStartScreenOnSinglePlayerGames;
        GameSettingsRef.SkipStartScreenOnSinglePlayerGames = true;

        // The game takes its turn time from the stored choice as it is requested. Put back at once, no exit can lose that choice.
        int prevSingleTurnTimeIndex = GameSettingsRef.SingleTurnTimeIndex;
        GameSettingsRef.SingleTurnTimeIndex = 0;
        EStartTutorialGame?.Invoke(game);
        GameSettingsRef.SingleTurnTimeIndex = prevSingleTurnTimeIndex;
    }

    private void Deal()
    {
        MasterClientRef.ShuffleCardsForTutorial();
        RestoreStartScreen();
    }

    private void RestoreStartScreen()
    {
        GameSettingsRef.SkipStartScreenOnSinglePlayerGames = _prevSkipStartScreen ?? GameSettingsRef.SkipStartScreenOnSinglePlayerGames;
        _prevSkipStartScreen = null;
    }

    /// <summary>An unfinished tutorial goes on only in the middle of its game, once that has been entered again.</summary>
    private IEnumerator ResumeMainTutorial()
    {
        if (IsMidGame() && BaseLocalStorageRef.SavedGameData is not null)
        {
            yield return Wait.Until(() => GameView3DRef.Tiles.Length > 0 || !IsMidGame());
            if (IsMidGame())
            {
                TutorialMainViewRef.ShowTutorialStep(CurrentStep);
                yield break;
            }
        }

        SkipMainTutorial();

        bool IsMidGame() => CurrentStep is >= EachPlayerGets14Tiles and <= AIPlay12;
    }

    private void Report(TutorialEventType type, StepTypes step) => SendTutorialEvent(type, step.ToString(), FinishedMainTutorial);
}
