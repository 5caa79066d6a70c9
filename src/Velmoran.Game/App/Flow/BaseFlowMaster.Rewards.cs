/*
 * Pays coins for watched ads, for a new level and for the daily bonus. A press in the shop or a
 * popup starts ShowAnyAdPreferRewarded, which waits for the ad and passes the location on to
 * RewardedVideoAdCompleted, where the location picks the payment. Ad and daily coins go through
 * Pay, while level-up coins go through PayOwedLevelUp. The daily prize is paid before the backend
 * confirms it, so _dailyPrizePaid remembers the amount for DailyBonusCollectionFailed to take
 * back. SubscribeToRewards has to run before any of the events can have an effect here.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.ShopMaster;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.App;

// Coins for an ad, for a new level and for coming back each day.
public abstract partial class BaseFlowMaster
{
    /// <summary>The ad that doubles the level-up reward is running.</summary>
    private bool _levelUpRewardButtonPressed;

    /// <summary>What was paid ahead of the backend's answer. It may have lifted the player into another bracket.</summary>
    private int _dailyPrizePaid;

    protected virtual void RewardedVideoAdCompleted(VideoAdRewardCalledLocation location)
    {
        // ShowAnyAdPreferRewarded reads this flag to decide whether to pay, so it is cleared as
        // soon as the reward is being handled.
        AdsMasterRef.RewardPending = false;
        SoundMaster.PlaySound(SoundMaster.SoundName.ShopMoney);
        // Worked out from the coins held before any payment. The level-up and daily prize cases
        // ignore it and find their own amounts.
        int videoReward = GameSettingsRef.GetRewardedVideoAdReward(Player.GoldCoins);
        switch (location)
        {
            case VideoAdRewardCalledLocation.LevelUpReward:
                PayDoubledLevelUp();
                break;
            case VideoAdRewardCalledLocation.DailyBonusItem:
                CollectDailyPrize();
                break;
            case VideoAdRewardCalledLocation.DailyBonus:
                PayForAd(videoReward, CurrencySourceType.RewardedVideoDailyBonus);
                break;
            case VideoAdRewardCalledLocation.Shop:
                PayForAd(videoReward, CurrencySourceType.RewardedVideoShop);
                break;
        }
    }

    private void SubscribeToRewards()
    {
        DatabaseMasterRef.EDailyBonusFailed += DailyBonusCollectionFailed;
        ShopMasterRef.EPurchaseSuccessful += SuccessfulPurchaseComplete;
        ShopMasterRef.ERewardedVideoAdPressed += RewardedVideoAdRequested;
        PopupViewRef.ELevelUpDoubleRewardPressed += RewardedVideoAdRequested;
        PopupViewRef.ELevelUpPopupClosed += LevelUpPopupClosed;
        DailyBonusPopupViewRef?.EDailyBonusCollectRequested += DailyBonusCollectRequested;
        DailyBonusPopupViewRef?.EUpdateDailyBonuses += UpdateDailyBonusPopup;
    }

    private void RewardedVideoAdRequested(VideoAdRewardCalledLocation location)
    {
        // A second press while the level-up ad runs is dropped, so that one level starts one ad.
        if (location == VideoAdRewardCalledLocation.LevelUpReward)
        {
            if (_levelUpRewardButtonPressed)
                return;
            _levelUpRewardButtonPressed = true;
        }

        StartRoutine(ShowAnyAdPreferRewarded(location, ignoreNoAdsAvailable: false));
    }

    /// <summary>
    /// With ignoreNoAdsAvailable the reward follows whatever the ad did. Without it, a pending
    /// reward pays, a lack of ads shows a popup, and anything else ends without payment or message.
    /// </summary>
    private IEnumerator ShowAnyAdPreferRewarded(VideoAdRewardCalledLocation location, bool ignoreNoAdsAvailable)
    {
        yield return AdsMasterRef.ShowAnyAd();

        if (ignoreNoAdsAvailable || AdsMasterRef.RewardPending)
            RewardedVideoAdCompleted(location);
        else if (AdsMasterRef.NoAdsAvailable)
            PopupViewRef.ShowPopup(PopupName.RewardedAdsCurrentlyUnavailable);

        AdsMasterRef.NoAdsAvailable = false;
        // Cleared after the payment, so LevelUpPopupClosed stays inactive while PayDoubledLevelUp
        // is closing the popup. If the ad paid nothing, the player can now close the popup and get
        // the single reward.
        _levelUpRewardButtonPressed = false;
    }

    private void LevelUpPopupClosed()
    {
        // While the ad runs, the ad's own path pays and closes the popup. Paying here as well
        // would use up the single reward first.
        if (_levelUpRewardButtonPressed)
            return;

        DatabaseMasterRef.PayOwedLevelUp(1, CurrencySourceType.LevelUpBonus);
        PopupViewRef.CloseLevelUpPopup();
    }

    // What is owed goes in the same write as the coins, so an ad that ends after a kill pays nothing again.
    private void PayDoubledLevelUp()
    {
        int coins = DatabaseMasterRef.PayOwedLevelUp(2, CurrencySourceType.LevelUpRewardedVideo);
        // A result of 0 means that nothing was paid, so there is no message, but the popup still
        // closes.
        if (coins > 0)
            PopupViewRef.ShowPopup(PopupName.RewardedAdComplete, replacers: [TranslateUtil.GetCoinString(coins, false)]);
        PopupViewRef.CloseLevelUpPopup();
    }

    private void DailyBonusCollectRequested()
    {
        DailyBonusPopupViewRef?.SetLoading();
        // The prize does not depend on an ad being available, so this request always goes on to
        // CollectDailyPrize.
        StartRoutine(ShowAnyAdPreferRewarded(VideoAdRewardCalledLocation.DailyBonusItem, ignoreNoAdsAvailable: true));
    }

    // A login checks the bonus itself when it succeeds.
    private void UpdateDailyBonusPopup()
    {
        DailyBonusPopupViewRef?.ResetDailyBonusPopup();
        if (IsLoggedIn)
            DatabaseMasterRef.CheckDailyBonus();
        else
            DatabaseMasterRef.RetryLogin();
    }

    private void CollectDailyPrize()
    {
        if (DatabaseMasterRef.ReceivedDailyBonusData is not { } run)
            return;

        // DaysInARow is a zero-based index into the prizes for the player's current coins: 0 takes
        // the first prize and 2 the third. It must lie within that list.
        _dailyPrizePaid = GameSettingsRef.GetDailyBonusByPlayerGoldCoins(Player.GoldCoins)[run.DaysInARow];
        Pay(_dailyPrizePaid, CurrencySourceType.DailyBonus);
        DailyBonusPopupViewRef?.ResetDailyBonusPopup();

        // Last, because it fails at once when nobody is logged in, and a failure takes the prize back.
        DatabaseMasterRef.CollectDailyBonus();
    }

    private void DailyBonusCollectionFailed()
    {
        // Without bonus data CollectDailyPrize pays nothing, so there is nothing to take back.
        if (DatabaseMasterRef.ReceivedDailyBonusData is null)
            return;

        PopupViewRef.ShowPopup(PopupName.DailyBonusFailedPopup);
        // The prize is taken back as a negative payment: 50 paid ahead becomes a change of -50.
        Pay(-_dailyPrizePaid, CurrencySourceType.None);
        // A repeated failure then takes back 0 rather than the same prize twice.
        _dailyPrizePaid = 0;
    }

    private void PayForAd(int coins, CurrencySourceType source)
    {
        PopupViewRef.ShowPopup(PopupName.RewardedAdComplete, replacers: [TranslateUtil.GetCoinString(coins, false)]);
        Pay(coins, source);
    }

    private void Pay(int coins, CurrencySourceType source) =>
        DatabaseMasterRef.ModifyCoins(coins, CurrencySpendType.None, source);
}
