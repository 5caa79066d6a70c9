using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Rooms;

/// <summary>The local player's record, as a table charges and rewards it.</summary>
public interface IPlayerAccount : ILocalPlayer
{
    void ModifyCoins(int offset, CurrencySpendType spendType, CurrencySourceType earnType);

    void ModifyXPScoreAndCoins(int xpToAdd, int scoreToAdd, int goldCoinsToAdd);

    void IncreasePlayedGamesCount(bool isMultiplayer);

    void ReduceEnergy();
}
