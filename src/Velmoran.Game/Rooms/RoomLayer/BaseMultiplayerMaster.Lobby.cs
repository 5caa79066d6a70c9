using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Protocol.Rooms;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const int MostPlayersInListedRoom = 4;
    private const float LobbyPollInterval = 0.5f;
    private const float FriendsWaitSeconds = 5;

    private IReadOnlyList<RoomListing> _cachedRoomInfos = [];
    private float _roomListAskedAt = float.NegativeInfinity;
    private IReadOnlyList<FriendPresence>? _friends;
    private bool _gettingFriends;

    private bool HasTableLobby => GameSettingsRef.TypeOfLobby == BaseGameSettings.LobbyType.TableLobbyAndCreate;

    /// <summary>The set-ups of the rooms in the last room list.</summary>
    public List<BasePreGameData> GetRawLobby(bool mustHaveConnectedPlayer)
    {
        List<BasePreGameData> lobby = [];
        foreach (var room in _cachedRoomInfos)
        {
            if (room.PlayerCount > MostPlayersInListedRoom || (mustHaveConnectedPlayer && room.PlayerCount == 0))
                continue;

            var preGameData = GetLobbyGameData(room.Properties);
            preGameData.Name = room.Name;
            if (!preGameData.HasCriticalError)
                lobby.Add(preGameData);
        }

        return DebugAndTest.IsDebug ? SortAndLog(lobby, _cachedRoomInfos.Count - lobby.Count) : lobby;
    }

    /// <summary>Waits briefly for open public tables at a stake, with a turn time that Play now offers.</summary>
    public IEnumerator GetLobbyStatusCR(int filterGameValueIndex, List<BasePreGameData> retRoomList)
    {
        float start = Clock.Time;
        while (retRoomList.Count == 0 && Clock.Time - start < GameSettingsRef.LobbyCacheRefreshTimeoutShort)
        {
            retRoomList.AddRange(OpenPublicTables(filterGameValueIndex)
                .Where(room => GameSettingsRef.AllowedPlayNowTimeIndexes.Contains(room.TurnTimeIndex)));
            yield return null;
        }
    }

    /// <summary>Waits until all the rooms of these names are listed. Empty ones never count, whatever the flag says.</summary>
    public IEnumerator GetLobbyStatusCR(List<string> filteredNames, bool mustHaveClient, List<BasePreGameData> retRoomList)
    {
        retRoomList.Clear();
        float start = Clock.Time;
        while (retRoomList.Count != filteredNames.Count && Clock.Time - start < GameSettingsRef.LobbyCacheRefreshTimeoutLong)
        {
            retRoomList.Clear();
            retRoomList.AddRange(PollLobby().Where(room => room.Name is { } name && filteredNames.Contains(name)));
            yield return Wait.Seconds(LobbyPollInterval);
        }
    }

    /// <summary>Waits briefly for open public tables with a set-up's stake, turn time and size.</summary>
    public IEnumerator GetLobbyStatusCR(BasePreGameData filterPreGameData, List<BasePreGameData> retRoomList)
    {
        retRoomList.Clear();
        float start = Clock.Time;
        while (retRoomList.Count == 0 && Clock.Time - start < GameSettingsRef.LobbyCacheRefreshTimeoutShort)
        {
            retRoomList.AddRange(OpenPublicTables(filterPreGameData.GameValueIndex).Where(room =>
                room.TurnTimeIndex == filterPreGameData.TurnTimeIndex
                && room.TargetPlayersNum == filterPreGameData.TargetPlayersNum));
            yield return Wait.Seconds(LobbyPollInterval);
        }
    }

    /// <summary>Asks where these friends are, marks them, and raises <see cref="EFriendsRecieved"/> with the same list.</summary>
    public IEnumerator GetFriends(List<SocialMaster.FriendStatus> friends)
    {
        // A routine of its own: stopped along with the asker's, it would leave the mark set for good.
        if (!_gettingFriends)
            yield return StartRoutine(AskAboutFriends(friends));
    }

    private static List<BasePreGameData> SortAndLog(List<BasePreGameData> lobby, int leftOut)
    {
        Log.Info("GetRawLobby");
        if (leftOut > 0)
            Log.Info("rooms with errors: " + leftOut);

        var sorted = lobby
            .OrderByDescending(room =>
                (room.PlayersType == BaseGameData.GamePlayersType.Private, room.GameValueIndex, room.TurnTimeIndex))
            .ToList();
        foreach (var (index, room) in sorted.Index())
            Log.Info($"!@! retVal[{index}]: {room}");
        return sorted;
    }

    private static SocialMaster.FriendsOnlineStatus StatusOf(FriendPresence presence) => presence switch
    {
        { IsOnline: false } => SocialMaster.FriendsOnlineStatus.Offline,
        { IsInRoom: true } => SocialMaster.FriendsOnlineStatus.InRoom,
        _ => SocialMaster.FriendsOnlineStatus.InLobby,
    };

    private IEnumerator AskAboutFriends(List<SocialMaster.FriendStatus> friends)
    {
        _gettingFriends = true;
        _friends = null;
        Client.FindFriends(friends.Select(friend => friend.ID).OfType<string>());
        yield return Patience.Until(() => _friends is not null, FriendsWaitSeconds);

        _gettingFriends = false;
        if (_friends is null)
            yield break;

        var answered = friends.Join(_friends, friend => friend.ID, presence => presence.UserId, ValueTuple.Create);
        foreach (var (friend, presence) in answered)
            friend.Status = StatusOf(presence);
        EFriendsRecieved?.Invoke(friends);
    }

    /// <summary>A competition's tables are for its own players, who find them through the competition, so none are listed.</summary>
    private IEnumerable<BasePreGameData> OpenPublicTables(int gameValueIndex) => PollLobby().Where(room =>
        room is
        {
            State: BaseGameData.GameState.WaitingForPlayer,
            PlayersType: BaseGameData.GamePlayersType.Multiplayer,
            CompetitionListing: null,
        }
        && room.GameValueIndex == gameValueIndex);

    /// <summary>The server sends a room list only when asked, which spares it telling every player of every table.</summary>
    private List<BasePreGameData> PollLobby()
    {
        if (Clock.Time - _roomListAskedAt >= LobbyPollInterval)
        {
            _roomListAskedAt = Clock.Time;
            Client.RequestRoomList();
        }

        return GetRawLobby(mustHaveConnectedPlayer: true);
    }

    private void ConnectedHandler()
    {
        if (HasTableLobby)
            Client.RequestRoomList();
    }

    private void RoomListUpdatedHandler(IReadOnlyList<RoomListing> rooms)
    {
        _cachedRoomInfos = rooms;
        if (HasTableLobby)
            ELobbyChanged?.Invoke();
    }
}
