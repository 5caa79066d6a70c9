/*
 * Serves the player's record for reading and partial updating. The maps build on one another: the
 * public fields, then those for the owner, then the time of the last update, which only Get adds.
 * Update lays the sent fields over Get's map and copies a fixed set of them back to the player, so
 * a field left out keeps its value.
 */
namespace Velmoran.Server;

/// <summary>A player's record, which its owner reads and updates.</summary>
internal sealed class PlayerDocument() : DocumentKind("UserData/*")
{
    /// <summary>The record as its owner sees it.</summary>
    public static FieldMap FieldsOf(Player player) => new(PublicFieldsOf(player))
    {
        ["objectId"] = player.Id,
        ["GoldCoins"] = player.GoldCoins,
        ["TotalGamesPlayed"] = player.TotalGamesPlayed,
        ["TotalSingleGamesPlayed"] = player.TotalSingleGamesPlayed,
        ["PlayerFaceBookId"] = player.SocialId ?? "",
        ["PlayerLanguage"] = player.Language,
        ["PlayerOS"] = player.OperatingSystem,
        ["HasFacebookLogin"] = player.SocialId is not null,
        ["HasPlatformLogin"] = false,
        ["IsFlaggedForDeletion"] = player.FlaggedAt is not null,
    };

    /// <summary>What those whom a player invites may know of them.</summary>
    public static FieldMap PublicFieldsOf(Player player) => new()
    {
        ["PlayerName"] = player.Name,
        ["PlayerImageURL"] = player.ImageUrl,
        ["XP"] = player.XP,
        ["Score"] = player.Score,
    };

    public override FieldMap Get(Call call, string[] ids)
    {
        var player = call.Owned(ids[0]);
        // The zero offset marks the stored time as UTC. As the key is in this map, Update accepts
        // it from a client too, though it never copies it back.
        return new(FieldsOf(player)) { ["UpdatedAt"] = new DateTimeOffset(player.UpdatedAt, TimeSpan.Zero) };
    }

    public override void Update(Call call, string[] ids, FieldMap fields)
    {
        var player = call.Writable(ids[0]);
        var merged = Get(call, ids);
        fields.AllowOnly(merged.Keys);
        // An increment adds to a current whole number, and anything else replaces the value: with
        // 120 coins, an increment of 30 gives 150, while a plain 30 gives 30.
        foreach (var (key, value) in fields)
            merged[key] = value.AsIncrement is { } step && merged[key].AsLong is long number
                ? number + step.IncrementCount
                : value;

        // Clients send the ids, the login flags and the time as well, but those are the server's to say.
        player.GoldCoins = merged.Int("GoldCoins");
        player.XP = merged.Int("XP");
        player.Score = merged.Int("Score");
        player.TotalGamesPlayed = merged.Int("TotalGamesPlayed");
        player.TotalSingleGamesPlayed = merged.Int("TotalSingleGamesPlayed");
        player.Name = merged.PlayerName("PlayerName");
        player.ImageUrl = merged.PlayerPicture("PlayerImageURL");
        player.Language = merged.OptionalText("PlayerLanguage");
        player.OperatingSystem = merged.OptionalText("PlayerOS", Player.MaxSystemLength);
        // The record keeps a time where clients see only a flag, so clearing the flag erases the
        // time.
        player.FlaggedAt = merged.Flag("IsFlaggedForDeletion") ? call.Now : null;
        player.UpdatedAt = call.Now;
    }
}
