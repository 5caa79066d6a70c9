namespace Velmoran.Server;

/// <summary>
/// A private game, which its inviter and invitees read and listen to. Anyone else reads it as missing, so that the names of
/// live games can't be told from names of none.
/// </summary>
internal sealed class PrivateRoomDocument() : DocumentKind("PrivateGames/Games/Rooms/*")
{
    public override FieldMap? Get(Call call, string[] ids)
    {
        string name = ids[0];
        if (call.Live<PrivateRoom>().FirstOrDefault(room => room.Name == name) is not { } game)
            return null;

        return call.Player.SocialId is { } socialId && game.SocialIds.Contains(socialId)
            ? PrivateGameFunctions.Describe(call, game)
            : null;
    }

    public override FieldMap? Watch(Call call, string[] ids) => Get(call, ids);
}
