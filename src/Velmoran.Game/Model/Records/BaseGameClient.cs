using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Velmoran.Game.Model;

/// <summary>One player in one seat.</summary>
public abstract partial class BaseGameClient
{
    /// <summary>Who plays a seat: its person, the computer, or nobody any more.</summary>
    public enum ClientState { ActiveHuman, ActiveAI, Inactive }

    /// <summary>The name of the platform that this device runs on.</summary>
    public static string LocalPlatform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>Empty until the player is identified.</summary>
    public string ID { get; set; } = "";

    public int Seat { get; set; }
    public string? Platform { get; set; }

    /// <summary>Never null: readers take a record without a name for an empty seat.</summary>
    [AllowNull]
    public string PlayersName { get; set => field = value ?? ""; } = "";

    public string? PlayersImageURL { get; set; }
    public int PlayersLevel { get; set; }
    public ClientState ActivityState { get; set; }
    public bool Disqualified { get; set; }

    /// <summary>The turns in a row that the player started without moving.</summary>
    public int InactiveTurns { get; set; }

    public int CurrentMoveNum { get; set; }

    /// <summary>The competitions that this player's game counts for; null, never empty, when there are none.</summary>
    public string[]? CompetitionListing { get; set => field = value is [] ? null : value; }

    public bool IsPendingToLeave { get; set; }
    public bool IsPendingToPlayAgain { get; set; }

    // Every device scores a finished game for itself, so the results are in neither serial form.
    [JsonIgnore]
    public int EndOfGameScore { get; set; }

    [JsonIgnore]
    public int EndOfGameXP { get; set; }

    [JsonIgnore]
    public int EndOfGameCoins { get; set; }

    /// <summary>0 is the winner's.</summary>
    [JsonIgnore]
    public int EndOfGameRank { get; set; }

    /// <summary>Whether the player still takes turns.</summary>
    public bool IsQualified => ActivityState != ClientState.Inactive && !Disqualified;

    /// <summary>A copy that shares only the competition listing, which is never changed in place.</summary>
    public BaseGameClient Clone()
    {
        var copy = BaseGlobalClassFactory.Instance.CreateGameClient();
        CopyTo(copy);
        return copy;
    }

    public override string ToString() =>
        $"ID: {ID}, seat: {Seat}, platform: {Platform}, name: {PlayersName}, level: {PlayersLevel}, " +
        $"activityState: {ActivityState}, disqualified: {Disqualified}, inactiveTurns: {InactiveTurns}, " +
        $"currentMoveNum: {CurrentMoveNum}, isPendingToLeave: {IsPendingToLeave}, IsPendingToPlayAgain: {IsPendingToPlayAgain}";

    protected virtual void CopyTo(BaseGameClient copy)
    {
        copy.ID = ID;
        copy.Seat = Seat;
        copy.Platform = Platform;
        copy.PlayersName = PlayersName;
        copy.PlayersImageURL = PlayersImageURL;
        copy.PlayersLevel = PlayersLevel;
        copy.ActivityState = ActivityState;
        copy.Disqualified = Disqualified;
        copy.InactiveTurns = InactiveTurns;
        copy.CurrentMoveNum = CurrentMoveNum;
        copy.CompetitionListing = CompetitionListing;
        copy.IsPendingToLeave = IsPendingToLeave;
        copy.IsPendingToPlayAgain = IsPendingToPlayAgain;
        copy.EndOfGameScore = EndOfGameScore;
        copy.EndOfGameXP = EndOfGameXP;
        copy.EndOfGameCoins = EndOfGameCoins;
        copy.EndOfGameRank = EndOfGameRank;
    }
}
