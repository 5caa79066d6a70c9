namespace Velmoran.Server;

/// <summary>A player's record. Coins, XP and score are worked out on the device, and the last writer wins.</summary>
[Index(nameof(SocialId))]
[Index(nameof(FlaggedAt))]
internal sealed class Player
{
    public const int MaxSystemLength = 512;

    public const int BonusPaidHere = 1 << DailyBonus.Days;

    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public required string BundleId { get; init; }

    /// <summary>Set only to an id that the social network has confirmed.</summary>
    public string? SocialId { get; set; }

    public string Name { get; set; } = "";

    public string ImageUrl { get; set; } = "";

    public string Language { get; set; } = "";

    public string OperatingSystem { get; set; } = "";

    public int GoldCoins { get; set; }

    public int XP { get; set; }

    public int Score { get; set; }

    public int TotalGamesPlayed { get; set; }

    public int TotalSingleGamesPlayed { get; set; }

    public DateTime UpdatedAt { get; set; }

    /// <summary>When the player asked to be deleted.</summary>
    public DateTime? FlaggedAt { get; set; }

    public string? PushToken { get; set; }

    /// <summary>The number of the day on which the current run of daily bonuses began.</summary>
    public int? BonusRunStart { get; set; }

    /// <summary>
    /// One bit for each day of the run whose bonus was taken, and <see cref="BonusPaidHere"/> once this server has paid the
    /// record any bonus, which stays through every later run.
    /// </summary>
    public int BonusDaysTaken { get; set; }

    /// <summary>The ids of the latest updates of the statistics, by which a repeat is told from a new one.</summary>
    public List<string> StatsUpdateIds { get; set; } = [];
}
