using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Competitions;

// What a game's listing means for its start, its charge and its reward.
public partial class BaseCompetitionMaster : ITableCompetitions
{
    /// <summary>A listed competition has refused a game's start.</summary>
    public event Action? ECompetitionNotClearedForPlay;

    public bool IsCompetitionClearedForPlay(BasePreGameData? preGameData)
    {
        if (preGameData is null
            || Listed(preGameData.CompetitionListing).All(controller => controller.IsCompetitionClearedForPlay(preGameData)))
            return true;

        ECompetitionNotClearedForPlay?.Invoke();
        return false;
    }

    public bool IsCompetitionOverrideRegularCharge(BaseGameData gameData, string[]? competitionListing) =>
        AskAll(competitionListing, controller => controller.IsCompetitionOverridingRegularCharge(gameData));

    public bool IsCompetitionOverrideRegularCharge(int gameValueIndex, string[]? competitionListing) =>
        AskAll(competitionListing, controller => controller.IsCompetitionOverridingRegularCharge(gameValueIndex));

    /// <inheritdoc/>
    public bool GameStarted(BaseGameData gameData, string playerID, string[]? competitionListing) =>
        IsRegular(competitionListing) || AskAll(competitionListing, controller => controller.GameStarted(gameData, playerID));

    /// <inheritdoc/>
    public bool GameEnded(BaseGameData gameData, string playerID, string[]? competitionListing) =>
        IsRegular(competitionListing) || AskAll(competitionListing, controller => controller.GameEnded(gameData, playerID));

    /// <inheritdoc/>
    public bool DisableAIAdditionTime(string[]? competitionListing) =>
        AskAll(competitionListing, controller => controller.DisableAIAdditionTime());

    public virtual UIGameStartEventType GetCompetitionAnalyticsGameStartEventTypeByCompetitionListing(
        string[] competitionListing) =>
        Listed(competitionListing).LastOrDefault()?.GetAnalyticsGameStartEventType() ?? UIGameStartEventType.GenericCompetition;

    /// <summary>The stake of a game, which is none where a competition has taken its own fee.</summary>
    public int GetGameValueByCompetitionListing(int gameValueIndex, string[]? competitionListing) =>
        IsCompetitionOverrideRegularCharge(gameValueIndex, competitionListing)
            ? 0
            : BaseGameSettings.Instance.GetGameValue(gameValueIndex);

    private bool IsRegular(string[]? listing) => listing is null || CompetitionControllers.Length == 0;

    /// <summary>Each controller that a listing names, once, however often it is named.</summary>
    private IEnumerable<BaseSingleCompetitionController> Listed(string[]? listing) =>
        listing is null ? [] : CompetitionControllers.Where(controller => listing.Contains(controller.CompetitionListingName));

    /// <summary>Whether any listed controller says yes. All are asked, because some questions are also reports.</summary>
    private bool AskAll(string[]? listing, Func<BaseSingleCompetitionController, bool> question) =>
        Listed(listing).Aggregate(false, (anyAgreed, controller) => question(controller) || anyAgreed);
}
