using Velmoran.Protocol;

namespace Velmoran.Game.Economy;

public partial class BaseAdsMaster
{
    /// <summary>One ad unit, with its weight among the units of its type.</summary>
    public sealed record DynamicAdData(string? AppID, string? AdType, string? AdUnitID, int Ratio, string? DeviceType)
    {
        /// <summary>Reads an entry of the settings document; null when it is not a map with a weight.</summary>
        public static DynamicAdData? FromEntry(BackendValue entry)
        {
            if (entry.AsMap is not { } fields || fields.GetValueOrDefault("Ratio").AsInt is not { } ratio)
                return null;

            return new(Text("AppID"), Text("AdType"), Text("AdUnitID"), ratio, Text("DeviceType"));

            string? Text(string key) => fields.GetValueOrDefault(key).AsText;
        }

        public override string ToString() =>
            $"AppID: {AppID}, AdType:{AdType}, AdUnitID: {AdUnitID}, Ratio: {Ratio}, DeviceType: {DeviceType}";
    }

    /// <summary>The ad units that the operator has chosen.</summary>
    public sealed class DynamicAdSettingsData
    {
        /// <summary>-1 for the built-in defaults.</summary>
        public int Version { get; set; }

        public List<DynamicAdData> DynamicAdDatas { get; set; } = [];

        /// <summary>Reads the settings document; null when there is none or any of it is unreadable.</summary>
        public static DynamicAdSettingsData? FromDocument(Dictionary<string, BackendValue>? fields)
        {
            if (fields?.GetValueOrDefault("Version").AsInt is not { } version
                || fields.GetValueOrDefault("DynamicAdDatas").AsList is not { } entries)
            {
                return null;
            }

            var units = entries.Select(DynamicAdData.FromEntry).OfType<DynamicAdData>().ToList();
            return units.Count == entries.Count ? new() { Version = version, DynamicAdDatas = units } : null;
        }

        public override string ToString() => $"Version: {Version}, DynamicAdDatas: {string.Join(",", DynamicAdDatas)}";
    }
}
