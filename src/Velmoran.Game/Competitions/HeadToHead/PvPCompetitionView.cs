namespace Velmoran.Game.Competitions;

/// <summary>The base of a screen for the head-to-head table. By itself it shows nothing.</summary>
public class PvPCompetitionView : Component, ICompetitionView
{
    public event Action? ERefreshRequested;

    public virtual void Init()
    {
    }

    public virtual void GameStarted()
    {
    }

    public virtual void GameEnded()
    {
    }

    public virtual void FillPvPCompetitionData(List<PvPCompetitionData> table)
    {
    }

    public void RefreshRequested() => ERefreshRequested?.Invoke();
}
