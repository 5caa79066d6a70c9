using System.Text.Json.Serialization;

namespace Velmoran.Game.Model;

/// <summary>The set-up of a game that is not running yet: chosen in the menus, or read from a room listing.</summary>
public abstract partial class BasePreGameData
{
    /// <summary>Where a set-up comes from: play now, the previous game, or a set-up screen.</summary>
    public enum PreGameDataTypes { TotallyRandom, PlayAgain, CustomGame }

    public PreGameDataTypes PreGameDataType { get; set; }

    /// <summary>The room's name, when the set-up is for a named room.</summary>
    public string? Name { get; set; }

    /// <summary>
    /// What the server asks of a newcomer to a table for friends: an invitational game's room code, which whoever found the game
    /// by it holds. It is not kept with the saved game, since a player who was at the table comes back without it.
    /// </summary>
    [JsonIgnore]
    public string? JoinKey { get; set; }

    public int GameValueIndex { get; set; } = -1;
    public int TurnTimeIndex { get; set; } = -1;
    public BaseGameData.GamePlayersType PlayersType { get; set; }
    public int TargetPlayersNum { get; set; }
    public int Difficulty { get; set; }
    public int RulesPresetIndex { get; set; }

    /// <summary>The competitions that the game counts for; null, never empty, when there are none.</summary>
    public string[]? CompetitionListing { get; set => field = value is [] ? null : value; }

    public BaseGameData.GameState State { get; set; }

    /// <summary>The players named by a room listing.</summary>
    [JsonIgnore]
    public List<BaseGameClient> Clients { get; set; } = [];

    /// <summary>A lobby entry that stands for no real room.</summary>
    public bool IsFake { get; set; }

    /// <summary>The last read of a room listing failed.</summary>
    public bool HasCriticalError { get; set; }

    public int MatchmakingLevel { get; set; } = -1;

    /// <summary>The ids of the friends invited to a private game.</summary>
    public List<string> Invitees { get; set; } = [];

    /// <summary>Whether the room search must match stake and turn time exactly.</summary>
    public bool ForceExactParams { get; set; } = true;

    public int RoundLimit { get; set; }

    public override string ToString() =>
        $"BasePreGameData: difficulty:{Difficulty}, gameValue:{GameValueIndex}, type:{PlayersType}, " +
        $"targetPlayersNum:{TargetPlayersNum}, turnTime:{TurnTimeIndex}, RulesPresetIndex:{RulesPresetIndex}, " +
        $"CompetitionListing:[{string.Join(", ", CompetitionListing ?? [])}], PreGameDataType: {PreGameDataType}, " +
        $"ForceExactParams: {ForceExactParams}, MatchmakingLevel: {MatchmakingLevel}, State: {State}, name:{Name}";
}
