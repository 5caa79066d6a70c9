using System.Linq.Expressions;

namespace Velmoran.Server;

/// <summary>
/// The invitational games. They cannot be listed: a signed-in player finds one by knowing its code, and by its name only the
/// creator and the players in its room find it, since the document holds the code. To anyone else a room of that name reads
/// as missing, and costs what a wrong code costs.
/// </summary>
internal sealed class InvitationalRoomDocuments(string pattern, Throttle throttle, IRoomPresence? presence)
    : DocumentKind(pattern)
{
    public override FieldMap? Get(Call call, string[] ids) => Query(call, "RoomName", ids[0]);

    public override FieldMap? Query(Call call, string field, string value) => field switch
    {
        "RoomCode" => Find(call, room => room.Code == value, mayRead: _ => true),
        "RoomName" => Find(call, room => room.Name == value, room => IsAtTable(call, room)),
        _ => throw Denied(),
    };

    private FieldMap? Find(Call call, Expression<Func<InvitationalRoom, bool>> wanted, Func<InvitationalRoom, bool> mayRead)
    {
        var rooms = call.Live<InvitationalRoom>();
        InvitationalRoom? Readable() => rooms.FirstOrDefault(wanted) is { } found && mayRead(found) ? found : null;
        if (throttle.Guess(Throttle.RoomCode, call.Address, call.Caller.AuthId, Readable) is not { } room)
            return null;

        return new()
        {
            ["RoomName"] = room.Name,
            ["RoomCode"] = room.Code,
            ["GameValueIndex"] = room.GameValueIndex,
            ["TurnTimeIndex"] = room.TurnTimeIndex,
            ["CreatorUserData"] =
                PlayerDocument.PublicFieldsOf(call.Tables.Players.Single(player => player.Id == room.CreatorId)),
        };
    }

    private bool IsAtTable(Call call, InvitationalRoom room) =>
        room.CreatorId == call.Account.PlayerId
        || presence?.IsInRoom(room.Name, room.BundleId, call.Caller.RoomPlayerId) == true;
}
