namespace Velmoran.Server;

/// <summary>The functions on a player's own record.</summary>
internal static class PlayerFunctions
{
    /// <summary>
    /// Answers the caller's record, made now if there is none. The other ids in the request are mere claims, and lead to no
    /// record.
    /// </summary>
    public static object GetUserDatas(Call call, FieldMap request, string? confirmedSocialId)
    {
        call.RequireAuthId(request.Text("anonymousUserID"));
        Housekeeper.PurgePlayers(call.Tables, call.Now);

        var existing = call.PlayerOf(call.Account);
        var player = existing ?? CreatePlayer(call, request.OptionalText("playerOS", Player.MaxSystemLength));
        if (confirmedSocialId is not null && Call.TakesWrites(player))
            player.SocialId = confirmedSocialId;

        return new { AnonymousUserData = PlayerDocument.FieldsOf(player), IsNewData = existing is null, RtdbSyncStatus = 0 };
    }

    /// <summary>Devices count their own energy; the server only tells how many milliseconds of free play are left.</summary>
    public static object GetEnergy(Call call, FieldMap request, GeneralSettings settings)
    {
        call.Owned(request.Text("anonymousUserID"));
        return settings.FreePlayUntil?.UtcDateTime - call.Now is { Ticks: > 0 } left
            ? $"{(long)left.TotalMilliseconds},true"
            : "0,false";
    }

    private static Player CreatePlayer(Call call, string operatingSystem)
    {
        var player = new Player
        {
            BundleId = call.Caller.BundleId,
            GoldCoins = call.Edition.NewPlayerInitialCoins,
            OperatingSystem = operatingSystem,
            UpdatedAt = call.Now,
        };
        call.Tables.Players.Add(player);
        call.Account.PlayerId = player.Id;
        return player;
    }
}
