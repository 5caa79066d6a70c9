using System.Collections;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Economy;

public partial class BaseAdsMaster
{
    private DateTime _lastInterstitialTime = DateTime.MinValue;

    /// <summary>The provider that was last asked to show an ad turned out to have none.</summary>
    private bool _showFailed;

    /// <summary>The least seconds between two interstitials that the player did not ask for.</summary>
    public float TimeBetweenInterstitialAds { get; set; }

    /// <summary>An ad has earned its reward, which is not paid yet. Whoever pays clears it.</summary>
    public bool RewardPending { get; set; }

    /// <summary>The last <see cref="ShowAnyAd"/> found nothing to show. Whoever tells the player clears it.</summary>
    public bool NoAdsAvailable { get; set; }

    private bool InterstitialShouldShow =>
        _interstitial is { CanShowAd: true }
        && (Clock.UtcNow - _lastInterstitialTime).TotalSeconds >= (int)TimeBetweenInterstitialAds;

    /// <summary>Shows an interstitial if one is due, or in any case, and ends when it has been closed.</summary>
    public IEnumerator ShowInterstitialAd(bool forceShow)
    {
        if (_interstitial is null || !(forceShow || InterstitialShouldShow))
            yield break;

        _lastInterstitialTime = Clock.UtcNow;
        yield return Play(_interstitial);
        LoadAds();
    }

    /// <summary>Shows the best ad for a reward; see <see cref="RewardPending"/> and <see cref="NoAdsAvailable"/>.</summary>
    public IEnumerator ShowAnyAd()
    {
        if (_rewarded is { CanShowAd: true })
            yield return ShowRewardedAd(_rewarded, AdAnalyticsEventType.RewardedStoppedMidShow);
        else if (_rewardedInterstitial is { CanShowAd: true })
            yield return ShowRewardedAd(_rewardedInterstitial, AdAnalyticsEventType.RewardedInterstitialStoppedMidshow);
        else if (_interstitial is { CanShowAd: true })
            yield return ShowInterstitialForReward();
        else
            _showFailed = true;

        NoAdsAvailable |= _showFailed;
    }

    private IEnumerator ShowRewardedAd(IAdProvider provider, AdAnalyticsEventType stoppedMidShow)
    {
        yield return Play(provider);
        if (!RewardPending)
            SendAdEvent(AdProvider.AdMob, stoppedMidShow, adUnitID: null, errorMessage: "");
        LoadAds();
    }

    // An interstitial has no end to be watched to, so it earns the reward by being closed.
    private IEnumerator ShowInterstitialForReward()
    {
        yield return ShowInterstitialAd(forceShow: true);
        RewardPending |= !_showFailed;
    }

    private IEnumerator Play(IAdProvider provider)
    {
        _showFailed = false;
        provider.EFailedToLoadAd += Failed;
        provider.ShowAd();
        while (provider.AdPlaying)
            yield return null;
        provider.EFailedToLoadAd -= Failed;

        void Failed() => _showFailed = true;
    }

    private void RewardedAdFinished() => RewardPending = true;
}
