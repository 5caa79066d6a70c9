using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Backend;

// Invitational games, which anyone joins who has their code.
public sealed partial class SocialMaster
{
    /// <summary>The backend has registered or found an invitational game.</summary>
    public event Action? EInvitationalGameDataUpdated;

    /// <summary>The game that this player created, or found by its code.</summary>
    public InvitationalGame? CurrentInvitationalGame { get; private set; }

    /// <summary>False once the player has called the search off, and may be hosting a game with a code of its own.</summary>
    private bool IsLookingForGame => PopupsRef.IsPopupOpen(PopupName.PendingInvitationalGame);

    public void ClearCurrentInvitationalGame() => CurrentInvitationalGame = null;

    public void FindInvitationalGame(string roomCode)
    {
        PendingPrivateGamesPopupViewRef?.SetLoading();
        PopupsRef.ShowPopup(PopupName.PendingInvitationalGame);
        DatabaseMasterRef.FindInvitationalGame(roomCode);
    }

    public void InvitationalGameFound(InvitationalGame? game)
    {
        if (!IsLookingForGame)
            return;

        InvitationalGameCreated(game);
        if (game is null)
            EndSearch(PopupName.YouEnteredAWrongRoomCode);
        else
            PendingPrivateGamesPopupViewRef?.SetGameData(game);
    }

    public void InvitationalGameCreated(InvitationalGame? game)
    {
        CurrentInvitationalGame = game;
        if (game is not null)
            EInvitationalGameDataUpdated?.Invoke();
    }

    public void InvitationalGameAccepted()
    {
        PendingPrivateGamesPopupViewRef?.SetLoading();
        PopupsRef.HidePopup(PopupName.PendingInvitationalGame);
        if (CurrentInvitationalGame is not { } game)
            return;

        var record = JoinRecord(
            BaseGameData.GamePlayersType.Invitational, game.RoomName, game.GameValueIndex, game.TurnTimeIndex);
        record.JoinKey = game.RoomCode;
        EJoinRoom?.Invoke(record, 0, "");
    }

    public void DeleteInvitationalGameInvitation(string roomName) =>
        DatabaseMasterRef.DeleteGameInvitation(roomName, BaseGameData.GamePlayersType.Invitational);

    /// <summary>A player whom the server holds back after many codes is not told that the network is at fault.</summary>
    private void InvitationalGameLookupFailed(bool throttled)
    {
        if (IsLookingForGame)
            EndSearch(throttled ? PopupName.TooManyRoomCodes : PopupName.NetworkErrorInMenu);
    }

    private void EndSearch(PopupName reason)
    {
        PopupsRef.HidePopup(PopupName.PendingInvitationalGame);
        PopupsRef.ShowPopup(reason);
    }
}
