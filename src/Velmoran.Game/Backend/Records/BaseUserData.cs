/*
 * Holds a player's backend record and converts it both ways it is needed: to a PlayerData for
 * display, and to a dictionary of named values in the backend's own type. The dictionary is a
 * snapshot, so later changes to the record don't reach it.
 */
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>A player's record on the backend.</summary>
public sealed class BaseUserData
{
    /// <summary>
    /// BackendJson sets no naming policy, so when it reads or writes this record the property names
    /// are the JSON names, case included; renaming one loses its value.
    /// </summary>
    public string objectId { get; set; } = "";
    public int GoldCoins { get; set; }
    public string PlayerFaceBookId { get; set; } = "";
    public int XP { get; set; }
    public string PlayerName { get; set; } = "";
    public string PlayerImageURL { get; set; } = "";
    public int Score { get; set; }
    public int TotalGamesPlayed { get; set; }
    public int TotalSingleGamesPlayed { get; set; }
    public string PlayerLanguage { get; set; } = "";
    public string PlayerOS { get; set; } = "";
    public bool HasFacebookLogin { get; set; }
    public bool HasPlatformLogin { get; set; }
    public bool IsFlaggedForDeletion { get; set; }

    /// <summary>Enough of the record to show it beside another.</summary>
    public PlayerData ToPartialPlayerData() =>
        new() { FullName = PlayerName, ImageUrl = PlayerImageURL, XP = XP, GoldCoins = GoldCoins, Score = Score };

    /// <summary>
    /// The keys repeat the property names by hand, so a new property needs its own entry here.
    /// UpdatedAt has no property: it is stamped with the current UTC time at each call.
    /// </summary>
    public Dictionary<string, BackendValue> ToKeyValDictionary() => new()
    {
        ["objectId"] = objectId,
        ["GoldCoins"] = GoldCoins,
        ["PlayerFaceBookId"] = PlayerFaceBookId,
        ["XP"] = XP,
        ["PlayerName"] = PlayerName,
        ["PlayerImageURL"] = PlayerImageURL,
        ["Score"] = Score,
        ["TotalGamesPlayed"] = TotalGamesPlayed,
        ["TotalSingleGamesPlayed"] = TotalSingleGamesPlayed,
        ["PlayerLanguage"] = PlayerLanguage,
        ["PlayerOS"] = PlayerOS,
        ["HasFacebookLogin"] = HasFacebookLogin,
        ["HasPlatformLogin"] = HasPlatformLogin,
        ["IsFlaggedForDeletion"] = IsFlaggedForDeletion,
        ["UpdatedAt"] = new DateTimeOffset(Clock.UtcNow),
    };

    /// <summary>
    /// PlayerData's text has more fields than the five copied into it; the others show their
    /// defaults.
    /// </summary>
    public override string ToString() => ToPartialPlayerData().ToString();
}
