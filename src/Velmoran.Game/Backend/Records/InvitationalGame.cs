using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>A room that anyone who knows its code may join.</summary>
public sealed class InvitationalGame
{
    public string RoomName { get; set; } = "";

    /// <summary>Seven digits.</summary>
    public string RoomCode { get; set; } = "";

    public int GameValueIndex { get; set; }
    public int TurnTimeIndex { get; set; }

    /// <summary>The creator's name, picture, XP and score; not set on the creator's own device.</summary>
    public PlayerData? CreatorUserData { get; set; }

    /// <summary>Set by whoever shares the game.</summary>
    public ShortLinkResultObject? GameLink { get; set; }

    /// <summary>Reads a room's document; null when there is none or it lacks a field.</summary>
    public static InvitationalGame? FromDocument(Dictionary<string, BackendValue>? fields)
    {
        if (fields?.GetValueOrDefault("RoomName").AsText is not { } roomName
            || fields.GetValueOrDefault("RoomCode").AsText is not { } roomCode
            || fields.GetValueOrDefault("GameValueIndex").AsInt is not { } gameValueIndex
            || fields.GetValueOrDefault("TurnTimeIndex").AsInt is not { } turnTimeIndex
            || ReadCreator(fields.GetValueOrDefault("CreatorUserData").AsMap) is not { } creator)
        {
            return null;
        }

        return new()
        {
            RoomName = roomName,
            RoomCode = roomCode,
            GameValueIndex = gameValueIndex,
            TurnTimeIndex = turnTimeIndex,
            CreatorUserData = creator,
        };
    }

    private static PlayerData? ReadCreator(Dictionary<string, BackendValue>? fields) =>
        fields?.GetValueOrDefault("PlayerName").AsText is { } name
        && fields.GetValueOrDefault("PlayerImageURL").AsText is { } picture
        && fields.GetValueOrDefault("XP").AsInt is { } xp
        && fields.GetValueOrDefault("Score").AsInt is { } score
            ? new PlayerData { FullName = name, ImageUrl = picture, XP = xp, Score = score }
            : null;
}
