using Velmoran.Game.Backend;

namespace Velmoran.Game.App;

/// <summary>A statistics screen, which asks for fresh figures whenever it opens and waits for the first.</summary>
public abstract class BaseGameStatsView : Component, IGameStatsView
{
    public event Action? EPlayerStatsRequested;

    public BaseGameStatsManager GameStatsManagerRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;

    public Widget? LoadingContainer { get; set; }
    public Widget? FinishedLoadingContainer { get; set; }

    /// <summary>Takes the spinner's place when a read has ended with no figures at all.</summary>
    public Widget? UnavailableContainer { get; set; }

    public abstract void Init(int historyLength);

    public abstract void UpdateGameHistoryDataEntries();

    public void GotPlayerStats()
    {
        SetLoading(false);
        FillGameStats();
    }

    public void GetPlayerStatsPressed()
    {
        if (UnavailableContainer is { Active: true })
            SetLoading(true);
        EPlayerStatsRequested?.Invoke();
    }

    protected abstract void FillGameStats();

    protected override void OnEnabled() => GetPlayerStatsPressed();

    protected void SetLoading(bool isLoading)
    {
        LoadingContainer?.Active = isLoading;
        FinishedLoadingContainer?.Active = !isLoading;
        UnavailableContainer?.Active = false;
    }

    protected void ReadEnded()
    {
        if (DatabaseMasterRef.LastKnownUserGameStats is not null)
            return;

        SetLoading(true);
        LoadingContainer?.Active = false;
        UnavailableContainer?.Active = true;
    }
}
