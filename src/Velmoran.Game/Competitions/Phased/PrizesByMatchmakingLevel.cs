using System.Text.Json.Serialization;

namespace Velmoran.Game.Competitions;

/// <summary>The coins that each rank wins on one level, the first and largest first.</summary>
public sealed class PrizesByMatchmakingLevel
{
    public int[] Prizes { get; set; } = [];

    [JsonIgnore]
    public int LastPrize => Prizes[^1];
}
