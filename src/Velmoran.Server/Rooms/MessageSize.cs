using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>Roughly how many characters a message holds, and what a request costs of its sender's allowance.</summary>
internal static class MessageSize
{
    private const int Envelope = 256;
    private const int PerEntry = 16;
    private const double CharactersPerUnit = 2048;

    public static int Of(RoomEvent news) => Envelope + news switch
    {
        RoomEvent.Joined joined => Of(joined.Properties) + joined.Members.Sum(member => Envelope + Of(member.Properties)),
        RoomEvent.PlayerEntered entered => Of(entered.Member.Properties),
        RoomEvent.RoomWritten write => Of(write.Changes),
        RoomEvent.PlayerWritten write => Of(write.Changes),
        RoomEvent.Called call => Of(call.Arguments),
        RoomEvent.RoomList list => list.Rooms.Sum(room => room.Name.Length + Of(room.Properties)),
        RoomEvent.Friends friends => friends.Users.Sum(user => PerEntry + user.UserId.Length),
        _ => 0,
    };

    public static double CostOf(RoomRequest request) => request switch
    {
        // A master answers everyone's calls with writes. Were they no cheaper, others could make it look like the flooder.
        RoomRequest.WriteRoom write => CostOf(Of(write.Changes)) / 4,
        RoomRequest.WritePlayer write => CostOf(Of(write.Changes)),
        RoomRequest.Call call => CostOf(Of(call.Arguments)),
        RoomRequest.Create create => CostOf(Of(create.Options.Properties) + Of(create.Player)),
        RoomRequest.Join join => CostOf(Of(join.Player)),
        RoomRequest.JoinRandom join => CostOf(Of(join.Expected) + Of(join.Player)),
        RoomRequest.FindFriends find => CostOf(Of(find.UserIds)),
        RoomRequest.ListRooms => 10,
        RoomRequest.GetTime => 0.1,
        _ => 1,
    };

    private static double CostOf(int characters) => 1 + (characters / CharactersPerUnit);

    private static int Of(PropertyTable table) => table.CountCharacters() + (table.Count * PerEntry);

    // Requests are measured before they are checked, when a list may still hold nulls.
    private static int Of(IReadOnlyList<string?> texts) => texts.Sum(text => PerEntry + (text?.Length ?? 0));
}
