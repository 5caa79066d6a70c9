namespace Velmoran.Game.Foundation;

// Coins, energy, prizes and ads.
public partial class BaseGameSettings
{
    public EconomyType TypeOfEconomy { get; set; }
    public LevelDeciderType LevelDecider { get; set; }

    /// <summary>The coins, or energy, that a game against the computer costs.</summary>
    public int SinglePlayerGameCost { get; set; }

    public int NewPlayerInitialCoins { get; set; }
    public bool SinglePlayerAffectsScore { get; set; }
    public int TotalEnergy { get; set; }
    public int EnergySingleFillTimeSeconds { get; set; }

    /// <summary>The daily bonus follows the player's prize bracket.</summary>
    public bool DailyBonusHasThreshhold { get; set; }

    public List<DailyBonusPrizesByGoldCoinsTopLimit> DailyBonusPrizesByGoldCoinsTopLimits { get; set; } = [];
    public bool IsRewardedVideoAdRewardRelativeToGoldCoins { get; set; }
    public int MinRewardedVideoAdReward { get; set; }
    public bool HasDynamicAdsByRatio { get; set; }
    public float TimeBetweenInterstitialAds { get; set; }
    public bool ShowAdBetweenRounds { get; set; }
}
