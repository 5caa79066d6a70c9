namespace Velmoran.Server;

/// <summary>What private and invitational games have in common: who may register a room, and who may take that back.</summary>
internal sealed class RoomRegistry(IRoomPresence? presence, Throttle throttle)
{
    /// <summary>
    /// Of one kind, that one player has announced and that have not expired. A player sits at one table at a time; the others
    /// are tables left without a goodbye, and the oldest of them goes when a new one would pass this.
    /// </summary>
    public const int MaxLivePerPlayer = 3;

    /// <summary>Of one address, since accounts cost nothing. A player announces one room for each table that they open.</summary>
    private const int RegistrationsPerMinute = 10;

    /// <summary>Registers the room of a request, or renews the creator's own registration.</summary>
    public TRoom Register<TRoom>(Call call, Player creator, FieldMap request)
        where TRoom : RegisteredRoom, new()
    {
        throttle.Spend("room announcement", call.Address, RegistrationsPerMinute);
        string name = request.Text("roomName");
        if (name.Contains('/'))
            throw Refusal.Invalid("\"roomName\" must not hold a slash.");

        // A name that another player's live room holds costs what a wrong room code costs, so that registering tells nobody
        // more about which names are live than looking them up does.
        string creatorId = creator.Id;
        var room = throttle.Guess(Throttle.RoomCode, call.Address, call.Caller.AuthId, () => call.Tables.Find<TRoom>(name) switch
        {
            { } held when held.ExpiresAt > call.Now && held.CreatorId != creatorId => null,
            { } held => held,
            null => call.Tables.Add(new TRoom { Name = name }).Entity,
        }) ?? throw Refusal.Conflict("That room is another player's.");

        call.Tables.RemoveRange(call.Live<TRoom>()
            .Where(other => other.CreatorId == creatorId && other.Name != name)
            .OrderByDescending(other => other.ExpiresAt)
            .Skip(MaxLivePerPlayer - 1));

        room.BundleId = creator.BundleId;
        room.CreatorId = creator.Id;
        room.GameValueIndex = request.Int("gameValueIndex", max: call.Edition.GameValuesLowToHigh.Length - 1);
        room.TurnTimeIndex = request.Int("turnTimeIndex", max: call.Edition.GameTimesLowToHigh.Length - 1);
        room.ExpiresAt = call.Now.AddSeconds(call.Edition.InvitationalGameExpiryTimeSeconds);
        return room;
    }

    /// <summary>
    /// Any player in the room may delete it, since the master's role, and with it this duty, moves among them. To anyone else
    /// the room is answered as one that does not exist, so that deleting tells nobody which names are live.
    /// </summary>
    /// <returns>Whether there was such a game to delete.</returns>
    public bool Delete<TRoom>(Call call, FieldMap request)
        where TRoom : RegisteredRoom
    {
        string name = request.Text("roomName");
        if (call.Live<TRoom>().FirstOrDefault(room => room.Name == name) is not { } game
            || (game.CreatorId != call.Account.PlayerId && presence?.IsInRoom(name, game.BundleId, call.Caller.RoomPlayerId) != true))
            return false;

        call.Tables.Remove(game);
        return true;
    }
}
