/*
 * Answers two named settings documents, each built on request from its own operator file.
 */
namespace Velmoran.Server;

/// <summary>The operator's settings for the game, which anyone may read.</summary>
internal sealed class SettingsDocuments(OperatorFiles files) : DocumentKind("Settings/*")
{
    /// <summary>
    /// Only the file behind the requested name is read; an unknown name gives null.
    /// </summary>
    public override FieldMap? Get(Call call, string[] ids) => ids[0] switch
    {
        "VersionSettings" => new() { ["MinimumVersion"] = files.Read<GeneralSettings>().MinimumVersion },
        "DynamicAdSettings" => FieldsOf(call, files.Read<AdSettings>()),
        _ => null,
    };

    /// <summary>
    /// The lambda states its return type so that ConvertAll yields an array of BackendValue, not of
    /// FieldMap; the units keep their order.
    /// </summary>
    private static FieldMap FieldsOf(Call call, AdSettings ads) => new()
    {
        ["Version"] = call.VersionOf(AdSettings.FileName, ads),
        ["DynamicAdDatas"] = Array.ConvertAll(ads.Units, BackendValue (unit) => new FieldMap
        {
            ["AppID"] = unit.AppID,
            ["AdType"] = unit.AdType,
            ["AdUnitID"] = unit.AdUnitID,
            ["Ratio"] = unit.Ratio,
            ["DeviceType"] = unit.DeviceType,
        }),
    };
}
