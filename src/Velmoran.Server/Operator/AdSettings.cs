namespace Velmoran.Server;

/// <summary>The ad units among which the game draws, by weight, for each type of ad.</summary>
internal sealed record AdSettings(AdSettings.Unit[] Units) : IOperatorFile
{
    public static string FileName => "ads.json";

    public string? FindFault() => Units.All(unit => unit is { Ratio: > 0 }) ? null : "Every unit needs a ratio above 0.";

    /// <summary>One unit of an ad network.</summary>
    public sealed record Unit(string AppID, string AdType, string AdUnitID, int Ratio = 100, string DeviceType = "Android");
}
