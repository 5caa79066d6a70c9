namespace Velmoran.Game.Foundation;

public abstract partial class BaseAnalyticsMaster
{
    /// <summary>Where earned coins come from.</summary>
    public enum CurrencySourceType
    {
        None,
        WinGame,
        ShopPurchase,
        DailyBonus,
        RewardedVideoShop,
        RewardedVideoDailyBonus,
        LevelUpRewardedVideo,
        LevelUpBonus,
        CompetitionWin,

        /// <summary>The entry fee of a table that ended without a result through no act of the player's.</summary>
        StakeReturned,
    }

    /// <summary>What coins are spent on.</summary>
    public enum CurrencySpendType
    {
        None,
        GameEntryFee,
        CompetitionEntryFee,
    }

    /// <summary>What kind of product a tile offers, and where.</summary>
    public enum ShopProductClickedType
    {
        Coin = 0,
        RewardedVideoAdShop = 2,
        RewardedVideoAdDailyBonus = 3,
        AppSpecificProduct = 4,
    }

    /// <summary>How far a purchase has come.</summary>
    public enum ShopPurchasePhase
    {
        Started,
        Success,
        Failed,
        Canceled,
    }

    /// <summary>The steps in loading and showing an ad.</summary>
    public enum AdAnalyticsEventType
    {
        InterstitialStartLoad,
        InterstitialSuccessfullyLoaded,
        InterstitialFailedToLoad,
        InterstitialShow,
        InterstitialLoadTimedOut,
        RewardedStartLoad,
        RewardedSuccessfullyLoaded,
        RewardedFailedToLoad,
        RewardedShow,
        RewardedLoadTimedOut,
        RewardedCompleted,
        RewardedStoppedMidShow,
        RewardedInterstitialStartLoad,
        RewardedInterstitialSuccessfullyLoaded,
        RewardedInterstitialFailedToLoad,
        RewardedInterstitialShow,
        RewardedInterstitialLoadTimedOut,
        RewardedInterstitialCompleted,
        RewardedInterstitialStoppedMidshow,
    }

    /// <summary>Whether the server's ad settings arrived.</summary>
    public enum DynamicAdsSettingsEventType
    {
        DynamicAdsSettingsReceived,
        DynamicAdsSettingsFailSafe,
    }

    /// <summary>The answer to the free-play offer.</summary>
    public enum FreePlayEventType
    {
        RegisterToFreePlay,
        Cancel,
    }
}
