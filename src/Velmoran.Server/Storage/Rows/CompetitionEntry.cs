using System.ComponentModel.DataAnnotations.Schema;

namespace Velmoran.Server;

/// <summary>A player's standing in one phase of one competition.</summary>
[PrimaryKey(nameof(Competition), nameof(Phase), nameof(PlayerId))]
[Index(nameof(Competition), nameof(Phase), nameof(Level), nameof(BestCombination))]
internal sealed class CompetitionEntry
{
    public required string Competition { get; init; }

    public required int Phase { get; init; }

    public required string PlayerId { get; init; }

    public required int Level { get; init; }

    public int EntryFee { get; set; }

    public bool IsRegistered { get; set; }

    public int GamesPlayed { get; set; }

    /// <summary>
    /// How many games have started whose results have not come in: one player may play on two devices at once. Stores written
    /// when this was a flag hold 0 or 1 in the same column.
    /// </summary>
    [Column("HasOpenGame")]
    public int OpenGames { get; set; }

    public int Wins { get; set; }

    public int Points { get; set; }

    public int BestWins { get; set; }

    public int BestPoints { get; set; }

    /// <summary>Best wins and points as one number to rank by; 0 until a game has finished.</summary>
    public int BestCombination { get; set; }

    /// <summary>Counts the best results of a table in the order in which they were reached.</summary>
    public long BestSequence { get; set; }

    public string PlayerName { get; set; } = "";

    public string PlayerImageUrl { get; set; } = "";

    public int PlayerScore { get; set; }

    public int PlayerXP { get; set; }

    /// <summary>The account that first asked for the ended phase's table, and so pays out the prize.</summary>
    public string? PrizeClaimedBy { get; set; }
}
