namespace Velmoran.Game.App;

/// <summary>The settings of the offline edition.</summary>
public sealed class OfflineSettingsView : FeltSettingsView;
