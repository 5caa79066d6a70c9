namespace Velmoran.Server.Rooms;

/// <summary>The players who can meet: those of one version of one edition.</summary>
/// <param name="Version">The version that the client gives.</param>
/// <param name="Edition">The bundle id of the edition, as the account's token has it.</param>
internal readonly record struct Audience(string Version, string Edition);
