using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

public sealed partial class RoomClient
{
    /// <summary>The room that the client is in, or null.</summary>
    public JoinedRoom? Room { get; private set; }

    public bool IsMaster => Room?.MasterId == _playerId;

    /// <summary>The local player's properties. They outlast rooms and connections, and go with every create and join.</summary>
    public PropertyTable PlayerProperties { get; } = new() { [RoomKeys.PlayerId] = playerId };

    private RoomMember LocalMember => new(_playerId, _userId, PlayerProperties);

    /// <summary>Offline, <see cref="Joined"/> is raised at once.</summary>
    public void CreateRoom(string name, RoomOptions options) =>
        Enter(RoomEntry.Create, new RoomRequest.Create(name, options, new(PlayerProperties)));

    /// <summary>The key is needed for a room that was created with one, unless this player was in it before.</summary>
    public void JoinRoom(string name, string? key = null) =>
        Enter(RoomEntry.Join, new RoomRequest.Join(name, new(PlayerProperties), key));

    public void JoinRandomRoom(PropertyTable expected) =>
        Enter(RoomEntry.JoinRandom, new RoomRequest.JoinRandom(expected, new(PlayerProperties)));

    /// <summary>Raises <see cref="LeftRoom"/> at once; the client is ready again when the server has acknowledged it.</summary>
    public void LeaveRoom()
    {
        if (Room is null)
            return;

        State = RoomClientState.Leaving;
        Send(new RoomRequest.Leave());
        ForgetRoom();
    }

    /// <summary>For the master. The client's copy changes with the echo, which offline comes at once.</summary>
    public void SetRoomProperties(PropertyTable changes, byte? maxPlayers = null, bool? isVisible = null)
    {
        if (Room is not null)
            Send(new RoomRequest.WriteRoom(changes, maxPlayers, isVisible));
    }

    /// <summary>Changes <see cref="PlayerProperties"/> at once, in a room or outside.</summary>
    public void SetPlayerProperties(PropertyTable changes)
    {
        PlayerProperties.Merge(changes);
        if (State is RoomClientState.InRoom or RoomClientState.Joining)
            Send(new RoomRequest.WritePlayer(changes));
    }

    /// <summary>Where the sender is among the recipients, <see cref="Called"/> is raised on it at once.</summary>
    public void Call(CallTarget target, string name, params IReadOnlyList<string> arguments)
    {
        if (Room is null)
            return;

        if (target == CallTarget.All || !IsMaster)
            Send(new RoomRequest.Call(target, name, arguments));
        if (target == CallTarget.All || IsMaster)
            Called?.Invoke(new RoomEvent.Called(_playerId, name, arguments));
    }

    /// <summary>Asks the server to make a member the master; nothing changes until it says so.</summary>
    public void SetMaster(string memberId)
    {
        if (Room is not null)
            Send(new RoomRequest.SetMaster(memberId));
    }

    public void RequestRoomList()
    {
        if (IsReady)
            Send(new RoomRequest.ListRooms());
    }

    public void FindFriends(IEnumerable<string> userIds)
    {
        if (IsReady)
            Send(new RoomRequest.FindFriends([.. userIds.Take(RoomLimits.MaxFriends)]));
    }

    private void Enter(RoomEntry entry, RoomRequest request)
    {
        if (State is RoomClientState.Created or RoomClientState.Connecting or RoomClientState.Disconnected)
        {
            EntryRefused?.Invoke(new RoomEvent.EntryRefused(entry, RoomError.NotAllowed, "The client is not connected."));
            return;
        }

        if (Room is null)
            State = RoomClientState.Joining;
        Send(request);
    }

    private void ForgetRoom()
    {
        if (Room is null)
            return;

        Room = null;
        LeftRoom?.Invoke();
    }
}
