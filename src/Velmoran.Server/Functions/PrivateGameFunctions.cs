namespace Velmoran.Server;

/// <summary>The functions on games to which friends are invited by their social ids.</summary>
internal sealed class PrivateGameFunctions(RoomRegistry registry, PrivateGameChanges changes)
{
    public static FieldMap Describe(Call call, PrivateRoom room) => new()
    {
        ["RoomName"] = room.Name,
        ["InviterFBID"] = room.InviterSocialId,
        ["Players"] = room.SocialIds.ConvertAll(socialId => DescribePlayer(call, room, socialId)),
        ["GameValueIndex"] = room.GameValueIndex,
        ["TurnTimeIndex"] = room.TurnTimeIndex,
    };

    public static object FindMine(Call call, FieldMap request)
    {
        var rooms = call.Owned(request.Text("myID")).SocialId is { } socialId
            ? call.Live<PrivateRoom>().Where(room => room.SocialIds.Contains(socialId)).OrderBy(room => room.ExpiresAt).ToList()
            : [];
        return new { MyGames = rooms.ConvertAll(room => Describe(call, room)) };
    }

    public object Register(Call call, FieldMap request)
    {
        string inviter = request.Text("inviterID");
        call.RequireSocialId(inviter);
        var players = request.Texts("players", call.Edition.MaxPrivateGameFriends + 1);

        var room = registry.Register<PrivateRoom>(call, call.Writable(call.Player.Id), request);
        room.InviterSocialId = inviter;
        room.SocialIds = [.. players.Prepend(inviter).Distinct()];
        changes.Signal();
        return Describe(call, room);
    }

    /// <summary>Takes the caller off an invitation, which accepting it does too.</summary>
    public object Decline(Call call, FieldMap request)
    {
        string? socialId = call.Owned(request.Text("rejecterID")).SocialId;
        if (call.Tables.PrivateRooms.Find(request.Text("roomName")) is { } room && socialId != room.InviterSocialId
            && room.SocialIds.RemoveAll(invitee => invitee == socialId) > 0)
            changes.Signal();

        return FunctionCatalogue.Done;
    }

    /// <summary>Wakes the listeners only when a game went, since each of them then reads the database again.</summary>
    public object Delete(Call call, FieldMap request)
    {
        if (registry.Delete<PrivateRoom>(call, request))
            changes.Signal();
        return FunctionCatalogue.Done;
    }

    // A friend who has never played has no record, and one who plays on two unsynced devices has two.
    private static BackendValue DescribePlayer(Call call, PrivateRoom room, string socialId)
    {
        var player = call.Tables.Players
            .Where(player => player.SocialId == socialId && player.BundleId == room.BundleId)
            .OrderByDescending(player => player.Id == room.CreatorId)
            .ThenByDescending(player => player.UpdatedAt)
            .FirstOrDefault() ?? new Player { BundleId = room.BundleId };
        return new FieldMap(PlayerDocument.PublicFieldsOf(player)) { ["PlayerFaceBookId"] = socialId };
    }
}
