using Velmoran.Game.Foundation;
using static Velmoran.Game.Model.SerializerHelper;

namespace Velmoran.Game.Model;

public abstract partial class BaseGameClient : ISerializableToDict, ISerializableToString
{
    private const string ClientGroup = "c";

    private static readonly string[] KeysOfEmptyGroup = ["i", "s", "p", "n", "u", "l", "cmp", "as", "dq", "a", "c", "pl"];

    /// <summary>Writes the group of a place without a player, which deletes whoever was listed there.</summary>
    public static void SerializeEmpty(IDictionary<string, string?> serialDict)
    {
        SerializeProperty(serialDict, "cp", true);
        foreach (var key in KeysOfEmptyGroup)
            SerializeProperty(serialDict, key, null);
    }

    public void Serialize(IDictionary<string, string?> serialDict)
    {
        SerializeProperty(serialDict, "i", ID.Length > 0 ? ID : null);
        SerializeProperty(serialDict, "cp", true);
        SerializeProperty(serialDict, "s", Seat);
        SerializeProperty(serialDict, "p", Platform);
        SerializeProperty(serialDict, "n", PlayersName);
        SerializeProperty(serialDict, "u", PlayersImageURL);
        SerializeProperty(serialDict, "l", PlayersLevel);
        SerializeProperty(serialDict, "cmp", CompetitionListing is null ? null : string.Join(',', CompetitionListing));
        SerializeProperty(serialDict, "as", ActivityState);
        SerializeProperty(serialDict, "dq", Disqualified);
        SerializeProperty(serialDict, "a", InactiveTurns);
        SerializeProperty(serialDict, "c", CurrentMoveNum);
        SerializeProperty(serialDict, "pl", IsPendingToLeave);
        SerializeProperty(serialDict, "pa", IsPendingToPlayAgain);
        SerializeLocal(serialDict);
    }

    public bool Deserialize(IReadOnlyDictionary<string, string?> serializedData) =>
        CheckProperty(serializedData, "n") && SerialRead.Try("error Deserialize client: ", () => ReadKeys(serializedData));

    public abstract List<string> SerializeToStr();

    public abstract bool DeserializeFromStr(IReadOnlyList<string> strData);

    /// <summary>Writes one group for every seat of a table, taken or not.</summary>
    internal static void WriteAll(IDictionary<string, string?> serialDict, List<BaseGameClient> clients) =>
        WriteGroups(ClientGroup, BaseGameSettings.Instance.AvailableSeats, index =>
        {
            if (index < clients.Count)
                clients[index].Serialize(serialDict);
            else
                SerializeEmpty(serialDict);
        });

    /// <summary>Reads the groups up to the first without a name; a malformed one throws.</summary>
    internal static List<BaseGameClient> ReadAll(IReadOnlyDictionary<string, string?> data) => ReadGroups(ClientGroup, () =>
    {
        if (!CheckProperty(data, "n"))
            return null;

        var client = BaseGlobalClassFactory.Instance.CreateGameClient();
        client.ReadKeys(data);
        client.RequireSeatAtTable();
        return client;
    });

    /// <summary>
    /// Refuses a table's player at a seat that no table has: the turn would never find them. A player's own record may claim
    /// any seat, since the host gives the seat.
    /// </summary>
    internal void RequireSeatAtTable() => SerialRead.Require(
        Seat >= 0 && Seat < BaseGameSettings.Instance.AvailableSeats, $"A player sits at seat {Seat}, which no table has.");

    protected abstract void SerializeLocal(IDictionary<string, string?> serialDict);

    /// <summary>Reads the game's own keys; when they are malformed it throws before it changes anything.</summary>
    protected abstract void DeserializeLocal(IReadOnlyDictionary<string, string?> serializedData);

    private void ReadKeys(IReadOnlyDictionary<string, string?> data)
    {
        DeserializeLocal(data);
        PlayersName = DeserializeProperty(data, "n");
        PlayersImageURL = GetValueByKey(data, "u", "unknownClientImage");
        Seat = GetValueByKey(data, "s", 0);
        Platform = GetValueByKey(data, "p", LocalPlatform);
        PlayersLevel = GetValueByKey(data, "l", 0);
        CompetitionListing = DeserializeProperty(data, "cmp")?.Split(',', StringSplitOptions.RemoveEmptyEntries);
        IsPendingToLeave = GetValueByKey(data, "pl", false);
        IsPendingToPlayAgain = GetValueByKey(data, "pa", false);
        if (!CheckProperty(data, "i"))
            return;

        ID = GetValueByKey(data, "i", "unknownClientID");
        ActivityState = GetValueByKey(data, "as", ClientState.ActiveHuman);
        Disqualified = GetValueByKey(data, "dq", false);
        InactiveTurns = GetValueByKey(data, "a", 0);
        CurrentMoveNum = GetValueByKey(data, "c", 0);
    }
}
