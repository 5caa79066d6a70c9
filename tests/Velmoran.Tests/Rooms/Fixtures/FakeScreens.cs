/*
 * Stands in for the two-dimensional view: the game's calls are stored for a test to read, and the
 * Press methods raise the events that real buttons would. Screen and Timer hold just the latest
 * value, while Notices and Results grow with each call. The empty methods accept calls whose
 * effect is not recorded. Moves and drawn tables come from the base class.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Table;
using static Velmoran.Game.Table.BaseGameView2D;

namespace Velmoran.Tests.Rooms;

/// <summary>The screens and controls, without a screen.</summary>
public sealed class FakeScreens : FakeView, IGameView2D
{
    public event Action? EStartTheGameClicked;

    public event Action<bool>? EPlayAgainClicked;

    public event BaseGameView2D.LeaveRequestedDel? ELeaveRequested;

    /// <summary>Runs while a waiting screen is being shown; its answer skips that screen.</summary>
    public Func<bool> OnWaitingScreen { get; set; } = () => false;

    public GameScreenName Screen { get; private set; }

    public float Timer { get; private set; }

    public List<string> Notices { get; } = [];

    public List<BaseGameData> Results { get; } = [];

    public int ProfileXPAddition { get; set; }

    public int ProfileScoreAddition { get; set; }

    public int ProfileCoinsAddition { get; set; }

    /// <summary>
    /// Does nothing while no participant has subscribed; handlers run before the call returns, on
    /// whichever device is current, which is why tests press through TableDevice.Controls.
    /// </summary>
    public void PressStart() => EStartTheGameClicked?.Invoke();

    public void PressPlayAgain() => EPlayAgainClicked?.Invoke(false);

    public void PressLeave(bool doPrompt = false) => ELeaveRequested?.Invoke(doPrompt);

    public void ShowScreen(GameScreenName screen, int extraData) => Screen = screen;

    /// <summary>
    /// Calls the hook on each showing, so a test can act at that very moment; the default answer,
    /// false, lets the screen stand.
    /// </summary>
    public bool SetPreGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer) => OnWaitingScreen();

    public void SetTimer(float timeRemainingSec, bool isPlayersTurn) => Timer = timeRemainingSec;

    public void InGameNotification(string statusTranslationKey) => Notices.Add(statusTranslationKey);

    /// <summary>
    /// Shares the list with the translation keys; Bob's wish to replay reads "Bob again".
    /// </summary>
    public void PlayAgainPressedByClient(BaseGameClient playAgainClient) => Notices.Add($"{playAgainClient.PlayersName} again");

    /// <summary>
    /// Keeps the reference it is given, not a copy, so later changes to that object show up in
    /// Results too.
    /// </summary>
    public void SetRoundOver(
        BaseGameData gameData, BaseGameDataComparer gameDataComparer, string playerID, PlayerData player, bool energyNeeded,
        string[]? competitionListing) => Results.Add(gameData);

    public void SetRoundOverControls(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID,
        PlayerData playerData, bool energyNeeded)
    {
    }

    public void SetPlayers(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID)
    {
    }

    public void PauseTimer()
    {
    }

    public void SetPauseEnabled(bool pauseButtonActiveState)
    {
    }

    public void SetGameValue(int gameValue)
    {
    }

    public void LeaveGameConfirmed()
    {
    }

    public void ResetGameView2D(bool fromFocusDisconnection)
    {
    }
}
