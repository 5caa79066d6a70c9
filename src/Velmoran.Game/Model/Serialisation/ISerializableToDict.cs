namespace Velmoran.Game.Model;

/// <summary>A record that travels as a room's or a player's properties: a flat map in which null counts as missing.</summary>
public interface ISerializableToDict
{
    /// <summary>Replaces the entries of the record's keys and leaves the others alone.</summary>
    void Serialize(IDictionary<string, string?> serialDict);

    /// <summary>False, with the record unchanged, when the map does not hold a sound one.</summary>
    bool Deserialize(IReadOnlyDictionary<string, string?> serializedData);
}
