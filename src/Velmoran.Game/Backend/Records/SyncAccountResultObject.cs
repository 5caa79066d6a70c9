namespace Velmoran.Game.Backend;

/// <summary>The account behind a sync code.</summary>
/// <param name="pointer">The auth id of the device that owns the code; null when none does.</param>
/// <param name="userData">That device's record.</param>
public sealed record SyncAccountResultObject(string? pointer = null, BaseUserData? userData = null);
