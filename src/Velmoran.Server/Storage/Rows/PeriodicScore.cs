namespace Velmoran.Server;

/// <summary>A player's points in the last day and week in which they scored.</summary>
[PrimaryKey(nameof(PlayerId))]
internal sealed class PeriodicScore
{
    public required string PlayerId { get; init; }

    public int Day { get; set; }

    public int DayPoints { get; set; }

    public int Week { get; set; }

    public int WeekPoints { get; set; }

    public int WeekWins { get; set; }

    public string PlayerName { get; set; } = "";

    public string PlayerImageUrl { get; set; } = "";

    public string PlayerSocialId { get; set; } = "";

    public int PlayerScore { get; set; }

    public int PlayerXP { get; set; }
}
