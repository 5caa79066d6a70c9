using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>
/// The rooms and their players. One lock puts all requests in one order; nothing waits under it, since telling a player
/// something only adds to that player's outbox.
/// </summary>
internal sealed class RoomService(TimeProvider time, ServerSettings settings, Throttle throttle) : IRoomPresence
{
    /// <summary>Also the answer to a join without the key of a room that has one.</summary>
    public const string NoSuchRoom = "There is no room of that name that this key opens.";

    private readonly Lock _lock = new();
    private readonly RoomDirectory _rooms = new(time, settings);
    private readonly SessionsByUser<Player> _users = new();
    private double _lastTime;

    /// <summary>The player whom the token proves, now in the lobby. The credentials have been checked against the caller.</summary>
    public Player Admit(RoomCredentials credentials, Caller caller, string address, Action<string> cutOff)
    {
        var player = new Player(this, credentials, caller, address, time, cutOff);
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
        var (entry, fault) = request switch
        {
            MalformedRequest malformed => (EntryOf(malformed.Kind), malformed.Reason),
            _ => (EntryOf(request), RequestCheck.FaultOf(request)),
        };
        if (fault is not null)
        {
            player.Tell(entry is { } refused ? Refusal(refused, RoomError.NotAllowed, fault) : new RoomEvent.Refused(fault));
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
    public bool IsInRoom(string roomName, string bundleId, string playerId)
    {
        lock (_lock)
        {
            return _rooms.OldestFirst.FirstOrDefault(room => room.Name == roomName && room.Audience.Edition == bundleId) is { } room
                && room.Holds(RoomCredentials.PlayerIdPrefix + playerId);
        }
    }

    private static RoomEntry? EntryOf(RoomRequest request) => request switch
    {
        RoomRequest.Create => RoomEntry.Create,
        RoomRequest.Join => RoomEntry.Join,
        RoomRequest.JoinRandom => RoomEntry.JoinRandom,
        _ => null,
    };

    // A create or a join that does not read is still answered as one, so that a client waiting for its room hears why not.
    private static RoomEntry? EntryOf(string? kind) => kind switch
    {
        "create" => RoomEntry.Create,
        "join" => RoomEntry.Join,
        "joinRandom" => RoomEntry.JoinRandom,
        _ => null,
    };

    private static RoomEvent.EntryRefused Refusal(RoomEntry entry, RoomError error, string? reason = null) =>
        new(entry, error, reason ?? error switch
        {
            RoomError.NoSuchRoom => NoSuchRoom,
            RoomError.RoomFull => "The room is full.",
            RoomError.NameInUse => "A room of that name exists.",
            RoomError.NoMatch => "No open room matches.",
            RoomError.StillActiveMember => "That player is still an active member of the room.",
            _ => "That is not allowed.",
        });

    /// <summary>
    /// Checks, or spends, one of the guesses that the player's address, network and account have left, and says when there
    /// are none. A key is a room code, so a join that opens nothing counts as a wrong room code does, and so does a create
    /// whose name is in use. A client out of guesses is refused every join and create by name until its budget refills, or it
    /// could go on telling hits from misses.
    /// </summary>
    private string? GuessesLeft(Player player, bool spend)
    {
        try
        {
            Action<string, string, string> count = spend ? throttle.SpendGuess : throttle.CheckGuess;
            count(Throttle.RoomCode, player.Keeper.Address, player.Keeper.AccountId);
            return null;
        }
        catch (BackendException refusal) when (refusal.Failure == BackendFailure.Throttled)
        {
            return refusal.Message;
        }
    }

    /// <summary>Lets the player into the room that is picked, unless there is an objection to either.</summary>
    private RoomEvent? Enter(
        Player player, RoomEntry entry, PropertyTable properties, (RoomError, string)? objection, Func<Room?> pick)
    {
        if (objection is var (error, reason))
            return Refusal(entry, error, reason);
        if (player.Room is not null)
            return Refusal(entry, RoomError.NotAllowed, "The player is in a room already, and must leave it first.");
        if (RequestCheck.ChangeFault(player, [], properties) is { } fault)
            return Refusal(entry, RoomError.NotAllowed, fault);
        if (pick() is not { } room)
            return Refusal(entry, entry == RoomEntry.JoinRandom ? RoomError.NoMatch : RoomError.NoSuchRoom);

        _rooms.Revive(room);
        room.Add(player, properties);
        return null;
    }

    /// <summary>What the asker alone is told, if anything; a room tells its members itself.</summary>
    private RoomEvent? Answer(Player player, RoomRequest request)
    {
        switch (request)
        {
            case RoomRequest.Create(var name, var options, var properties):
                if (GuessesLeft(player, spend: false) is { } held)
                    return Refusal(RoomEntry.Create, RoomError.NotAllowed, held);
                (RoomError, string)? inUse =
                    _rooms.Find(player.Audience, name) is null ? null : (RoomError.NameInUse, "A room of that name exists.");
                var created = Enter(player, RoomEntry.Create, properties, inUse, () => _rooms.Create(player.Audience, name, options));
                if (created is RoomEvent.EntryRefused { Error: RoomError.NameInUse })
                    GuessesLeft(player, spend: true);
                return created;
            case RoomRequest.Join(var name, var properties, var key):
                if (GuessesLeft(player, spend: false) is { } patience)
                    return Refusal(RoomEntry.Join, RoomError.NotAllowed, patience);
                var named = _rooms.Find(player.Audience, name);
                var joined = Enter(player, RoomEntry.Join, properties, named?.Objection(player, key), () => named);
                if (joined is RoomEvent.EntryRefused { Error: RoomError.NoSuchRoom })
                    GuessesLeft(player, spend: true);
                return joined;
            case RoomRequest.JoinRandom(var expected, var properties):
                var match = _rooms.VisibleTo(player).FirstOrDefault(room => room.Suits(player, expected));
                return Enter(player, RoomEntry.JoinRandom, properties, objection: null, () => match);
            case RoomRequest.Leave:
                LeaveRoom(player);
                return new RoomEvent.Left();
            case RoomRequest.ListRooms:
                return new RoomEvent.RoomList(ListFor(player));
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

    private List<RoomListing> ListFor(Player player)
    {
        List<RoomListing> listed = [];
        int characters = 0;
        foreach (var room in _rooms.VisibleTo(player))
        {
            var listing = room.ToListing();
            characters += listing.Name.Length + listing.Properties.CountCharacters();
            if (listed.Count == RoomLimits.MaxListedRooms || characters > RoomLimits.MaxListCharacters)
                break;
            listed.Add(listing);
        }

        return listed;
    }

    private void LeaveRoom(Player player)
    {
        if (player.Room is not { } room)
            return;

        room.Remove(player);
        if (room.IsEmpty)
            _rooms.Abandon(room, player.Keeper);
    }

    private FriendPresence PresenceOf(string userId, Audience audience)
    {
        var devices = _users.Of(userId).Where(device => device.Audience == audience).ToList();
        return new(userId, IsOnline: devices.Count > 0, IsInRoom: devices.Exists(device => device.Room is not null));
    }
}
