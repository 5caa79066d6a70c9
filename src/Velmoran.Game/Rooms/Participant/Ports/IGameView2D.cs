using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Game.Table;

namespace Velmoran.Game.Rooms;

/// <summary>The screens, seats and controls that lie over the tiles, as the participant drives them.</summary>
public interface IGameView2D : IGameView
{
    event Action? EStartTheGameClicked;

    /// <summary>The argument tells whether to stay in the same room.</summary>
    event Action<bool>? EPlayAgainClicked;

    /// <summary>The argument tells whether to ask the player first.</summary>
    event BaseGameView2D.LeaveRequestedDel? ELeaveRequested;

    /// <summary>Experience earned that the menu has yet to celebrate. Reading it resets it, like the other two.</summary>
    int ProfileXPAddition { get; set; }

    int ProfileScoreAddition { get; set; }

    int ProfileCoinsAddition { get; set; }

    void ShowScreen(BaseGameView2D.GameScreenName screen, int extraData);

    /// <summary>Shows the fitting waiting screen; true when there is none and the game is to start at once.</summary>
    bool SetPreGameScreen(BaseGameData receivedGameData, BaseGameDataComparer gameDataComparer);

    void SetPlayers(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID);

    /// <summary>Restarts the turn's countdown; -1 for none.</summary>
    void SetTimer(float timeRemainingSec, bool isPlayersTurn);

    void PauseTimer();

    void SetPauseEnabled(bool pauseButtonActiveState);

    /// <summary>Shows the coins that the winner takes; -1 for none.</summary>
    void SetGameValue(int gameValue);

    void InGameNotification(string statusTranslationKey);

    void SetRoundOver(
        BaseGameData gameData, BaseGameDataComparer gameDataComparer, string playerID, PlayerData player, bool energyNeeded,
        string[]? competitionListing);

    void SetRoundOverControls(
        BaseGameData previousGameData, BaseGameData currentGameData, BaseGameDataComparer gameDataComparer, string playerID,
        PlayerData playerData, bool energyNeeded);

    void PlayAgainPressedByClient(BaseGameClient playAgainClient);

    void LeaveGameConfirmed();

    void ResetGameView2D(bool fromFocusDisconnection);
}
