using System.Linq.Expressions;

namespace Velmoran.Server;

/// <summary>The invitational games. They cannot be listed: a signed-in player finds one by knowing its code or name.</summary>
internal sealed class InvitationalRoomDocuments(string pattern, Throttle throttle) : DocumentKind(pattern)
{
    public override FieldMap? Get(Call call, string[] ids) => Query(call, "RoomName", ids[0]);

    public override FieldMap? Query(Call call, string field, string value) => field switch
    {
        "RoomCode" => Find(call, room => room.Code == value),
        "RoomName" => Find(call, room => room.Name == value),
        _ => throw Denied(),
    };

    private FieldMap? Find(Call call, Expression<Func<InvitationalRoom, bool>> wanted)
    {
        var rooms = call.Live<InvitationalRoom>();
        if (throttle.Guess("room code", call.Address, () => rooms.FirstOrDefault(wanted)) is not { } room)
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
}
