/*
 * Holds a tile game's rule preset as an enum view of the inherited RulesPresetIndex, and checks
 * that preset on both ways of reading the set-up back.
 */
using System.Text.Json.Serialization;

namespace Velmoran.Game.Model;

/// <summary>The set-up of a tile game.</summary>
public sealed class VelmPreGameData : BasePreGameData
{
    [JsonIgnore]
    public VelmGameData.GameRulesPresetTypes GameRulesPreset
    {
        // The cast accepts any number, even one no preset has, so both readers call
        // RequireKnownPreset.
        get => (VelmGameData.GameRulesPresetTypes)RulesPresetIndex;
        set => RulesPresetIndex = (int)value;
    }

    public override string SerializeToStr() => RecordJson.Write(this);

    public override bool DeserializeFromStr(string strData) => SerialRead.Try("error DeserializeFromStr preGamedata: ", () =>
    {
        // The preset is checked before CopyMembers, so a refused one is not copied into this
        // object.
        var read = RecordJson.ReadOver(this, strData);
        SerialRead.RequireKnownPreset(read.GameRulesPreset);
        RecordJson.CopyMembers(read, this);
    });

    protected override void SerializeLocal(IDictionary<string, string?> serialDict)
    {
        // The tile game adds no keys to a listing.
    }

    protected override void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData) =>
        SerialRead.RequireKnownPreset(GameRulesPreset);
}
