namespace Velmoran.Game.Foundation;

public abstract partial class BaseAnalyticsMaster
{
    /// <summary>The steps and outcomes of a login.</summary>
    public enum LoginEventType
    {
        LoginStarted,
        LoginSuccess,
        FailedToGetUserData,
        UserDataReceived,
        LoginFailure,
        LogoutInitiated,
        FailFacebookNotConnected,
        EngineAppInitiated,
        CollidingPrivateDatasFacebook,
        CollidingPrivateDatasPlatform,
        CollidingPrivateDatasApple,
        LoginSyncOptionGuest,
        LoginSyncOptionFacebook,
        LoginSyncOptionPlatform,
        LoginSyncOptionApple,
        SyncOptionDontSync,
    }

    /// <summary>The button that a login was started from.</summary>
    public enum UILoginEventType
    {
        FacebookLoginAvatar,
        FacebookLoginGuestPopup,
        EmailLoginGuestPopup,
        FacebookLoginInviteFriends,
        FacebookLoginPrivateGame,
        FacebookLoginTournament,
        FacebookLoginSignUpBonusPopup,
    }

    /// <summary>The outcomes of a social sign-in.</summary>
    public enum FacebookLoginEventType
    {
        FacebookLoginSuccess,
        FacebookLoginFailed,
        FacebookGetDataFailed,
        FacebookLoginProfilePermissionNotFound,
        FacebookLoginFriendsPermissionNotFound,
        FacebookLoginExpired,
    }

    /// <summary>The steps and outcomes of an Apple sign-in.</summary>
    public enum AppleLoginEventType
    {
        AppleQuickLoginStart,
        AppleQuickLoginSuccess,
        AppleQuickLoginFailed,
        AppleLoginStart,
        AppleLoginSuccess,
        AppleLoginFailed,
        AppleDisconnect,
    }

    /// <summary>What happened to an invitation.</summary>
    public enum PrivateGameEventType
    {
        InvitenSent,
        InviteAccepted,
        InviteAcceptUnavalible,
        InviteRejected,
    }

    /// <summary>How bringing over a player's older record went.</summary>
    public enum ParseSyncStatus
    {
        ParseSyncNotNeeded,
        ParseSyncSuccess,
        ParseSyncFail,
        ParseSyncNotFound,
    }
}
