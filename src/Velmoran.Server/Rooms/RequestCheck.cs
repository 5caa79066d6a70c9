using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>What can be told of credentials and requests by their form alone.</summary>
internal static class RequestCheck
{
    /// <summary>Whether the client knows the secret behind its player id, and does not go by another player's.</summary>
    public static bool Proves(RoomCredentials credentials) =>
        Array.TrueForAll([credentials.UserId, credentials.Version, credentials.Edition, credentials.DeviceIdentifier], IsName)
        && credentials.PlayerId == RoomCredentials.PlayerIdPrefix + DeviceIdentity.PlayerIdOf(credentials.DeviceIdentifier)
        && (credentials.UserId == credentials.PlayerId
            || !credentials.UserId.StartsWith(RoomCredentials.PlayerIdPrefix, StringComparison.Ordinal));

    public static bool IsWellFormed(RoomRequest request) => request switch
    {
        RoomRequest.Create(var name, var options, _) =>
            IsName(name)
            && options.LobbyKeys.Count <= RoomLimits.MaxLobbyKeys
            && options.LobbyKeys.All(IsName)
            && (options.JoinKey is null || IsName(options.JoinKey))
            && (options.AdmittedUsers is null
                || (options.AdmittedUsers.Count <= RoomLimits.MaxAdmittedUsers && options.AdmittedUsers.All(IsName)))
            && Fits([], options.Properties, RoomLimits.MaxRoomCharacters),
        RoomRequest.Call(var target, var name, var arguments) =>
            Enum.IsDefined(target) && IsName(name) && arguments.Count <= RoomLimits.MaxCallArguments && !arguments.Contains(null),
        RoomRequest.Join join => join.Key is null || IsName(join.Key),
        RoomRequest.JoinRandom join => join.Expected.Count <= RoomLimits.MaxLobbyKeys,
        RoomRequest.FindFriends find => find.UserIds.Count <= RoomLimits.MaxFriends && !find.UserIds.Contains(null),
        _ => true,
    };

    /// <summary>Whether a player may make these changes to its own properties.</summary>
    /// <remarks>The name and the picture are shown to every member, and hold to the same limits as in the player's record.</remarks>
    public static bool MayChange(Player player, PropertyTable properties, PropertyTable changes) =>
        changes.GetValueOrDefault(RoomKeys.PlayerId, player.Id) == player.Id
        && PlayerLimits.IsName(changes.GetValueOrDefault(RoomKeys.PlayerName) ?? "")
        && PlayerLimits.IsPicture(changes.GetValueOrDefault(RoomKeys.PlayerPicture) ?? "")
        && Fits(properties, changes, RoomLimits.MaxPlayerCharacters);

    /// <summary>Whether a table would be within its limits after these changes.</summary>
    public static bool Fits(PropertyTable table, PropertyTable changes, int maxCharacters)
    {
        var (count, characters) = (table.Count, table.CountCharacters());
        foreach (var (key, value) in changes)
        {
            if (table.GetValueOrDefault(key) is { } old)
                (count, characters) = (count - 1, characters - key.Length - old.Length);
            if (value is not null)
                (count, characters) = (count + 1, characters + key.Length + value.Length);
        }

        return count <= RoomLimits.MaxProperties && characters <= maxCharacters;
    }

    private static bool IsName(string? name) => name is { Length: > 0 and <= RoomLimits.MaxNameLength };
}
