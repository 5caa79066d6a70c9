using System.Text.Json.Serialization;
using Velmoran.Game.Model;

namespace Velmoran.Game.Backend;

/// <summary>One game in the player's local history.</summary>
public sealed record BaseGameHistoryData
{
    /// <summary>The room's name.</summary>
    public string GameName { get; init; } = "";

    /// <summary>When it began, in ticks of the local clock.</summary>
    public long GameStartTicks { get; init; }

    /// <summary>0 for the winner.</summary>
    public int Rank { get; init; }

    public int Score { get; init; }
    public string PlayerNames { get; init; } = "";
    public BaseGameData.GamePlayersType GameType { get; init; }

    /// <summary>How many sat at the table when the game began.</summary>
    public int PlayerCount { get; init; }

    /// <summary>Its table was lost before the game had an end, and the stake was given back: neither won nor lost.</summary>
    public bool IsUnfinished { get; init; }

    [JsonIgnore]
    public DateTime GameStartTime => new(GameStartTicks);

    public override string ToString() =>
        $"GameName: {GameName}, GameStartTime: {GameStartTime}, Rank: {Rank}, Score: {Score}, PlayerNames: {PlayerNames}, " +
        $"GameType: {GameType}";
}
