namespace Velmoran.Server;

/// <summary>The functions on games that friends join by a room code.</summary>
internal sealed class InvitationalGameFunctions(RoomRegistry registry, Throttle throttle)
{
    private const int CodeLength = 7;

    /// <summary>
    /// A code that another room holds is refused as a wrong room code would be counted, so that registering tells nobody more
    /// about which codes are live than looking them up does. A client with no guess left is held back whatever its code.
    /// </summary>
    public object Register(Call call, FieldMap request)
    {
        var creator = call.Writable(request.Text("userObjectId"));
        string code = request.Text("roomCode");
        if (code.Length != CodeLength || !code.All(char.IsAsciiDigit))
            throw Refusal.Invalid($"\"roomCode\" must be {CodeLength} digits.");

        var room = registry.Register<InvitationalRoom>(call, creator, request);
        string name = room.Name;
        if (throttle.Guess(Throttle.RoomCode, call.Address, call.Caller.AuthId, () =>
                call.Live<InvitationalRoom>().Any(other => other.Code == code && other.Name != name) ? null : room) is null)
            throw Refusal.Conflict("That room code is in use.");

        room.Code = code;
        return FunctionCatalogue.Done;
    }

    public object Delete(Call call, FieldMap request)
    {
        registry.Delete<InvitationalRoom>(call, request);
        return FunctionCatalogue.Done;
    }
}
