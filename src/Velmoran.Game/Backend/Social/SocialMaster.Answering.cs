/*
 * Walks the player through the pending invitations and carries out the answer to the one on
 * screen. Showing and accepting run as routines that pause once, during which the pending list or
 * the current invitation may change, so each looks the room up again by name before going on.
 * CurrentInvitation and its set-up are the state that the showing, accepting and declining share.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Backend;

// Showing the pending invitations one at a time, and answering them.
public sealed partial class SocialMaster
{
    /// <summary>The invitation that is shown or being accepted.</summary>
    public PrivateSingleGameData? CurrentInvitation { get; private set; }

    /// <summary>The set-up with which <see cref="CurrentInvitation"/> is joined.</summary>
    public BasePreGameData? CurrentInvitationPreGameData { get; private set; }

    public void ShowFirstGameInvitation() => ShowInvitationAt(0);

    /// <summary>
    /// If the current invitation is no longer listed, the step counts from position 0.
    /// </summary>
    public void ShowNextGameInvitation(bool up) =>
        ShowInvitationAt(Math.Max(0, PositionOf(CurrentInvitation?.RoomName)) + (up ? 1 : -1));

    public void InvitationAccepted() => StartRoutine(AcceptCurrentInvitation());

    public void InvitationDeclined()
    {
        PopupsRef.HidePopup(PopupName.PendingPrivateGames);
        if (!HasPendingInvitations || CurrentInvitation is not { } invitation)
            return;

        // Only reached with an invitation to refuse; the popup has been closed above in either
        // case.
        DeleteUserFromGameInvitation(invitation.RoomName);
        SendPrivateGameEvent(PrivateGameEventType.InviteRejected);
    }

    private static BasePreGameData JoinRecord(PrivateSingleGameData invitation) => JoinRecord(
        BaseGameData.GamePlayersType.Private, invitation.RoomName, invitation.GameValueIndex, invitation.TurnTimeIndex);

    /// <summary>The position wraps around the ends of the list.</summary>
    private void ShowInvitationAt(int position)
    {
        int count = _pendingGameInvitations.Count;
        if (count > 0)
        {
            // Adding the count once is enough, as the position is never below -1. With three
            // invitations, back from the first gives (-1 + 3) % 3 = 2, and on from the last gives
            // (3 + 3) % 3 = 0.
            StartRoutine(ShowInvitation(_pendingGameInvitations[(position + count) % count]));
            return;
        }

        (CurrentInvitation, CurrentInvitationPreGameData) = (null, null);
        PopupsRef.HidePopup(PopupName.PendingPrivateGames);
    }

    private IEnumerator ShowInvitation(PrivateSingleGameData invitation)
    {
        (CurrentInvitation, CurrentInvitationPreGameData) = (invitation, JoinRecord(invitation));
        PendingPrivateGamesPopupViewRef?.SetLoading();
        PopupsRef.ShowPopup(PopupName.PendingPrivateGames);
        yield return null;

        // The position is looked up after the pause, so the number shown fits the list as it is
        // now. An invitation that has gone is announced, deleted and cleared instead.
        if (PositionOf(invitation.RoomName) is >= 0 and var position)
        {
            PendingPrivateGamesPopupViewRef?.SetGameData(invitation, position, _pendingGameInvitations.Count);
            yield break;
        }

        PopupsRef.HidePopup(PopupName.PendingPrivateGames);
        PopupsRef.ShowPopup(PopupName.PrivateGameUnavailable);
        DeletePrivateGameInvitation(invitation.RoomName);
        (CurrentInvitation, CurrentInvitationPreGameData) = (null, null);
    }

    private IEnumerator AcceptCurrentInvitation()
    {
        // Kept in a local so that the invitation the player accepted is the one joined, even if
        // CurrentInvitation changes during the pause.
        var invitation = CurrentInvitation;
        PendingPrivateGamesPopupViewRef?.SetLoading();
        yield return null;

        PopupsRef.HidePopup(PopupName.PendingPrivateGames);
        if (invitation is null || PositionOf(invitation.RoomName) < 0)
        {
            PopupsRef.ShowPopup(PopupName.PrivateGameUnavailable);
            if (invitation is null)
                SendPrivateGameEvent(PrivateGameEventType.InviteAcceptUnavalible);
            yield break;
        }

        // Built again from the local copy, since the shared set-up may belong to another
        // invitation by now. The join is raised before the player is removed from the invitation.
        CurrentInvitationPreGameData = JoinRecord(invitation);
        EJoinRoom?.Invoke(CurrentInvitationPreGameData, 0, invitation.InviterFBID);
        DeleteUserFromGameInvitation(invitation.RoomName);
        SendPrivateGameEvent(PrivateGameEventType.InviteAccepted);
    }
}
