namespace Velmoran.Game.Backend;

/// <summary>Which builds an emergency notice is for, and whether it can be closed.</summary>
public sealed class EmergencyMessageSettings
{
    public bool CloseButtonActive { get; set; }
    public string CloseButtonTranslationKey { get; set; } = "";
    public string[] IncludedVersionNumbers { get; set; } = [];
    public string[] IncludedVersionNames { get; set; } = [];
}
