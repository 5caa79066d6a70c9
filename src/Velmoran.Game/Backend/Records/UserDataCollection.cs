namespace Velmoran.Game.Backend;

/// <summary>The records that the player's identities point to, as fetched at login.</summary>
public sealed class UserDataCollection
{
    /// <summary>The device account's record, which is the one in use; dropped by a sign-out.</summary>
    public BaseUserData? AnonymousUserData { get; set; }

    public BaseUserData? FacebookUserData { get; set; }
    public BaseUserData? PlatformUserData { get; set; }
    public BaseUserData? AppleUserData { get; set; }

    /// <summary>The device account's record was created by this very call.</summary>
    public bool IsNewData { get; set; }

    public int RtdbSyncStatus { get; set; }
}
