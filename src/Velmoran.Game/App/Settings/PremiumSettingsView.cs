namespace Velmoran.Game.App;

/// <summary>The settings of the premium edition.</summary>
public sealed class PremiumSettingsView : FeltSettingsView;
