/*
 * Turns account, login and social happenings into named analytics events, passing each to LogEvent
 * with its parameters. The methods keep no state except for the time of the last login event, held
 * in Shared. Event and parameter names are plain strings that end up in the records, so renaming
 * one splits its history.
 */
using Velmoran.Game.Backend;

namespace Velmoran.Game.Foundation;

// Logins, accounts and friends.
public abstract partial class BaseAnalyticsMaster
{
    public static void SendLoginEvent(
        LoginEventType type,
        LoginMaster.LoginStartSource source = LoginMaster.LoginStartSource.LoginScreen,
        LoginMaster.LoginState state = LoginMaster.LoginState.LoggedOut)
    {
        // The interval is read before the stored time is replaced: a previous event at 10 and one
        // now at 14 records 4. Swapping the two steps would record about zero.
        LogEvent("login",
        [
            new("EventType", type),
            new("LoginSource", source),
            new("LoginState", state),
            new("TimeSinceLastEvent", Clock.Time - Shared.Value.LastLoginEventTime),
        ]);
        Shared.Value.LastLoginEventTime = Clock.Time;
    }

    public static void SendUILoginEvent(UILoginEventType type) => LogEvent("LoginUI", [new("LoginSource", type)]);

    /// <summary>
    /// Shares its event name and status enum with SendParseSyncEvent; the parameter name alone
    /// tells them apart. Status 0 becomes ParseSyncNotNeeded and 3 ParseSyncNotFound, while a
    /// number outside 0 to 3 passes the cast unchecked.
    /// </summary>
    public static void SendRealtimeDatabaseSyncEvent(int status) =>
        LogEvent("NewUserEvent", [new("RTDBSyncStatus", (ParseSyncStatus)status)]);

    public static void SendParseSyncEvent(int status) =>
        LogEvent("NewUserEvent", [new("ParseSyncStatus", (ParseSyncStatus)status)]);

    /// <summary>
    /// A false argument logs nothing, so callers can pass the player's choice directly.
    /// </summary>
    public static void SendSyncAccountEvent(bool isSyncAccountRequested)
    {
        if (isSyncAccountRequested)
            LogEvent("SyncAccountEvent");
    }

    public static void SendAppleLoginEvent(AppleLoginEventType type, string? error = null) =>
        LogEvent("AppleLogin", [new("EventType", type), .. UnlessEmpty("Error", error)]);

    public static void SendFacebookLoginEvent(FacebookLoginEventType type, string? error = null) =>
        LogEvent("FacebookLogin", [new("EventType", type), .. UnlessEmpty("Error", error)]);

    public static void SendATTEvent(string status) => LogEvent("ATTStatus", "Status", status);

    public static void SendDeleteUserEvent() => LogEvent("DeleteUserConfirmed");

    /// <summary>
    /// Invitees is left out when zero or negative, so its absence means that no count was given.
    /// </summary>
    public static void SendPrivateGameEvent(PrivateGameEventType type, int invitees = 0) =>
        LogEvent("PrivateGame", invitees > 0 ? [new("Action", type), new("Invitees", invitees)] : [new("Action", type)]);

    public static void SendJoinInvitationalEvent() => LogEvent("JoinInvitational");

    public static void SendDynamicLinkEvent(string topic) => LogEvent("DynamicLink", "Topic", topic);

    public static void SendShareAppEvent() => LogEvent("ShareAppWithFriends");

    public void SendPlayerInfoChangedEvent(string? fullName, string? imageURL) =>
        LogEvent("PlayerInfoChangedEvent", [new("ImageURL", imageURL), new("PlayerName", fullName)]);
}
