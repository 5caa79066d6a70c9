using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>All rooms, by name and by age, and the end of those that stand empty.</summary>
internal sealed class RoomDirectory(TimeProvider time)
{
    private readonly Dictionary<(Audience, string), LinkedListNode<Room>> _byName = [];
    private readonly LinkedList<Room> _oldestFirst = [];
    private readonly Dictionary<Room, DateTimeOffset> _emptyUntil = [];
    private readonly PriorityQueue<Room, DateTimeOffset> _expiries = new();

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

    /// <summary>Starts the time to live of a room that its last member has just left.</summary>
    public void Abandon(Room room)
    {
        _emptyUntil[room] = time.GetUtcNow() + room.TimeToLive;
        _expiries.Enqueue(room, _emptyUntil[room]);
    }

    public void RemoveExpired()
    {
        while (_expiries.TryPeek(out var room, out var due) && due <= time.GetUtcNow())
        {
            _expiries.Dequeue();

            // Somebody may have come back since, and may even have left again.
            if (_emptyUntil.GetValueOrDefault(room) != due)
                continue;

            _emptyUntil.Remove(room);
            if (room.IsEmpty && _byName.Remove((room.Audience, room.Name), out var node))
                _oldestFirst.Remove(node);
        }
    }
}
