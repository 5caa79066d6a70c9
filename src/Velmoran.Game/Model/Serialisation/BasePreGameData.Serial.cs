using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

// The keys are the table's own, so that a room's properties can be read as its listing.
public abstract partial class BasePreGameData : ISerializableToDict
{
    public void Serialize(IDictionary<string, string?> serialDict)
    {
        Reset();
        SerializeProperty(serialDict, "s", State);
        SerializeProperty(serialDict, "v", GameValueIndex);
        SerializeProperty(serialDict, "t", TurnTimeIndex);
        SerializeProperty(serialDict, "pt", PlayersType);
        SerializeProperty(serialDict, "num", TargetPlayersNum);
        SerializeProperty(serialDict, "d", Difficulty);
        SerializeProperty(serialDict, "rpi", RulesPresetIndex);
        SerializeProperty(serialDict, "rl", RoundLimit);
        SerializeProperty(serialDict, "ml", MatchmakingLevel);
        SerializeProperty(serialDict, "cl", ListingText(CompetitionListing));
        SerializeLocal(serialDict);
    }

    /// <summary>Always true: a listing that cannot be read is marked with <see cref="HasCriticalError"/>.</summary>
    public bool Deserialize(IReadOnlyDictionary<string, string?> serializedData)
    {
        Reset();
        HasCriticalError = !SerialRead.Try("error Deserialize preGamedata: ", () => ReadKeys(serializedData));
        return true;
    }

    public abstract string SerializeToStr();

    /// <summary>False, with the record unchanged, when the text does not hold a sound one.</summary>
    public abstract bool DeserializeFromStr(string strData);

    protected abstract void SerializeLocal(IDictionary<string, string?> serialDict);

    /// <summary>Reads the game's own keys, and throws a <see cref="FormatException"/> unless the set-up can be played.</summary>
    protected abstract void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData);

    private void ReadKeys(IReadOnlyDictionary<string, string?> data)
    {
        State = GetValueByKey(data, "s", BaseGameData.GameState.Ended);
        GameValueIndex = GetValueByKey(data, "v", 0);
        TurnTimeIndex = GetValueByKey(data, "t", 0);
        PlayersType = GetValueByKey(data, "pt", BaseGameData.GamePlayersType.Single);
        TargetPlayersNum = GetValueByKey(data, "num", BaseGameSettings.Instance.AvailableSeats);
        Difficulty = GetValueByKey(data, "d", 0);
        RulesPresetIndex = GetValueByKey(data, "rpi", 0);
        RoundLimit = GetValueByKey(data, "rl", 1);
        MatchmakingLevel = GetValueByKey(data, "ml", -1);
        CompetitionListing = ReadListing(DeserializeProperty(data, "cl"));
        Clients = BaseGameClient.ReadAll(data);
        DeserializeLocal(data);
    }
}
