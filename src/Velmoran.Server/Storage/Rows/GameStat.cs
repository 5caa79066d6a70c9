namespace Velmoran.Server;

/// <summary>One of a player's statistics; those without a row are zero.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Name))]
internal sealed class GameStat
{
    public required string PlayerId { get; init; }

    public required string Name { get; init; }

    public long Value { get; set; }
}
