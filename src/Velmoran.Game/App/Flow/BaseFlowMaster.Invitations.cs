using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// From an invitation or a room code to the table.
public abstract partial class BaseFlowMaster
{
    private const float RecheckInvitationsDelay = 0.5f;

    /// <summary>An invitation was accepted at a table, which the player is asked to leave or is leaving.</summary>
    private bool _pendingPrivateGameOnLeave;

    public void RecheckPrivateGameInvitations() => DatabaseMasterRef.CheckPrivateGameInvitations();

    public void FindInvitationalGame(string roomCode)
    {
        if (State == FlowState.Menu)
            SocialMasterRef.FindInvitationalGame(roomCode);
    }

    /// <summary>A message proves nothing, so it only makes us ask the backend.</summary>
    protected virtual void PushNotificationReceived(string inviterName) =>
        CallAfter(RecheckInvitationsDelay, RecheckPrivateGameInvitations);

    private void SubscribeToInvitations()
    {
        DatabaseMasterRef.EDatabaseConnected += ListenForFriends;
        SocialMasterRef.EJoinRoom += JoinGame;
        SocialMasterRef.EFriendsPermissionRefused += MenuViewRef.FacebookFailedToConnect;
        SocialMasterRef.EInvitationalGameDataUpdated += StopFailSafeInvitationUnsuccessful;
        SocialMasterRef.EPrivateGameDataUpdated += StopFailSafeInvitationUnsuccessful;
        NetworkMessageMasterRef.EPrivateGameInviteSent += PushNotificationReceived;
        SlaveClientRef.EGotSignificantGameData += CheckTableAgainstInvitation;
        PopupViewRef.EStayInGame += StayInGamePressed;
        PendingPrivateGamesPopupViewRef?.EGameInvitationAccepted += PrivateGameInvitationAcceptedPressed;
        PendingPrivateGamesPopupViewRef?.EGameInvitationDeclined += PrivateGameInvitationDeclinedPressed;
        PendingPrivateGamesPopupViewRef?.EInvitationalGameAccept += InvitationalGameAcceptedPressed;
    }

    /// <summary>A player with a social identity is online in the menu too, to be seen by friends and to hear from them.</summary>
    private void ListenForFriends()
    {
        if (State == FlowState.Menu && FacebookMasterRef.State == FacebookMaster.ConnectionState.LoggedIn)
            FacebookConnected(success: true);
    }

    private void OpenInviteFacebookFriendsPopup()
    {
        if (FacebookMasterRef.State != FacebookMaster.ConnectionState.LoggedIn)
        {
            PopupViewRef.ShowPopup(PopupName.YouMustConnectWithFacebookPrivateGame);
            return;
        }

        // The chooser opens first, so that whatever the gathering has to say stands in front of it.
        PopupViewRef.ShowPopup(PopupName.InviteFacebookFriends);
        StartRoutine(SocialMasterRef.GetFriendsForPrivateGameInvite(userIsWaitingOnFriendsScreen: true));
    }

    private void InvitationalGameAcceptedPressed() => SocialMasterRef.InvitationalGameAccepted();

    private void PrivateGameInvitationDeclinedPressed()
    {
        if (SocialMasterRef.CurrentInvitation is { } invitation)
            NetworkMessageMasterRef.SendPrivateGameDecline(FacebookMasterRef.UserName, invitation.InviterFBID);
        SocialMasterRef.InvitationDeclined();
    }

    private void PrivateGameInvitationAcceptedPressed()
    {
        if (State != FlowState.Game)
        {
            AcceptPrivateGameInvitation();
            return;
        }

        _pendingPrivateGameOnLeave = true;
        GameView2DRef.SendLeaveRequestEvent(doPrompt: true);
    }

    private void StayInGamePressed() => _pendingPrivateGameOnLeave = false;

    private void AcceptPrivateGameInvitation()
    {
        if (SocialMasterRef is { CurrentInvitation.InviterFBID: { } inviter, CurrentInvitationPreGameData: { } game }
            && !CheckCanJoinGame(game))
        {
            NetworkMessageMasterRef.SendPrivateGamePlayerUnableToAcceptInvitation(FacebookMasterRef.UserName, inviter);
            SocialMasterRef.InvitationDeclined();
        }
        else
        {
            SocialMasterRef.InvitationAccepted();
        }
    }

    /// <summary>After a game: follows the invitation for which it was left, or else asks which still stand.</summary>
    private void ReturnToInvitations()
    {
        if (_pendingPrivateGameOnLeave)
        {
            _pendingPrivateGameOnLeave = false;
            AcceptPrivateGameInvitation();
        }
        else if (SocialMasterRef.HasPendingInvitations)
        {
            RecheckPrivateGameInvitations();
        }
    }

    /// <summary>An invitation says what its sender likes. The table's stake is what is charged, so it is checked too.</summary>
    private void CheckTableAgainstInvitation()
    {
        if (SlaveClientRef.GameData is not { IsByInvitation: true, State: BaseGameData.GameState.WaitingForPlayer } table
            || LocalStorageRef.SavedPreGameData is not { } promised
            || promised.GameValueIndex == table.GameValueIndex)
        {
            return;
        }

        promised.GameValueIndex = table.GameValueIndex;
        LocalStorageRef.SavedPreGameData = promised;
        if (table.GameValueIndex < 0 || table.GameValueIndex >= GameSettingsRef.GameValuesLowToHigh.Count)
            UnableToConnectToRoom(isPrivate: true);
        else
            CheckCanJoinGame(promised);
    }
}
