/*
 * Links the private game setup to the social network: friends picked there start a game at once,
 * and the count of pending invitations moves a button in or out. Init subscribes to both events,
 * and the base class builds the game's record from the private stake and turn time.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.App;

/// <summary>Sets up a game with friends from the social network, and announces their invitations.</summary>
public abstract class BaseCustomGameViewPrivate : BaseCustomGameViewFriends
{
    public event Action? EPlayWithFacebookFriendsPressed;

    public SocialMaster SocialMasterRef { get; set; } = null!;

    /// <summary>Brings in the button that leads to the pending invitations.</summary>
    public SlidingButtonView? SlidingButtonRef { get; set; }

    protected override BaseGameData.GamePlayersType PlayersType => BaseGameData.GamePlayersType.Private;

    public override void Init()
    {
        // Init must run once per view: a second subscription would start two games for one
        // selection of friends.
        SocialMasterRef.EInviteFriendsSelected += StartAndInviteFriends;
        SocialMasterRef.EPrivateGameInviteNotificationCountUpdated += PrivateGameInviteNotificationCountUpdated;
        base.Init();
    }

    public void FriendsInvitationsButtonClicked() => SocialMasterRef.ShowFirstGameInvitation();

    public void PlayWithFacebookFriendsPressed() => EPlayWithFacebookFriendsPressed?.Invoke();

    protected override void InitLocal()
    {
        base.InitLocal();
        SlidingButtonRef?.Init();
    }

    /// <summary>
    /// A count of 0 slides the button out, and 1 or more slides it in.
    /// </summary>
    protected virtual void PrivateGameInviteNotificationCountUpdated(int inviteCount) =>
        SlidingButtonRef?.PlaySlideAnimation(intoScreen: inviteCount > 0);

    protected override void OnDisabled() => SocialMasterRef.StopGetFriendsForPrivateGameInvite();

    /// <summary>
    /// The chosen friends go into the record as its invitees, so the game starts without another
    /// press on this screen.
    /// </summary>
    private void StartAndInviteFriends(List<string> invitees)
    {
        BaseAnalyticsMaster.SendPrivateGameEvent(BaseAnalyticsMaster.PrivateGameEventType.InvitenSent, invitees.Count);
        StartGame(CreatePreGameData(invitees));
    }
}
