/*
 * Stores a player of the tile game in two forms: one JSON text, and the game's own keys in the
 * flat map.
 */
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

public sealed partial class VelmGameClient
{
    /// <summary>
    /// Exactly one text per player, because VelmGameData reads each text after its first as one
    /// whole player.
    /// </summary>
    public override List<string> SerializeToStr() => [RecordJson.Write(this)];

    public override bool DeserializeFromStr(IReadOnlyList<string> strData) =>
        strData.Count > 0 && SerialRead.Try(
            "error DeserializeFromStr client: ", () => RecordJson.CopyMembers(RecordJson.ReadOver(this, strData[0]), this));

    protected override void SerializeLocal(IDictionary<string, string?> serialDict)
    {
        SerializeProperty(serialDict, "m", FirstMeldPlaced);
        SerializeProperty(serialDict, "k", $"{RackWidth},{RackHeight}");
        SerializeProperty(serialDict, "r", BoardSizeRatio);
        SerializeProperty(serialDict, "f", IsFinalRound);
    }

    protected override void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData)
    {
        // A missing "k" gives a rack of 10 by 2, but "10" alone throws in SplitParts and so
        // refuses the record.
        var rack = Array.ConvertAll(SplitParts(GetValueByKey(serializedData, "k", "10,2"), 2), Parse<int>);
        (RackWidth, RackHeight) = (rack[0], rack[1]);
        FirstMeldPlaced = GetValueByKey(serializedData, "m", false);
        BoardSizeRatio = GetValueByKey(serializedData, "r", 5f);
        IsFinalRound = GetValueByKey(serializedData, "f", false);
    }
}
