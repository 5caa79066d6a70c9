namespace Velmoran.Game.Model;

/// <summary>A record that is saved, and handed to a new host, as a list of JSON texts.</summary>
public interface ISerializableToString
{
    List<string> SerializeToStr();

    /// <summary>False, with the record unchanged, when the texts do not hold a sound one.</summary>
    bool DeserializeFromStr(IReadOnlyList<string> strData);
}
