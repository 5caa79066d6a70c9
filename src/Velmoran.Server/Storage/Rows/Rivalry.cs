namespace Velmoran.Server;

/// <summary>The victories of two friends over each other, with their social ids in ordinal order.</summary>
[PrimaryKey(nameof(First), nameof(Second))]
[Index(nameof(Second))]
internal sealed class Rivalry
{
    public required string First { get; init; }

    public required string Second { get; init; }

    public int FirstWins { get; set; }

    public int SecondWins { get; set; }
}
