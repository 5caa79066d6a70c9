using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Backend;

// A new level's reward is owed from the moment the level is reached until it is paid, and both are written with the record in
// one go: a window killed at any moment neither loses the reward nor pays it twice.
public sealed partial class DatabaseMaster
{
    /// <summary>Whether a new level's popup is due.</summary>
    public bool IsLevelUpOwed => HasPlayer && Player.LevelUpOwed > 0;

    /// <summary>The coins that the owed level pays, before any doubling; 0 in an edition without coins.</summary>
    public int OwedLevelUpReward => UsesCoins && IsLevelUpOwed ? GameSettingsRef.LevelUpReward(Player.LevelUpOwed) : 0;

    /// <summary>Pays the owed level's reward, <paramref name="factor"/> times, and owes nothing more.</summary>
    /// <returns>The coins paid: 0 when nothing was owed, or in an edition without coins.</returns>
    public int PayOwedLevelUp(int factor, CurrencySourceType source)
    {
        if (!IsLevelUpOwed)
            return 0;

        int coins = factor * OwedLevelUpReward;
        Modify(player =>
        {
            player.LevelUpOwed = 0;
            player.GoldCoins = Sum(player.GoldCoins, coins);
        });
        if (coins != 0)
            ReportCoins(coins, CurrencySpendType.None, source);
        return coins;
    }

    // Levels reached one after the other before the popup shows are offered as the last of them, once.
    private static void ReachLevel(PlayerData player)
    {
        player.LevelUpOwed = player.PlayerLevel;
        SendLevelUpEvent(player.PlayerLevel);
    }
}
