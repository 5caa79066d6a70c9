using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

/// <summary>How the competitions that a game counts for change its seating, its entry charge and its reward.</summary>
public interface ITableCompetitions
{
    /// <summary>True when a waiting table must not be filled with computer players.</summary>
    bool DisableAIAdditionTime(string[]? competitionListing);

    bool IsCompetitionOverrideRegularCharge(BaseGameData gameData, string[]? competitionListing);

    /// <summary>Reports the start; true when the regular entry charge applies.</summary>
    bool GameStarted(BaseGameData gameData, string playerID, string[]? competitionListing);

    /// <summary>Reports the end; true when the regular score and coins apply.</summary>
    bool GameEnded(BaseGameData gameData, string playerID, string[]? competitionListing);
}
