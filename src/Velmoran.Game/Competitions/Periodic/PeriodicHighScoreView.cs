namespace Velmoran.Game.Competitions;

/// <summary>The base of a periodic competition's screen: it asks for the tables and counts the day and the week down.</summary>
public class PeriodicHighScoreView : Component, ICompetitionView
{
    private const float UpdateSeconds = 0.5f;

    private (DateTime Day, DateTime Week)? _phaseEnds;
    private float _lastUpdateTime;

    public event Action? ERefreshRequested;

    /// <summary>The tables have been asked for and have not been filled in yet.</summary>
    public bool WaitingForRefresh { get; private set; }

    public virtual long DailyHighscoreTimeLeftSecondsProp { get; set; }

    public virtual long WeeklyHighscoreTimeLeftSecondsProp { get; set; }

    public virtual void Init()
    {
    }

    public virtual void GameStarted()
    {
    }

    public virtual void GameEnded()
    {
    }

    public virtual void GotCompetitionStatus(PeriodicHighScoreCompetitionStatus status)
    {
        DailyHighscoreTimeLeftSecondsProp = status.timeToDailyPhaseEndMS / 1000;
        WeeklyHighscoreTimeLeftSecondsProp = status.timeToWeeklyPhaseEndMS / 1000;
        var now = Clock.UtcNow;
        _phaseEnds = (now.AddMilliseconds(status.timeToDailyPhaseEndMS), now.AddMilliseconds(status.timeToWeeklyPhaseEndMS));
    }

    public virtual void FillHighScoreLists(
        PlayerHighScoreData? player,
        List<PlayerHighScoreData> daily,
        List<PlayerHighScoreData> weekly,
        List<PlayerHighScoreData> allTime) => WaitingForRefresh = false;

    /// <summary>Clears the tables while fresh ones are on their way.</summary>
    public virtual void Empty()
    {
    }

    public void RefreshRequested()
    {
        if (WaitingForRefresh)
            return;

        WaitingForRefresh = true;
        Empty();
        ERefreshRequested?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_phaseEnds is not var (dayEnd, weekEnd) || Clock.Time - _lastUpdateTime <= UpdateSeconds)
            return;

        _lastUpdateTime = Clock.Time;
        var now = Clock.UtcNow;
        if (dayEnd > now)
            DailyHighscoreTimeLeftSecondsProp = (long)(dayEnd - now).TotalSeconds;
        if (weekEnd > now)
            WeeklyHighscoreTimeLeftSecondsProp = (long)(weekEnd - now).TotalSeconds;
    }
}
