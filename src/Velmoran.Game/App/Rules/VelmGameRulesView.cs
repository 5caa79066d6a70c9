namespace Velmoran.Game.App;

/// <summary>The regular rules.</summary>
public sealed class VelmGameRulesView : BaseGameRulesView;
