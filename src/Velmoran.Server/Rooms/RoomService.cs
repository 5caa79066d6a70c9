using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>
/// The rooms and their players. One lock puts all requests in one order; nothing waits under it, since telling a player
/// something only adds to that player's outbox.
/// </summary>
internal sealed class RoomService(TimeProvider time) : IRoomPresence
{
    /// <summary>Also the answer to a join without the key of a room that has one.</summary>
    public const string NoSuchRoom = "There is no room of that name that this key opens.";

    private readonly Lock _lock = new();
    private readonly RoomDirectory _rooms = new(time);
    private readonly SessionsByUser<Player> _users = new();
    private double _lastTime;

    /// <summary>The player whom these credentials prove, now in the lobby; null when they prove nobody.</summary>
    public Player? Admit(RoomCredentials credentials, Action<string> cutOff)
    {
        if (!RequestCheck.Proves(credentials))
            return null;

        var player = new Player(this, credentials, time, cutOff);
        lock (_lock)
            _users.Add(player.UserId, player);
        return player;
    }

    public void Remove(Player player)
    {
        lock (_lock)
        {
            LeaveRoom(player);
            _users.Remove(player.UserId, player);
        }
    }

    public void Handle(Player player, RoomRequest request)
    {
        if (!RequestCheck.IsWellFormed(request))
        {
            player.Tell(request switch
            {
                RoomRequest.Create => Refusal(RoomEntry.Create, RoomError.NotAllowed),
                RoomRequest.Join => Refusal(RoomEntry.Join, RoomError.NotAllowed),
                RoomRequest.JoinRandom => Refusal(RoomEntry.JoinRandom, RoomError.NotAllowed),
                _ => new RoomEvent.Refused("The request is malformed or too large."),
            });
            return;
        }

        lock (_lock)
        {
            _rooms.RemoveExpired();
            if (Answer(player, request) is { } answer)
                player.Tell(answer);
        }
    }

    /// <summary>
    /// Of the rooms of that name in the edition, only the first to be made counts: a room of the same name that somebody made
    /// later under another version is not the one that was announced.
    /// </summary>
    public bool IsInRoom(string roomName, string edition, string playerId)
    {
        lock (_lock)
        {
            return _rooms.OldestFirst.FirstOrDefault(room => room.Name == roomName && room.Audience.Edition == edition) is { } room
                && room.Holds(RoomCredentials.PlayerIdPrefix + playerId);
        }
    }

    private static RoomEvent.EntryRefused Refusal(RoomEntry entry, RoomError error, string? reason = null) => new(
        entry, error, reason ?? error switch
        {
            RoomError.NoSuchRoom => NoSuchRoom,
            RoomError.NoMatch => "No open room matches.",
            _ => "That is not allowed.",
        });

    /// <summary>Lets the player into the room that is picked, unless there is an objection to either.</summary>
    private static RoomEvent? Enter(
        Player player, RoomEntry entry, PropertyTable properties, (RoomError, string)? objection, Func<Room?> pick)
    {
        if (objection is null && (player.Room is not null || !RequestCheck.MayChange(player, [], properties)))
            objection = (RoomError.NotAllowed, "That is not allowed.");
        if (objection is var (error, reason))
            return Refusal(entry, error, reason);
        if (pick() is not { } room)
            return Refusal(entry, entry == RoomEntry.JoinRandom ? RoomError.NoMatch : RoomError.NoSuchRoom);

        room.Add(player, properties);
        return null;
    }

    /// <summary>What the asker alone is told, if anything; a room tells its members itself.</summary>
    private RoomEvent? Answer(Player player, RoomRequest request)
    {
        switch (request)
        {
            case RoomRequest.Create(var name, var options, var properties):
                (RoomError, string)? inUse =
                    _rooms.Find(player.Audience, name) is null ? null : (RoomError.NameInUse, "A room of that name exists.");
                return Enter(player, RoomEntry.Create, properties, inUse, () => _rooms.Create(player.Audience, name, options));
            case RoomRequest.Join(var name, var properties, var key):
                var named = _rooms.Find(player.Audience, name);
                return Enter(player, RoomEntry.Join, properties, named?.Objection(player, key), () => named);
            case RoomRequest.JoinRandom(var expected, var properties):
                var match = _rooms.VisibleTo(player).FirstOrDefault(room => room.Suits(player, expected));
                return Enter(player, RoomEntry.JoinRandom, properties, objection: null, () => match);
            case RoomRequest.Leave:
                LeaveRoom(player);
                return new RoomEvent.Left();
            case RoomRequest.ListRooms:
                return new RoomEvent.RoomList([.. _rooms.VisibleTo(player).Select(room => room.ToListing())]);
            case RoomRequest.FindFriends(var userIds):
                return new RoomEvent.Friends([.. userIds.Select(userId => PresenceOf(userId, player.Audience))]);
            case RoomRequest.GetTime(var stamp):
                _lastTime = Math.Max(_lastTime, (time.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds);
                return new RoomEvent.Time(stamp, _lastTime);
            default:
                if (player.Room is null)
                    return new RoomEvent.Refused("That can only be done in a room.");
                player.Room.Handle(player, request);
                return null;
        }
    }

    private void LeaveRoom(Player player)
    {
        if (player.Room is not { } room)
            return;

        room.Remove(player);
        if (room.IsEmpty)
            _rooms.Abandon(room);
    }

    private FriendPresence PresenceOf(string userId, Audience audience)
    {
        var devices = _users.Of(userId).Where(device => device.Audience == audience).ToList();
        return new(userId, IsOnline: devices.Count > 0, IsInRoom: devices.Exists(device => device.Room is not null));
    }
}
