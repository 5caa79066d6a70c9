namespace Velmoran.Server;

/// <summary>The functions on games that friends join by a room code.</summary>
internal sealed class InvitationalGameFunctions(RoomRegistry registry)
{
    private const int CodeLength = 7;

    public object Register(Call call, FieldMap request)
    {
        var creator = call.Writable(request.Text("userObjectId"));
        string code = request.Text("roomCode");
        if (code.Length != CodeLength || !code.All(char.IsAsciiDigit))
            throw Refusal.Invalid($"\"roomCode\" must be {CodeLength} digits.");

        var room = registry.Register<InvitationalRoom>(call, creator, request);
        if (call.Live<InvitationalRoom>().Any(other => other.Code == code && other.Name != room.Name))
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
