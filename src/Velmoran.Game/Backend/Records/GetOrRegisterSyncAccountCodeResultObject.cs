namespace Velmoran.Game.Backend;

/// <summary>The answer to a request for this account's sync code.</summary>
/// <param name="syncCode">The code under which another device can take over this account.</param>
public sealed record GetOrRegisterSyncAccountCodeResultObject(string? syncCode = null);
