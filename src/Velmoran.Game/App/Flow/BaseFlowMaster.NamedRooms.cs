/*
 * Takes the player from the menu into a room known by name, either created here for others or
 * reached through an invitation. Both ways reset the slave client, check that the game can be
 * joined, switch to the game state in EnterGame and hand the network steps to BeginGameStart,
 * which stops any earlier start. Creating also registers the room with the backend, under a
 * fail-safe that gives the game up unless the updated game data arrives in time.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms.InfrMultiplayer;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.App;

// Creating a room for others to come to, and going to one.
public abstract partial class BaseFlowMaster
{
    public void CreateEmptyGame(BasePreGameData preGameData)
    {
        if (State != FlowState.Menu)
            return;

        LocalStorageRef.SavedGameData = null;
        SlaveClientRef.ResetSlaveClient(fromFocusDisconnection: false);
        // Checked before EnterGame, so a refused request reaches neither the game state nor the
        // game screen.
        if (!CheckCanJoinGame(preGameData))
            return;

        EnterGame(preGameData);
        string roomName = BaseMultiplayerMaster.GenerateUniqueRoomName();

        // The room must be made with its code as its key, so the code is chosen before either is asked for.
        preGameData.JoinKey = preGameData.PlayersType == GamePlayersType.Invitational
            ? BaseBackendManager.GenerateRandomRoomShortCode()
            : null;
        // The routine is started, not waited for, so registration follows at once; both use the
        // same roomName, which ties the backend's entry to the room.
        BeginGameStart(MultiplayerMasterRef.CreateEmptyGame(Player, preGameData, roomName, clientInitNeeded: true));
        if (preGameData.PlayersType == GamePlayersType.Invitational)
            RegisterInvitationalGame(preGameData, roomName);
        else if (preGameData.PlayersType == GamePlayersType.Private)
            RegisterPrivateGame(preGameData, roomName);
    }

    public virtual void JoinGame(BasePreGameData preGameData, int seatNum, string? inviterFBID)
    {
        SlaveClientRef.ResetSlaveClient(fromFocusDisconnection: false);
        if (!CheckCanJoinGame(preGameData))
            return;

        if (preGameData.PlayersType == GamePlayersType.Private)
            SendNamedRoomEvent(UIGameStartEventType.JoinExisting, preGameData);
        else if (preGameData.PlayersType == GamePlayersType.Invitational)
            SendNamedRoomEvent(UIGameStartEventType.JoinInvitational, preGameData);
        EnterGame(preGameData);
        BeginGameStart(MultiplayerMasterRef.JoinGame(preGameData, seatNum, Player));
    }

    private void EnterGame(BasePreGameData preGameData)
    {
        LocalStorageRef.SavedPreGameData = preGameData;
        State = FlowState.Game;
        GameView2DRef.ShowScreen(Table.BaseGameView2D.GameScreenName.InitializingGame, Fee(preGameData));
    }

    private void RegisterInvitationalGame(BasePreGameData game, string roomName)
    {
        // Armed before the backend is asked, so that the update event raised by its answer has a
        // running timer to cancel.
        StartFailSafeInvitationUnsuccessful();
        GameView2DRef.ClearInvitationalData();
        DatabaseMasterRef.CreateInvitationalGame(roomName, game.JoinKey ?? "", game.GameValueIndex, game.TurnTimeIndex);
        SendNamedRoomEvent(UIGameStartEventType.CreateInvitationalGame, game);
    }

    private void RegisterPrivateGame(BasePreGameData game, string roomName)
    {
        StartFailSafeInvitationUnsuccessful();
        string inviter = FacebookMasterRef.UserID ?? "";
        // The inviter goes first in the list itself, so invitees A and B are sent as inviter, A,
        // B.
        game.Invitees.Insert(0, inviter);
        DatabaseMasterRef.CreatePrivateGameInvitation(
            roomName, game.Invitees, inviter, Player.FullName, game.GameValueIndex, game.TurnTimeIndex);
        SendNamedRoomEvent(UIGameStartEventType.CreatePrivateGame, game);
    }

    private void SendNamedRoomEvent(UIGameStartEventType type, BasePreGameData game) =>
        SendUIGameStartEvent(type, Fee(game), GameSettingsRef.GetGameTimeSec(game.TurnTimeIndex), game.MatchmakingLevel);
}
