using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>A room: its properties, its members in join order, and which of them is master. For one caller at a time.</summary>
internal sealed partial class Room(string name, Audience audience, RoomOptions options)
{
    private readonly PropertyTable _properties = options.Properties.WithoutNulls();
    private readonly IReadOnlyList<string> _lobbyKeys = options.LobbyKeys;
    private readonly List<Member> _members = [];
    private readonly HashSet<string> _formerMembers = [];
    private readonly string? _joinKey = options.JoinKey;
    private readonly IReadOnlyList<string>? _admittedUsers = options.AdmittedUsers;
    private byte _maxPlayers = options.MaxPlayers;
    private string _masterId = "";

    public string Name { get; } = name;

    public Audience Audience { get; } = audience;

    public bool IsVisible { get; private set; } = options.IsVisible;

    /// <summary>Whether room lists and random joins find the room. One with a key or a guest list is only for its own.</summary>
    public bool IsListed => IsVisible && _joinKey is null && _admittedUsers is null;

    public TimeSpan TimeToLive { get; } =
        TimeSpan.FromMilliseconds(Math.Clamp(options.EmptyRoomMilliseconds, 0, RoomLimits.MaxEmptyRoomTime.TotalMilliseconds));

    public bool IsEmpty => _members.Count == 0;

    /// <summary>Of the room's properties: what an empty room keeps.</summary>
    public int Characters => _properties.CountCharacters();

    private bool IsFull => _maxPlayers > 0 && _members.Count >= _maxPlayers;

    private bool HasGameStarted => _properties.GetValueOrDefault(RoomKeys.GameState) is not (null or RoomKeys.WaitingState);

    public bool Holds(string playerId) => Find(playerId) is not null;

    /// <summary>
    /// Why this player cannot join by name with this key, or null when it can. Whoever was a member may come back; a newcomer
    /// needs the key of a room that has one, a place on its guest list, and a game that has not started, since a started table
    /// is written with no limit.
    /// </summary>
    public (RoomError Error, string Reason)? Objection(Player player, string? key)
    {
        bool isNewcomer = !_formerMembers.Contains(player.Id);
        if (Holds(player.Id))
            return (RoomError.StillActiveMember, "That player is still an active member of the room.");
        // Answered as for no room at all, or the answer would tell which names are taken.
        if (isNewcomer && ((_joinKey is not null && key != _joinKey) || _admittedUsers?.Contains(player.UserId) == false))
            return (RoomError.NoSuchRoom, RoomService.NoSuchRoom);
        if (isNewcomer && HasGameStarted)
            return (RoomError.NotAllowed, "That room's game has started, and only its own players may come back.");
        return IsFull ? (RoomError.RoomFull, "The room is full.") : null;
    }

    /// <summary>Whether a random join by this player may pick this room.</summary>
    public bool Suits(Player player, PropertyTable expected) =>
        IsListed && !IsEmpty && !IsFull && !Holds(player.Id) && expected.All(entry => LobbyValue(entry.Key) == entry.Value);

    public RoomListing ToListing() => new(
        Name,
        _members.Count,
        new PropertyTable(_lobbyKeys.Distinct().Select(key => KeyValuePair.Create(key, LobbyValue(key)))).WithoutNulls());

    public void Add(Player player, PropertyTable properties)
    {
        var newcomer = new Member(player, properties.WithoutNulls());
        newcomer.Properties[RoomKeys.PlayerId] = player.Id;
        if (IsEmpty)
            _masterId = player.Id;

        Tell(new RoomEvent.PlayerEntered(newcomer.Snapshot()));
        _members.Add(newcomer);
        player.Room = this;
        player.Tell(new RoomEvent.Joined(
            Name, _maxPlayers, IsVisible, new(_properties), _members.ConvertAll(member => member.Snapshot()), _masterId));
    }

    public void Remove(Player player)
    {
        _members.RemoveAll(member => member.Player == player);
        _formerMembers.Add(player.Id);
        player.Room = null;
        if (_masterId == player.Id && _members is [var longestPresent, ..])
            _masterId = longestPresent.Player.Id;

        Tell(new RoomEvent.PlayerLeft(player.Id, _masterId));
    }

    private Member? Find(string playerId) => _members.Find(member => member.Player.Id == playerId);

    // A long value is not shown, or one master could bloat everybody's room list.
    private string? LobbyValue(string key) =>
        _lobbyKeys.Contains(key) && _properties.GetValueOrDefault(key) is { Length: <= RoomLimits.MaxNameLength } value
            ? value
            : null;

    private void Tell(RoomEvent news, Player? except = null)
    {
        int size = MessageSize.Of(news);
        foreach (var member in _members)
        {
            if (member.Player != except)
                member.Player.Post(news, size);
        }
    }

    private sealed class Member(Player player, PropertyTable properties)
    {
        public Player Player { get; } = player;

        public PropertyTable Properties { get; } = properties;

        /// <summary>A copy, since events are serialised later and on other threads.</summary>
        public RoomMember Snapshot() => new(Player.Id, Player.UserId, new(Properties));
    }
}
