/*
 * Turns a game table into a flat map of short text keys and back. Serialize writes the shared
 * values, then the players, then the game's own part through SerializeLocal. Deserialize reads
 * into a fresh table from the factory and copies that over this one only when ReadKeys gets
 * through without an exception. Both directions build their keys on the prefix stack in
 * SerializerHelper, so both begin with Reset.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

public abstract partial class BaseGameData : ISerializableToDict, ISerializableToString
{
    public Dictionary<string, string?> Serialize()
    {
        Dictionary<string, string?> serialDict = [];
        Serialize(serialDict);
        return serialDict;
    }

    public void Serialize(IDictionary<string, string?> serialDict)
    {
        // A group prefix left on the stack would change the keys: under "r.[0]", the state would
        // be stored as "r.[0]s" and Deserialize would not find it.
        Reset();
        SerializeProperty(serialDict, "s", State);
        SerializeProperty(serialDict, "pt", PlayersType);
        SerializeProperty(serialDict, "o", CurrentTurnNum);
        SerializeProperty(serialDict, "e", CurrentSeat);
        SerializeProperty(serialDict, "to", TurnOrder);
        SerializeProperty(serialDict, "num", TargetPlayersNum);
        SerializeProperty(serialDict, "a", MasterID);
        SerializeProperty(serialDict, "v", GameValueIndex);
        SerializeProperty(serialDict, "t", TurnTimeIndex);
        SerializeProperty(serialDict, "et", EndOfCurrentTurnServerTimeSec);
        SerializeProperty(serialDict, "p", IsPaused);
        SerializeProperty(serialDict, "sp", RemaningTimeAtStartOfPauseSec);
        SerializeProperty(serialDict, "rl", RoundLimit);
        SerializeProperty(serialDict, "rn", RoundNumber);
        SerializeProperty(serialDict, "ml", MatchmakingLevel);
        SerializeProperty(serialDict, "cl", ListingText(CompetitionListing));
        SerializeProperty(serialDict, "fu", ForceUpdate);
        BaseGameClient.WriteAll(serialDict, Clients);
        SerializeProperty(serialDict, "d", Difficulty);
        SerializeProperty(serialDict, "rpi", RulesPresetIndex);
        SerializeLocal(serialDict);
    }

    public bool Deserialize(IReadOnlyDictionary<string, string?> serializedData)
    {
        Reset();
        // Both keys need a value other than null, or the map is refused before anything is read.
        if (!CheckProperty(serializedData, "s") || !CheckProperty(serializedData, "v"))
            return false;

        // ReadKeys assigns as it goes and can still throw near its end, so it fills a separate
        // table and a refused map leaves this one as it was.
        var read = BaseGlobalClassFactory.Instance.CreateGameData();
        if (!SerialRead.Try("error Deserialize gamedata: ", () => read.ReadKeys(serializedData)))
            return false;

        // No key carries this flag, so the fresh table takes on the current value before it is
        // copied over.
        read.IsRemoteUpdate = IsRemoteUpdate;
        read.CopyTo(this);
        FinalizeAction();
        return true;
    }

    /// <summary>The table's text, then one for each player.</summary>
    public abstract List<string> SerializeToStr();

    /// <summary>Reads all or nothing, and leaves <see cref="FinalizeAction"/> to the caller.</summary>
    public abstract bool DeserializeFromStr(IReadOnlyList<string> strData);

    /// <summary>
    /// Its keys must differ from those written above and from "m", which ReadPlayersType looks for
    /// first.
    /// </summary>
    protected abstract void SerializeLocal(IDictionary<string, string?> serialDict);

    /// <summary>Reads the game's own keys, and throws a <see cref="FormatException"/> unless they make a sound table.</summary>
    protected abstract void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData);

    private static GamePlayersType ReadPlayersType(IReadOnlyDictionary<string, string?> data)
    {
        // Older tables say only whether they are multiplayer.
        if (CheckProperty(data, "m"))
            return GetValueByKey(data, "m", false) ? GamePlayersType.Multiplayer : GamePlayersType.Single;

        return GetValueByKey(data, "pt", GamePlayersType.Multiplayer);
    }

    private void ReadKeys(IReadOnlyDictionary<string, string?> data)
    {
        // A state that is present but unreadable does not refuse the table: GetValueByKey logs it
        // and gives the default, as for the other simple values here.
        State = GetValueByKey(data, "s", GameState.WaitingForPlayer);
        PlayersType = ReadPlayersType(data);
        CurrentTurnNum = GetValueByKey(data, "o", -1);
        CurrentSeat = GetValueByKey(data, "e", 0);
        TurnOrder = GetValueByKey(data, "to", TurnOrderType.CW);
        TargetPlayersNum = GetValueByKey(data, "num", BaseGameSettings.Instance.AvailableSeats);
        MasterID = GetValueByKey(data, "a", "unknownMasterID");
        GameValueIndex = GetValueByKey(data, "v", 0);
        TurnTimeIndex = GetValueByKey(data, "t", 0);
        EndOfCurrentTurnServerTimeSec = GetValueByKey(data, "et", 0d);
        RoundLimit = GetValueByKey(data, "rl", 1);
        RoundNumber = GetValueByKey(data, "rn", 0);
        MatchmakingLevel = GetValueByKey(data, "ml", -1);
        CompetitionListing = ReadListing(DeserializeProperty(data, "cl"));
        ForceUpdate = GetValueByKey(data, "fu", 0);
        IsPaused = GetValueByKey(data, "p", false);
        RemaningTimeAtStartOfPauseSec = CheckProperty(data, "p") ? GetValueByKey(data, "sp", 0f) : 0;
        Clients = BaseGameClient.ReadAll(data);
        Difficulty = GetValueByKey(data, "d", 0);
        RulesPresetIndex = GetValueByKey(data, "rpi", 0);
        // Comes last because the game's checks can depend on what was read above: VelmGameData
        // needs the state, the players and the rules preset.
        DeserializeLocal(data);
    }
}
