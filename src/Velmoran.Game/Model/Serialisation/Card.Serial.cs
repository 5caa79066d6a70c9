using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

public sealed partial class Card : ISerializableToDict
{
    /// <summary>Writes all but the face, which the table's reader computes from the id.</summary>
    public void Serialize(IDictionary<string, string?> serialDict)
    {
        SerializeProperty(serialDict, "o", OwnerPlayerID ?? "");
        SerializeProperty(serialDict, "c", CardID);
        var place = string.Join(
            ',', Location, PositionX, PositionY, LocationAtStart, PositionXAtStart, PositionYAtStart, MoveType);
        SerializeProperty(serialDict, "l", place);
    }

    public bool Deserialize(IReadOnlyDictionary<string, string?> serializedData) =>
        DeserializeProperty(serializedData, "c") is { } id
        && SerialRead.Try("error Deserialize card: ", () => ReadKeys(serializedData, id));

    /// <summary>The tile of the current group, or null when there is none; a malformed one throws.</summary>
    internal static Card? Read(IReadOnlyDictionary<string, string?> data)
    {
        if (DeserializeProperty(data, "c") is not { } id)
            return null;

        var card = new Card();
        card.ReadKeys(data, id);
        return card;
    }

    private void ReadKeys(IReadOnlyDictionary<string, string?> data, string id)
    {
        var place = SplitParts(DeserializeProperty(data, "l"), 7);

        // One assignment, so that nothing is taken over unless every value parses.
        (CardID, Location, PositionX, PositionY, LocationAtStart, PositionXAtStart, PositionYAtStart, MoveType) = (
            Parse<int>(id),
            Parse<CardLocation>(place[0]), Parse<int>(place[1]), Parse<int>(place[2]),
            Parse<CardLocation>(place[3]), Parse<int>(place[4]), Parse<int>(place[5]),
            Parse<MovmentType>(place[6]));
        OwnerPlayerID = DeserializeProperty(data, "o");
    }
}
