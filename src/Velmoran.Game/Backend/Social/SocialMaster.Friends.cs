/*
 * Gathers the friends whom the player may invite to a private game, then keeps asking who of them
 * is online. GetFriendsForPrivateGameInvite waits for the sign-ins, gets online and requests the
 * list; FriendsListReceived turns the answer into FriendStatus entries and starts the polling,
 * whose results go to the friend chooser through OnlineFriendsRecieved. The routines are tied
 * together by flags and not by return values: the polling lasts as long as
 * _gettingFriendsForPrivateGame is set, so StopGetFriendsForPrivateGameInvite ends it by clearing
 * that flag.
 */
using System.Collections;
using Velmoran.Game.Rooms.InfrMultiplayer;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Backend;

// Gathering the friends for a private game, and following who is online.
public sealed partial class SocialMaster
{
    private const float GoOnlineSeconds = 5;
    private const float StatusPollSeconds = 3;

    /// <summary>
    /// Stays set after the list has been requested, since it also keeps the polling alive. While it
    /// is set, another call to gather friends returns at once.
    /// </summary>
    private bool _gettingFriendsForPrivateGame;
    private bool _userIsWaitingOnFriendsScreen;
    /// <summary>
    /// Guards against a second polling loop. Only the loop itself clears it, on its way out, which
    /// can be later than the stop that ended the gathering.
    /// </summary>
    private bool _pollingFriendsStatus;

    /// <summary>Carries the social ids of the friends whom the player wants to invite.</summary>
    public event Action<List<string>>? EInviteFriendsSelected;

    /// <summary>The player signed in to the social network but showed us no friends, so the friends' screen has none.</summary>
    public event Action? EFriendsPermissionRefused;

    private ConnectivityMaster Connectivity => MultiplayerMasterRef.ConnectivityMasterRef;

    public IEnumerator GetFriendsForPrivateGameInvite(bool userIsWaitingOnFriendsScreen)
    {
        // Or-ed, so that a call with false, as FacebookConnected may make, does not cancel a wait
        // that the screen has already announced.
        _userIsWaitingOnFriendsScreen |= userIsWaitingOnFriendsScreen;
        if (!_userIsWaitingOnFriendsScreen || _gettingFriendsForPrivateGame)
            yield break;

        _gettingFriendsForPrivateGame = true;
        PrivateGameInviteFriendsViewRef?.SetLoading();
        // The obstacle check reads the connection state, so that state must have settled first.
        // This wait has no time limit, unlike the one in GoOnlineForFriends.
        while (FacebookMasterRef.State == FacebookMaster.ConnectionState.Processing
            || DatabaseMasterRef.LoginMasterRef.LoginPublicState != LoginMaster.LoginPublicStates.LoggedIn)
        {
            yield return null;
        }

        if (ObstacleToFriends() is { } obstacle)
        {
            PopupsRef.HidePopup(PopupName.InviteFacebookFriends);
            PopupsRef.ShowPopup(obstacle);
            GiveUpGathering();
            yield break;
        }

        yield return GoOnlineForFriends();
        // GoOnlineForFriends reports no result, so the connection is checked again. If the player
        // is online but the gathering was stopped meanwhile, neither branch runs and no list is
        // requested.
        if (!Connectivity.IsReadyForOnlineOperations)
        {
            GiveUpGathering();
        }
        else if (_gettingFriendsForPrivateGame)
        {
            StartRoutine(FacebookMasterRef.GetGameFriendsList());
            ShowFirstGameInvitation();
        }
    }

    public void StopGetFriendsForPrivateGameInvite() => _gettingFriendsForPrivateGame = _userIsWaitingOnFriendsScreen = false;

    /// <summary>
    /// An entry without a text under "name" or "id" gets null there. Status starts as Offline, the
    /// enum's zero value.
    /// </summary>
    public void FriendsListReceived(List<Dictionary<string, object>> friends) =>
        StartRoutine(StartPollingOnlineFriendsStatus(friends.ConvertAll(friend => new FriendStatus
        {
            Name = friend.GetValueOrDefault("name") as string,
            ID = friend.GetValueOrDefault("id") as string,
        })));

    public void OnlineFriendsRecieved(List<FriendStatus> friends) =>
        PrivateGameInviteFriendsViewRef?.Fill(friends, doSelectAll: false);

    /// <summary>
    /// Without a chooser the selection is an empty list, and the event is raised with it all the
    /// same.
    /// </summary>
    public void PrivateGameInviteSelectedFriends()
    {
        var selected = PrivateGameInviteFriendsViewRef?.GetSelectedFriends() ?? [];
        PopupsRef.HidePopup(PopupName.InviteFacebookFriends);
        EInviteFriendsSelected?.Invoke(selected);
    }

    /// <summary>
    /// Resumes a gathering that had stopped for want of a sign-in or permission. The refusal is
    /// only announced to a player who is waiting for friends; a failed connection is ignored here.
    /// </summary>
    public void FacebookConnected(bool success)
    {
        if (success && FacebookMasterRef.FriendPermissionGranted)
        {
            StartRoutine(GetFriendsForPrivateGameInvite(PrivateGameInviteFriendsViewRef is { IsRunning: true }));
        }
        else if (success && _userIsWaitingOnFriendsScreen)
        {
            PopupsRef.ShowPopup(PopupName.UserFriendsPermissionNotGranted);
            EFriendsPermissionRefused?.Invoke();
        }
    }

    /// <summary>
    /// The arms are tried in order, so the permission only matters once the player is logged in.
    /// </summary>
    private PopupName? ObstacleToFriends() => FacebookMasterRef switch
    {
        { State: not FacebookMaster.ConnectionState.LoggedIn } => PopupName.YouMustConnectWithFacebookPrivateGame,
        { FriendPermissionGranted: false } => PopupName.UserFriendsPermissionNotGranted,
        _ => null,
    };

    /// <summary>
    /// Leaves _userIsWaitingOnFriendsScreen set, so that a later FacebookConnected can start the
    /// gathering afresh.
    /// </summary>
    private void GiveUpGathering()
    {
        _gettingFriendsForPrivateGame = false;
        PrivateGameInviteFriendsViewRef?.SetFailed();
    }

    private IEnumerator GoOnlineForFriends()
    {
        float start = Clock.Time;
        // The limit is tested before each attempt and does not cut one short: an attempt begun
        // after 4.9 seconds still runs to its end, with the pause after it.
        while (!Connectivity.IsReadyForOnlineOperations && _gettingFriendsForPrivateGame && Clock.Time - start <= GoOnlineSeconds)
        {
            yield return Connectivity.RequestOnlineState(true, nameof(GetFriendsForPrivateGameInvite), 0);
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerator StartPollingOnlineFriendsStatus(List<FriendStatus> friends)
    {
        if (_pollingFriendsStatus)
            yield break;

        // With nobody to ask about, the empty list is shown once and no loop starts.
        if (friends.Count == 0)
        {
            OnlineFriendsRecieved(friends);
            yield break;
        }

        _pollingFriendsStatus = true;
        yield return Connectivity.RequestOnlineState(true, nameof(StartPollingOnlineFriendsStatus), 0);
        // The flag is read between rounds only, so a round under way when the gathering stops is
        // still completed.
        while (_gettingFriendsForPrivateGame)
        {
            var nextRequest = Wait.Seconds(StatusPollSeconds);
            yield return MultiplayerMasterRef.GetFriends(friends);
            yield return nextRequest;
        }

        _pollingFriendsStatus = false;
    }
}
