using System.Collections;
using Velmoran.Game.App;

namespace Velmoran.Game.Competitions;

/// <summary>Holds the edition's competitions, keeps their status fresh, and answers for them by a game's listing.</summary>
public partial class BaseCompetitionMaster : Component
{
    public const int CompetitionVersion = 2;

    private const float ShortestBufferSeconds = 2;
    private const float LongestBufferSeconds = 62;

    /// <summary>A competition asks for one of its games to be started.</summary>
    public event BaseFlowMaster.DStartGame EStartGame
    {
        add => Array.ForEach(CompetitionControllers, controller => controller.EStartGame += value);
        remove => Array.ForEach(CompetitionControllers, controller => controller.EStartGame -= value);
    }

    /// <summary>Carries the listing name of a competition whose phase has just run out.</summary>
    public event Action<string> EShowCompetitionEnded
    {
        add => Array.ForEach(CompetitionControllers, controller => controller.EShowCompetitionEnded += value);
        remove => Array.ForEach(CompetitionControllers, controller => controller.EShowCompetitionEnded -= value);
    }

    public BaseSingleCompetitionController[] CompetitionControllers { get; set; } = [];

    public CompetitionStatusBackendManager CompetitionBackendManagerRef { get; set; } = null!;

    public virtual void Init()
    {
        foreach (var controller in CompetitionControllers)
            controller.Init();
        CompetitionBackendManagerRef.EGotCompetitionStatus += GotCompetitionStatus;
    }

    /// <summary>Asks the server which competitions are running.</summary>
    public void GetCompetitionStatus()
    {
        StartRoutine(CompetitionBackendManagerRef.GetCompetitionStatus());
        foreach (var controller in CompetitionControllers)
            controller.GettingCompetitionStatus();
    }

    protected virtual void GotCompetitionStatus()
    {
        // The buffer keeps all devices from asking in the very second in which a phase ends.
        long bufferMS = (long)(Rng.Range(ShortestBufferSeconds, LongestBufferSeconds) * 1000);
        List<long> refreshTimes = [];
        foreach (var controller in CompetitionControllers)
        {
            var statuses = CompetitionBackendManagerRef.ActiveCompetitions
                .FindAll(status => status.CompetitionName == controller.CompetitionListingName);
            foreach (var status in statuses)
                refreshTimes.Add(controller.GotCompetitionStatus(status, bufferMS));

            if (statuses.Count > 0)
                controller.ActivateCompetition();
            else
                controller.DeactivateCompetition();
        }

        if (refreshTimes.DefaultIfEmpty().Min() is > 0 and var soonest)
            StartRoutine(RefreshAfter(soonest));
    }

    // By the calendar clock, which unlike game time goes on while the machine sleeps.
    private IEnumerator RefreshAfter(long milliseconds)
    {
        var start = Clock.UtcNow;
        yield return Wait.Until(() => (Clock.UtcNow - start).TotalMilliseconds > milliseconds);
        GetCompetitionStatus();
    }
}
