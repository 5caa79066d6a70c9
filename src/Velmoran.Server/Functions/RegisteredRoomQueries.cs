namespace Velmoran.Server;

/// <summary>Finds registered rooms.</summary>
internal static class RegisteredRoomQueries
{
    /// <summary>The rooms of the caller's edition that have not expired.</summary>
    public static IQueryable<TRoom> Live<TRoom>(this Call call)
        where TRoom : RegisteredRoom
    {
        string bundleId = call.Caller.BundleId;
        return call.Tables.Set<TRoom>().Where(room => room.BundleId == bundleId && room.ExpiresAt > call.Now);
    }
}
