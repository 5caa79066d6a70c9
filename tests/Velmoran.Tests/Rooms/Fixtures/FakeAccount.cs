/*
 * Records what the game does to a player's account as short strings in one list, so that a test
 * can compare a whole game, order included, with a single joined string. TableDevice hands the
 * same instance to the participant as database and as statistics, and both kinds of call therefore
 * land in one sequence.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Tests.Rooms;

/// <summary>A player's account that only keeps a list of what was done to it.</summary>
public sealed class FakeAccount : IPlayerAccount, IGameStatistics
{
    /// <summary>
    /// Subscribers are dropped, because nothing here raises the event.
    /// </summary>
    public event Action<bool, PlayerData, bool>? EPlayerDataChanged
    {
        add { }
        remove { }
    }

    public PlayerData Player { get; } = new() { FullName = "Ann" };

    /// <summary>"played", "opened", "fee 100", "back 100", "energy", "reward", "xp 100", "closed" and "unfinished", in the order they happened.</summary>
    public List<string> Ledger { get; } = [];

    public (int XP, int Score, int Coins) Reward { get; private set; }

    /// <summary>
    /// The sign picks the word: -100 is listed as "fee 100", while 100 gives "back 100" and zero
    /// "back 0".
    /// </summary>
    public void ModifyCoins(int offset, CurrencySpendType spendType, CurrencySourceType earnType) =>
        Ledger.Add(offset < 0 ? $"fee {-offset}" : $"back {offset}");

    public void IncreasePlayedGamesCount(bool isMultiplayer) => Ledger.Add("played");

    public void ReduceEnergy() => Ledger.Add("energy");

    public void GameStarted(BaseGameData gameData, string roomName) => Ledger.Add("opened");

    public void GameEnded(BaseGameData gameData, string playerClientID) => Ledger.Add("closed");

    public void GameUnfinished(string roomName) => Ledger.Add("unfinished");

    public void XPEarned(BaseGameData gameData, int xp) => Ledger.Add($"xp {xp}");

    public void ModifyXPScoreAndCoins(int xpToAdd, int scoreToAdd, int goldCoinsToAdd)
    {
        Ledger.Add("reward");
        // Replaces the amounts of the game before, whereas the ledger keeps an entry for both.
        Reward = (xpToAdd, scoreToAdd, goldCoinsToAdd);
    }
}
