/*
 * Turns the stored practice choices into a game record and raises EStartPracticeGame with it.
 * Subclasses complete the record in SetupPracticeGameLocal before it is sent.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>The screen that starts a game against the computer from the player's stored choices.</summary>
public abstract class BasePracticeGameSetupView : Component
{
    public event BaseFlowMaster.DStartGame? EStartPracticeGame;

    public VelmGameSettings GameSettingsRef { get; set; } = null!;

    public abstract void Init();

    public void StartPracticeGamePressed()
    {
        var preGameData = BaseGlobalClassFactory.Instance.CreatePreGameData();
        preGameData.PlayersType = BaseGameData.GamePlayersType.Single;
        preGameData.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        preGameData.Difficulty = GameSettingsRef.ChosenDifficulty;
        preGameData.TurnTimeIndex = GameSettingsRef.SingleTurnTimeIndex;
        preGameData.TargetPlayersNum = GameSettingsRef.SinglePlayersNum;
        // Comes after the common fields and before the event, so a subclass can read or replace
        // what is set above, and listeners receive the finished record.
        SetupPracticeGameLocal(preGameData);
        FirePlayEvent(preGameData);
    }

    /// <summary>
    /// Raises the event with a record as given, without consulting the preferences or
    /// SetupPracticeGameLocal.
    /// </summary>
    public void FirePlayEvent(BasePreGameData preGameData) => EStartPracticeGame?.Invoke(preGameData);

    protected abstract void SetupPracticeGameLocal(BasePreGameData pgd);
}
