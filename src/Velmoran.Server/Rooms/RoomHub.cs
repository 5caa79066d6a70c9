using Microsoft.AspNetCore.SignalR;
using Velmoran.Protocol.Rooms;
using Velmoran.Server.Realtime;

namespace Velmoran.Server.Rooms;

/// <summary>Connects players to the <see cref="RoomService"/>, each under the player id that its account's token proves.</summary>
internal sealed class RoomHub(RoomService rooms, Database database, TimeProvider time, ILogger<RoomHub> log)
    : SessionHub<RoomCredentials, RoomRequest, RoomEvent>(time, log)
{
    protected override RoomRequest Missing => new MalformedRequest(null, "The request is null.");

    protected override async Task<Session<RoomRequest, RoomEvent>> AdmitAsync(
        RoomCredentials credentials, Caller caller, string address, Action<string> cutOff)
    {
        // Only a user id other than the player id needs the database: it must be the social id confirmed for the account.
        string? socialId = credentials.UserId == RequestCheck.PlayerIdOf(caller) ? null : await database.RunAsync(tables =>
            tables.Accounts.Find(caller.AuthId)?.PlayerId is { } record ? tables.Players.Find(record)?.SocialId : null);
        if (RequestCheck.Objection(credentials, caller, socialId) is { } objection)
            throw new HubException(objection);

        return rooms.Admit(credentials, caller, address, cutOff);
    }
}
