namespace Velmoran.Game.Backend;

/// <summary>The tile game's backend manager.</summary>
public sealed class VelmBackendManager : BaseBackendManager;
