namespace Velmoran.Game.Backend;

/// <summary>The statistics screen, as the <see cref="BaseGameStatsManager"/> drives it.</summary>
public interface IGameStatsView
{
    /// <summary>The screen wants fresh statistics.</summary>
    event Action? EPlayerStatsRequested;

    void Init(int historyLength);

    /// <summary>Shows <see cref="DatabaseMaster.LastKnownUserGameStats"/>.</summary>
    void GotPlayerStats();

    /// <summary>Shows <see cref="BaseGameStatsManager.AllGameHistoryDatas"/>.</summary>
    void UpdateGameHistoryDataEntries();
}
