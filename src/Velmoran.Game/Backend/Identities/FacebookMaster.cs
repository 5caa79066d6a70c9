using System.Collections;
using Velmoran.Game.Rooms.InfrMultiplayer;

namespace Velmoran.Game.Backend;

/// <summary>The player's social identity. This one never connects; a platform with a social network derives from it.</summary>
public class FacebookMaster : Component, ISocialIdentity
{
    public const string PUBLIC_PROFILE_PERMISSION = "public_profile";
    public const string USER_FRIENDS_PERMISSION = "user_friends";

    // A reserved name that never resolves: without a network there are no pictures.
    private const string GraphAddress = "https://social.invalid";

    /// <summary>Answers <see cref="ConnectAndGetData"/> where <see cref="CanConnect"/>.</summary>
    public event Action<bool>? EConnectionComplete;

    public event Action? ELoggedOut;

    /// <summary>Answers <see cref="GetGameFriendsList"/>: each friend has at least a "name" and an "id".</summary>
    public event Action<List<Dictionary<string, object>>>? EGameFriendsListReceived;

    /// <summary>How far the connection to the network has come.</summary>
    public enum ConnectionState
    {
        None,
        Initialized,
        Processing,
        LoggedIn,
        Error,
    }

    /// <summary>Whether there is a network to connect to.</summary>
    public virtual bool CanConnect => false;

    public ConnectionState State { get; protected set; }
    public string? UserID { get; protected set; }
    public string? UserName { get; protected set; }

    /// <summary>What proves <see cref="UserID"/> to our server.</summary>
    public string? AccessToken { get; protected set; }

    public bool FriendPermissionGranted { get; protected set; }

    public static string? FBIDToPictureURL(string? id) =>
        string.IsNullOrEmpty(id) ? null : $"{GraphAddress}/{Uri.EscapeDataString(id)}/picture?type=large&return_ssl_resources=1";

    public static string GetDataValueForKey(IDictionary<string, object> dict, string key) =>
        dict.TryGetValue(key, out var value) && value is string text ? text : "";

    public virtual void ConnectAndGetData()
    {
    }

    public virtual void InviteSelected(List<string> friendIds)
    {
    }

    public virtual IEnumerator GetAppInviteFriendsList()
    {
        yield break;
    }

    public virtual IEnumerator GetGameFriendsList()
    {
        yield break;
    }

    public virtual void LogOut()
    {
        State = ConnectionState.None;
        UserID = UserName = AccessToken = null;
        ELoggedOut?.Invoke();
    }

    protected void ConnectionComplete(bool success) => EConnectionComplete?.Invoke(success);

    protected void GameFriendsListReceived(List<Dictionary<string, object>> friends) => EGameFriendsListReceived?.Invoke(friends);
}
