/*
 * Carries one invitation to a private game: its room, inviter, players and settings. PlayerDatas
 * is built from Players on each read, so changes to the list or its items are lost, and it is left
 * out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Velmoran.Game.Backend;

/// <summary>One invitation to a private game.</summary>
public sealed class PrivateSingleGameData
{
    public string RoomName { get; set; } = "";

    /// <summary>The inviter's social id.</summary>
    public string InviterFBID { get; set; } = "";

    /// <summary>
    /// May include the inviter, whom NetworkMessageMaster filters out by InviterFBID before it
    /// sends invitations.
    /// </summary>
    public BaseUserData[] Players { get; set; } = [];
    public int GameValueIndex { get; set; }
    public int TurnTimeIndex { get; set; }

    /// <summary>The invited players as the screens show them.</summary>
    [JsonIgnore]
    public List<PlayerData> PlayerDatas =>
    [
        .. Players.Select(player => new PlayerData
        {
            FacebookId = player.PlayerFaceBookId,
            FullName = player.PlayerName,
            ImageUrl = player.PlayerImageURL,
            Score = player.Score,
            XP = player.XP,
        }),
    ];

    /// <summary>
    /// Each name is followed by a comma and a space, so two players read "Ann, Ben, ".
    /// </summary>
    public override string ToString() =>
        $"RoomName: {RoomName}, InviterFBID: {InviterFBID}, GameValueIndex: {GameValueIndex}, TurnTimeIndex: {TurnTimeIndex}, " +
        $"Players: {string.Concat(Players.Select(player => player.PlayerName + ", "))}";
}
