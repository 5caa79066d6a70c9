/*
 * Passes game statistics to the backend manager, which holds them, and decides after a login
 * whether they must be read again. LoginSucceeded calls LoadGameStats before it raises
 * EDatabaseConnected.
 */
namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    /// <inheritdoc cref="BaseBackendManager.EGotPlayerStats"/>
    public event Action? EGotPlayerStats
    {
        add => BackendManagerRef.EGotPlayerStats += value;
        remove => BackendManagerRef.EGotPlayerStats -= value;
    }

    /// <summary>A login found the statistics in the cache, and reads none.</summary>
    public event Action? EPlayerStatsLoadedFromLocalStorage;

    public UserGameStats? LastKnownUserGameStats => BackendManagerRef.UserGameStatsFromBackend;

    public void GetPlayerGameStats() => StartRoutine(BackendManagerRef.GetPlayerGameStats());

    public void AddGamePlayedStat(bool isMultiplayer) => BackendManagerRef.AddGamePlayedStat(isMultiplayer);

    /// <summary>
    /// The cast drops the fraction of the game time, so 59.9 is passed on as 59.
    /// </summary>
    public void AddGameEndedStat(bool isMultiplayer, bool isWin, int score, int xp, float gameTime) =>
        BackendManagerRef.AddGameEndedStat(isMultiplayer, isWin, score, xp, (int)gameTime);

    public void AddXPStat(bool isMultiplayer, int xp) => BackendManagerRef.AddXPStat(isMultiplayer, xp);

    private void LoadGameStats()
    {
        // A player flagged for deletion takes this branch even when no read is needed, so the
        // pending statistics aren't sent from here.
        if (BackendManagerRef.NeedsGameStatsRead || Player.IsFlaggedForDeletion)
        {
            GetPlayerGameStats();
            return;
        }

        BackendManagerRef.SendPendingGameStats();
        EPlayerStatsLoadedFromLocalStorage?.Invoke();
    }
}
