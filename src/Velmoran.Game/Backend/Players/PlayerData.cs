namespace Velmoran.Game.Backend;

/// <summary>The player's record on this device: who they are, what they own and how far they have come.</summary>
public sealed partial class PlayerData
{
    /// <summary>The id of the player's record on the backend; empty until the first login.</summary>
    public string DatabaseID { get; set; } = "";

    /// <summary>The server that issued <see cref="DatabaseID"/>; the id means nothing to any other.</summary>
    public string ServerAddress { get; set; } = "";

    /// <summary>The player's records on servers visited before, which tell apart two that take turns at one address.</summary>
    public string[] FormerDatabaseIDs { get; set; } = [];

    public string FullName { get; set; } = "";
    public string ImageUrl { get; set; } = "";
    public int XP { get; set; }
    public int Score { get; set; }
    public int GoldCoins { get; set; }
    public string FacebookId { get; set; } = "";

    /// <summary>Games played against other people.</summary>
    public int TotalGamesPlayed { get; set; }

    public int TotalSingleGamesPlayed { get; set; }

    /// <summary>When energy is full again, in ticks of the local clock.</summary>
    public long FullEnergyTimeTicks { get; set; }

    /// <summary>When free play ends, in ticks of the local clock.</summary>
    public long FreePlayPeriodTicks { get; set; }

    public bool IsFlaggedForDeletion { get; set; }

    /// <summary>
    /// The UTC date on which the run of daily bonuses that these coins are on began, empty before the first; it goes with the
    /// coins to another server, which pays no day of it again.
    /// </summary>
    public string DailyBonusRunStart { get; set; } = "";

    /// <summary>A bit for each day of that run whose bonus was taken.</summary>
    public int DailyBonusDaysTaken { get; set; }

    /// <summary>
    /// The level reached whose popup, and in an edition with coins its reward, is still owed; 0 when none is. It is kept with
    /// the XP that reached the level, so that no kill of the window can lose it, and it stays on this device: the server never
    /// hears of it, so no other device can pay it again.
    /// </summary>
    public int LevelUpOwed { get; set; }

    public PlayerData Clone() => (PlayerData)MemberwiseClone();

    public override string ToString() =>
        $"Player information: DatabaseID: {DatabaseID}, FullName: {FullName}, ImageUrl: {ImageUrl}, XP: {XP}, Score: {Score}, " +
        $"GoldCoins: {GoldCoins}, FacebookId: {FacebookId}, TotalGamesPlayed: {TotalGamesPlayed}, " +
        $"TotalSingleGamesPlayed: {TotalSingleGamesPlayed}, FullEnergyTimeTicks: {FullEnergyTimeTicks}, " +
        $"FreePlayPeriodTicks: {FreePlayPeriodTicks}, IsFlaggedForDeletion: {IsFlaggedForDeletion}";
}
