using Velmoran.Protocol.Rooms;

namespace Velmoran.Server.Rooms;

/// <summary>What can be told of credentials and requests by their form alone, and what is wrong with them if anything.</summary>
internal static class RequestCheck
{
    private static readonly string NameLength = $"1 to {RoomLimits.MaxNameLength} characters";

    /// <summary>The player id that an account's token proves.</summary>
    public static string PlayerIdOf(Caller caller) => RoomCredentials.PlayerIdPrefix + caller.RoomPlayerId;

    /// <summary>Why these credentials do not hold for this caller, or null when they do.</summary>
    /// <param name="credentials">What the client says.</param>
    /// <param name="caller">What its token proves.</param>
    /// <param name="socialId">The social id confirmed for the caller's account, where the user id needed it.</param>
    public static string? Objection(RoomCredentials credentials, Caller caller, string? socialId) =>
        !IsName(credentials.Version) ? $"A version has {NameLength}."
        : !IsName(credentials.Edition) ? $"An edition has {NameLength}."
        : credentials.PlayerId != PlayerIdOf(caller) ? "That player id is not the one that this account signed in with."
        : credentials.UserId != credentials.PlayerId && (socialId is null || credentials.UserId != socialId)
            ? "A user id is the player id, or the social id that the server has confirmed for this account."
        : null;

    /// <summary>What is wrong with the form of a request, or null when nothing is.</summary>
    public static string? FaultOf(RoomRequest request) => request switch
    {
        RoomRequest.Create(var name, var options, _) =>
            !IsName(name) ? $"A room's name has {NameLength}."
            : options.LobbyKeys.Count > RoomLimits.MaxLobbyKeys ? $"A room has at most {RoomLimits.MaxLobbyKeys} lobby keys."
            : !options.LobbyKeys.All(IsName) ? $"A lobby key has {NameLength}."
            : options.JoinKey is not null && !IsName(options.JoinKey) ? $"A join key has {NameLength}."
            : options.AdmittedUsers?.Count > RoomLimits.MaxAdmittedUsers
                ? $"A room admits at most {RoomLimits.MaxAdmittedUsers} users by name."
            : options.AdmittedUsers is not null && !options.AdmittedUsers.All(IsName) ? $"An admitted user id has {NameLength}."
            : !Fits([], options.Properties, RoomLimits.MaxRoomCharacters) ? RoomTooLarge
            : null,
        RoomRequest.Call(var target, var name, var arguments) =>
            !Enum.IsDefined(target) ? "A call goes to the master (0) or to all (1)."
            : !IsName(name) ? $"A call's name has {NameLength}."
            : arguments.Count > RoomLimits.MaxCallArguments ? $"A call has at most {RoomLimits.MaxCallArguments} arguments."
            : arguments.Contains(null) ? "A call's arguments are texts, none of them null."
            : null,
        RoomRequest.Join join => join.Key is not null && !IsName(join.Key) ? $"A join key has {NameLength}." : null,
        RoomRequest.JoinRandom join => join.Expected.Count > RoomLimits.MaxLobbyKeys
            ? $"A random join expects at most {RoomLimits.MaxLobbyKeys} lobby keys."
            : null,
        RoomRequest.FindFriends find =>
            find.UserIds.Count > RoomLimits.MaxFriends ? $"Ask for at most {RoomLimits.MaxFriends} users at a time."
            : find.UserIds.Contains(null) ? "A user id is a text, not null."
            : null,
        _ => null,
    };

    /// <summary>Why a player may not make these changes to its own properties, or null when it may.</summary>
    public static string? ChangeFault(Player player, PropertyTable properties, PropertyTable changes) =>
        changes.GetValueOrDefault(RoomKeys.PlayerId, player.Id) != player.Id
            ? $"A player's \"{RoomKeys.PlayerId}\" is its player id, which nobody changes."
        : !PlayerLimits.IsName(changes.GetValueOrDefault(RoomKeys.PlayerName) ?? "")
            ? $"A player's \"{RoomKeys.PlayerName}\" has at most {PlayerLimits.MaxNameLength} characters that can be seen, not spaces alone."
        : !PlayerLimits.IsPicture(changes.GetValueOrDefault(RoomKeys.PlayerPicture) ?? "")
            ? $"A player's \"{RoomKeys.PlayerPicture}\" is a bundled picture or an http or https address."
        : !Fits(properties, changes, RoomLimits.MaxPlayerCharacters)
            ? $"A player's properties hold at most {RoomLimits.MaxProperties} keys and {RoomLimits.MaxPlayerCharacters} characters."
        : null;

    /// <summary>Whether a player may make these changes to its own properties.</summary>
    /// <remarks>The name and the picture are shown to every member, and hold to the same limits as in the player's record.</remarks>
    public static bool MayChange(Player player, PropertyTable properties, PropertyTable changes) =>
        ChangeFault(player, properties, changes) is null;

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

    private static string RoomTooLarge =>
        $"A room's properties hold at most {RoomLimits.MaxProperties} keys and {RoomLimits.MaxRoomCharacters} characters.";

    private static bool IsName(string? name) => name is { Length: > 0 and <= RoomLimits.MaxNameLength };
}
