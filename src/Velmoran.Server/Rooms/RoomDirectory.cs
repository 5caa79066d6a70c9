using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>
/// All rooms, by name and by age, and the end of those that stand empty. An empty room is kept on behalf of the account and the
/// address of the player who left it last, each of which may keep only a few rooms and characters so; beyond that the oldest of
/// theirs goes at once.
/// </summary>
internal sealed class RoomDirectory(TimeProvider time, ServerSettings settings)
{
    /// <summary>An honest player leaves a table or two within the time that a table is kept.</summary>
    public const int HeldRoomsPerAccount = 4;

    /// <summary>A few tables of about 25,000 characters each, and well short of the largest room.</summary>
    public const int HeldCharactersPerAccount = 128 * 1024;

    /// <summary>For each connection that an address may hold.</summary>
    public const int HeldCharactersPerConnection = 16 * 1024;

    private readonly Dictionary<(Audience, string), LinkedListNode<Room>> _byName = [];
    private readonly LinkedList<Room> _oldestFirst = [];
    private readonly Dictionary<Room, (DateTimeOffset Until, Keeper Keeper)> _empty = [];
    private readonly PriorityQueue<Room, DateTimeOffset> _expiries = new();
    private readonly Dictionary<string, List<Room>> _heldByAccount = [];
    private readonly Dictionary<string, List<Room>> _heldByAddress = [];

    public IEnumerable<Room> OldestFirst => _oldestFirst;

    public Room? Find(Audience audience, string name) => _byName.GetValueOrDefault((audience, name))?.Value;

    public IEnumerable<Room> VisibleTo(Player player) =>
        _oldestFirst.Where(room => room.IsListed && room.Audience == player.Audience);

    public Room Create(Audience audience, string name, RoomOptions options)
    {
        var room = new Room(name, audience, options);
        _byName.Add((audience, name), _oldestFirst.AddLast(room));
        return room;
    }

    /// <summary>Starts the time to live of a room that its last member has just left, kept on that member's behalf.</summary>
    public void Abandon(Room room, Keeper keeper)
    {
        var until = time.GetUtcNow() + room.TimeToLive;
        _empty[room] = (until, keeper);
        _expiries.Enqueue(room, until);
        Hold(_heldByAccount, keeper.AccountId, room, HeldRoomsPerAccount, HeldCharactersPerAccount);
        Hold(
            _heldByAddress,
            keeper.Address,
            room,
            settings.ConnectionsPerAddress,
            settings.ConnectionsPerAddress * HeldCharactersPerConnection);
    }

    /// <summary>Ends the wait of an empty room that somebody enters.</summary>
    public void Revive(Room room)
    {
        if (_empty.Remove(room, out var held))
            Release(room, held.Keeper);
    }

    public void RemoveExpired()
    {
        while (_expiries.TryPeek(out var room, out var due) && due <= time.GetUtcNow())
        {
            _expiries.Dequeue();

            // Somebody may have come back since, and may even have left again.
            if (_empty.TryGetValue(room, out var held) && held.Until == due)
                Discard(room);
        }
    }

    private void Hold(Dictionary<string, List<Room>> held, string key, Room room, int maxRooms, int maxCharacters)
    {
        if (!held.TryGetValue(key, out var rooms))
            held[key] = rooms = [];
        rooms.Add(room);
        while (rooms.Count > 0 && (rooms.Count > maxRooms || rooms.Sum(kept => kept.Characters) > maxCharacters))
            Discard(rooms[0]);
    }

    private void Discard(Room room)
    {
        if (!_empty.Remove(room, out var held))
            return;

        Release(room, held.Keeper);
        if (_byName.Remove((room.Audience, room.Name), out var node))
            _oldestFirst.Remove(node);
    }

    private void Release(Room room, Keeper keeper)
    {
        Forget(_heldByAccount, keeper.AccountId);
        Forget(_heldByAddress, keeper.Address);

        void Forget(Dictionary<string, List<Room>> held, string key)
        {
            if (held.TryGetValue(key, out var rooms) && rooms.Remove(room) && rooms.Count == 0)
                held.Remove(key);
        }
    }
}
