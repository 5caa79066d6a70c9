using Velmoran.Protocol.Rooms;

namespace Velmoran.Online;

/// <summary>Answers in the server's place for a player alone on the device. The client's copy is the only room.</summary>
internal static class OfflineRoom
{
    /// <summary>What the server would tell the only member, or null when it would say nothing.</summary>
    public static RoomEvent? Answer(RoomRequest request, JoinedRoom? room, RoomMember player) => request switch
    {
        RoomRequest.Create when room is not null => new RoomEvent.EntryRefused(
            RoomEntry.Create, RoomError.NotAllowed, "Leave the offline room before creating another."),
        RoomRequest.Create(var name, var options, _) => new RoomEvent.Joined(
            name, options.MaxPlayers, options.IsVisible, options.Properties.WithoutNulls(), [player], player.PlayerId),
        RoomRequest.Join =>
            new RoomEvent.EntryRefused(RoomEntry.Join, RoomError.NoSuchRoom, "There are no rooms to join offline."),
        RoomRequest.JoinRandom => new RoomEvent.EntryRefused(RoomEntry.JoinRandom, RoomError.NoMatch, "No room matches offline."),
        RoomRequest.Leave => new RoomEvent.Left(),
        RoomRequest.WriteRoom write when room is not null => new RoomEvent.RoomWritten(
            write.Changes, write.MaxPlayers ?? room.MaxPlayers, write.IsVisible ?? room.IsVisible),
        RoomRequest.ListRooms => new RoomEvent.RoomList([]),
        _ => null,
    };
}
