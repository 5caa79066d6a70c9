namespace Velmoran.Game.Backend;

public sealed partial class LoginMaster
{
    /// <summary>The steps of a login, in the order in which it takes them.</summary>
    public enum LoginState
    {
        LoggedOut,
        ConnectToFacebook,
        ConnectToApple,
        GettingPlatformID,
        FacebookLogin,
        AppleLogin,
        DeviceLogin,
        GettingPrivateDatas,
        PromptUserOfAccountChange,
        LoggedIn,
        RequestedLogout,
        LoginFailure,
    }

    /// <summary>Why the login flow came to rest.</summary>
    public enum CompleteReasons
    {
        LoginOnly,
        LoginAndSyncToPlatform,
        InitiatedLogout,
        LoginFailure,
    }

    /// <summary>What the screens show of the login.</summary>
    public enum LoginPublicStates
    {
        LoggedOut,
        Processing,
        LoggedIn,
    }

    /// <summary>What asked for a login.</summary>
    public enum LoginStartSource
    {
        LoginScreen,
        GuestPopup,
        SavedAutoLogin,
        FacebookForcedLogin,
        GuestForcedLogin,
        AvatarFacebookButt,
        AutoLoginWithNoSavedData,
        SyncFacebookFromAvatarScreen,
        SyncEmailFromAvatarScreen,
        PrivateGameNotConnected,
        InviteFriendsNotConnected,
        TournamentNotConnected,
        Retry,
        SyncEmailFromSettingsScreen,
        SignUpBonusPopup,
        AppleLoginFromSettingsScreen,
    }
}
