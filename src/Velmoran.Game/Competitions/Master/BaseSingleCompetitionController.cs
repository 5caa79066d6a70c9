using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Competitions;

/// <summary>One competition, as the <see cref="BaseCompetitionMaster"/> sees it.</summary>
public abstract class BaseSingleCompetitionController : Component
{
    public event BaseFlowMaster.DStartGame? EStartGame;

    /// <summary>Carries <see cref="CompetitionListingName"/> when a phase runs out.</summary>
    public event Action<string>? EShowCompetitionEnded;

    /// <summary>The name by which games and the server refer to this competition.</summary>
    public abstract string CompetitionListingName { get; }

    public abstract void Init();

    public abstract bool IsCompetitionClearedForPlay(BasePreGameData preGameData);

    public abstract bool IsCompetitionOverridingRegularCharge(BaseGameData gameData);

    public abstract bool IsCompetitionOverridingRegularCharge(int gameValueIndex);

    /// <summary>The local player's game has started; true when the regular entry charge applies.</summary>
    public abstract bool GameStarted(BaseGameData gameData, string playerID);

    /// <summary>The local player's game has ended; true when the regular reward applies.</summary>
    public abstract bool GameEnded(BaseGameData gameData, string playerID);

    /// <summary>The server is being asked which competitions are running.</summary>
    public virtual void GettingCompetitionStatus()
    {
    }

    /// <summary>Takes the competition's status, and returns the milliseconds after which it wants another.</summary>
    public abstract long GotCompetitionStatus(BaseCompetitionStatus compStatus, long addedTimeBufferMS);

    public abstract void ActivateCompetition();

    public abstract void DeactivateCompetition();

    public virtual void GotCompetitionEndedStatus()
    {
    }

    /// <summary>True when a waiting table of this competition gets no computer players.</summary>
    public abstract bool DisableAIAdditionTime();

    public abstract BaseAnalyticsMaster.UIGameStartEventType GetAnalyticsGameStartEventType();

    protected void FireStartGameEvent(BasePreGameData preGameData) => EStartGame?.Invoke(preGameData);

    protected void FireShowCompetitionEndedEvent() => EShowCompetitionEnded?.Invoke(CompetitionListingName);
}
