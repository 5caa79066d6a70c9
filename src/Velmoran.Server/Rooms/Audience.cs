namespace Velmoran.Server.Rooms;

/// <summary>The players who can meet: those of one version of one edition.</summary>
internal readonly record struct Audience(string Version, string Edition);
