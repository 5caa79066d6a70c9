using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private PropertyTable? _lastRoomPropsInQueue;

    /// <summary>The ids of the other players in the room, in join order.</summary>
    public IEnumerable<string> OtherPlayerIDs => Client.Room?.Others.Select(member => member.PlayerId) ?? [];

    private static BaseGlobalClassFactory Factory => BaseGlobalClassFactory.Instance;

    private IReadOnlyList<RoomMember> Members => Client.Room?.Members ?? [];

    private PropertyTable RoomProperties => Client.Room?.Properties ?? [];

    public static PropertyTable CPDictToTable(Dictionary<string, string?> dictionary) => new(dictionary);

    /// <summary>The entries that have a value.</summary>
    public static Dictionary<string, string?> CPDictToTable(PropertyTable table) => table.WithoutNulls();

    public static Dictionary<string, string?> GameClientToDict(BaseGameClient client) => ToDict(client);

    public static Dictionary<string, string?> PreGameDataToDict(BasePreGameData preGameData) => ToDict(preGameData);

    /// <summary>The set-up that a room's properties, or a room list's entry, describe.</summary>
    public static BasePreGameData GetLobbyGameData(PropertyTable properties)
    {
        var preGameData = Factory.CreatePreGameData();
        preGameData.Deserialize(properties);
        return preGameData;
    }

    public string? GetRoomName() => Client.Room?.Name;

    /// <summary>Publishes what has changed of the table. On any device but the master's it does nothing.</summary>
    public void UpdateGameDataInRoom(BaseGameData gameData)
    {
        if (!IsMaster)
            return;

        var table = CPDictToTable(gameData.Serialize());
        var changes = ChangesTo(table, RoomProperties, _lastRoomPropsInQueue ?? RoomProperties);
        _lastRoomPropsInQueue = table;

        if (gameData.PlayersType == BaseGameData.GamePlayersType.Single)
            Client.SetRoomProperties(changes);
        else if (gameData.State == BaseGameData.GameState.WaitingForPlayer)
            Client.SetRoomProperties(changes, SeatsForPeople(gameData), isVisible: !IsForFriends(gameData.PlayersType));
        else
            Client.SetRoomProperties(changes, maxPlayers: 0, isVisible: false);
    }

    /// <summary>
    /// A fresh copy of the room's table, or null when the room holds none that can be read. While a new master takes over, it is
    /// the table that was handed to it.
    /// </summary>
    public virtual BaseGameData? GetRoomGameData()
    {
        if (Client.Room is not { } room)
            return null;

        var gameData = Factory.CreateGameData();
        if (!DeserializeRoomGameData(gameData))
            return null;

        gameData.MasterID = room.MasterId;
        gameData.IsRemoteUpdate = true;
        return gameData;
    }

    public bool DeserializeRoomGameData(BaseGameData gameData) => gameData.Deserialize(_handedOver ?? RoomProperties);

    public BasePreGameData GetRoomPreGameData() => GetLobbyGameData(RoomProperties);

    public BaseGameClient GetMyClientFromCP() => ReadClient(Client.PlayerProperties) ?? Factory.CreateGameClient();

    public void SetMyClientToCP(BaseGameClient client) => Client.SetPlayerProperties(CPDictToTable(GameClientToDict(client)));

    /// <summary>The records of all in the room who are not about to leave, in join order.</summary>
    public List<BaseGameClient> GetAllConnectedClients() => Members
        .Select(member => ReadClient(member.Properties))
        .OfType<BaseGameClient>()
        .Where(client => !client.IsPendingToLeave)
        .ToList();

    public List<string> GetPlayersIDs() => [.. Members.Select(member => member.UserId)];

    public Dictionary<string, string> GetClientIDToUserIDDict() =>
        Members.ToDictionary(member => member.PlayerId, member => member.UserId);

    /// <summary>The record under which the local player asks for a seat.</summary>
    public virtual BaseGameClient CreateUpdatedPlayerProperties(PlayerData player, int seat, string[]? competitionListing)
    {
        var client = Factory.CreateGameClient();
        client.ID = PlayerInGameID;
        client.Platform = BaseGameClient.LocalPlatform;
        client.PlayersName = player.FullName;
        client.PlayersImageURL = player.ImageUrl;
        client.PlayersLevel = player.PlayerLevel;
        client.Seat = seat;
        client.CompetitionListing = competitionListing;
        return client;
    }

    private static Dictionary<string, string?> ToDict(ISerializableToDict record)
    {
        Dictionary<string, string?> dictionary = [];
        record.Serialize(dictionary);
        return dictionary;
    }

    private static BaseGameClient? ReadClient(PropertyTable properties)
    {
        var client = Factory.CreateGameClient();
        return client.Deserialize(properties) ? client : null;
    }

    /// <summary>When this arrives, the room holds either what it was last known to hold or what was last written.</summary>
    private static PropertyTable ChangesTo(PropertyTable table, PropertyTable known, PropertyTable lastWritten)
    {
        var changes = new PropertyTable(table.Where(entry =>
            entry.Value is null
            || entry.Value != known.GetValueOrDefault(entry.Key)
            || entry.Value != lastWritten.GetValueOrDefault(entry.Key)));

        foreach (string key in known.Keys.Concat(lastWritten.Keys).Where(key => !table.ContainsKey(key)))
            changes[key] = null;
        return changes;
    }

    private byte SeatsForPeople(BaseGameData gameData) => (byte)(
        GameSettingsRef.AvailableSeats
        - gameData.Clients.Count(client => client.ActivityState != BaseGameClient.ClientState.ActiveHuman));

    private void PublishPlayer(PlayerData player, int seat, BasePreGameData preGameData) =>
        SetMyClientToCP(CreateUpdatedPlayerProperties(player, seat, preGameData.CompetitionListing));

    public event Action? EPresenceChanged;

    public bool IsPresent(string playerId) => Client.Room is not { } room || room.Find(playerId) is not null;

    private void PlayerEnteredHandler(RoomMember newcomer)
    {
        EPresenceChanged?.Invoke();
        if (!IsMaster)
            return;

        if (ReadClient(newcomer.Properties) is not { } client)
        {
            // Any write will do as a refusal; a newcomer who hears nothing may take the master's role.
            Log.Warning($"{newcomer.PlayerId} entered the room without a readable record.");
            Client.SetRoomProperties([]);
            return;
        }

        EPlayerConnected?.Invoke(client);
        HandOverFromBrowser(newcomer);
    }

    private void PlayerLeftHandler(RoomMember leaver)
    {
        EPresenceChanged?.Invoke();
        if (IsMaster)
            EPlayerDisconnected?.Invoke(leaver.PlayerId);
    }
}
