using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

public sealed partial class RoomClient
{
    /// <summary>A create or a join succeeded: <see cref="Room"/> holds its properties, members and master.</summary>
    public event Action<JoinedRoom>? Joined;

    public event Action<RoomEvent.EntryRefused>? EntryRefused;

    /// <summary>The client is out of its room, by leaving, by disconnecting or by losing its link.</summary>
    public event Action? LeftRoom;

    public event Action<RoomMember>? PlayerEntered;

    /// <summary>Another player has gone, with its last properties. If it was the master, the switch came first.</summary>
    public event Action<RoomMember>? PlayerLeft;

    public event Action? MasterSwitched;

    /// <summary>Raised for every write of the master's, on the master too, even one that changed nothing.</summary>
    public event Action? RoomPropertiesChanged;

    public event Action<RoomEvent.Called>? Called;

    public event Action<IReadOnlyList<RoomListing>>? RoomListUpdated;

    public event Action<IReadOnlyList<FriendPresence>>? FriendsUpdated;

    private void Deliver(RoomEvent next)
    {
        switch (next)
        {
            case RoomEvent.Joined joined:
                Room = new JoinedRoom(joined, LocalMember);
                State = RoomClientState.InRoom;
                Joined?.Invoke(Room);
                break;
            case RoomEvent.EntryRefused refusal:
                if (State == RoomClientState.Joining)
                    State = RoomClientState.InLobby;
                EntryRefused?.Invoke(refusal);
                break;
            case RoomEvent.Left:
                if (State == RoomClientState.Leaving)
                    State = RoomClientState.InLobby;
                break;
            case RoomEvent.RoomList list:
                RoomListUpdated?.Invoke(list.Rooms);
                break;
            case RoomEvent.Friends friends:
                FriendsUpdated?.Invoke(friends.Users);
                break;
            case RoomEvent.Refused refused:
                Warned?.Invoke($"The room server refused a request. {refused.Message}");
                break;
            default:
                // Without a room, it is news of one that was left while the news was on its way.
                if (Room is { } room)
                    DeliverInRoom(next, room);
                break;
        }
    }

    private void DeliverInRoom(RoomEvent next, JoinedRoom room)
    {
        switch (next)
        {
            case RoomEvent.RoomWritten write:
                room.Apply(write);
                RoomPropertiesChanged?.Invoke();
                break;
            case RoomEvent.Called call:
                Called?.Invoke(call);
                break;
            case RoomEvent.PlayerWritten write:
                room.Find(write.PlayerId)?.Properties.Merge(write.Changes);
                break;
            case RoomEvent.PlayerEntered entered:
                room.Add(entered.Member);
                PlayerEntered?.Invoke(entered.Member);
                break;
            case RoomEvent.MasterSwitched switched:
                SwitchMaster(room, switched.MasterId);
                break;
            case RoomEvent.PlayerLeft left when room.Find(left.PlayerId) is { } leaver:
                // Gone from the list before the switch, so that a new master does not turn to it.
                room.Remove(leaver);
                SwitchMaster(room, left.MasterId);
                if (Room == room)
                    PlayerLeft?.Invoke(leaver);
                break;
        }
    }

    private void SwitchMaster(JoinedRoom room, string masterId)
    {
        if (room.MasterId == masterId)
            return;

        room.MasterId = masterId;
        MasterSwitched?.Invoke();
    }
}
