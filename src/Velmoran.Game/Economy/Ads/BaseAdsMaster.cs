/*
 * Builds a provider for each configured slot, starts it and keeps it supplied with ads. Init
 * settles the ad unit settings before it starts any provider, since a provider may report itself
 * ready at once and so trigger LoadAds. LoadAds offers every slot a load, and each provider's
 * AdShouldLoad decides whether it takes one. A reported failure leads to FailedToLoadAd, which
 * schedules one delayed LoadAds for all slots together.
 */
using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>Owns the ads: a provider for each slot, their loading, and the choice of what to show.</summary>
public partial class BaseAdsMaster : Component
{
    public const int LOAD_AD_RETRY_COUNT = 3;
    public const int LOAD_AD_FAILED_TIMEOUT = 30;

    private IAdProvider? _interstitial;
    private IAdProvider? _rewarded;
    private IAdProvider? _rewardedInterstitial;
    private int _loadRetriesRemaining;
    private bool _isDelayedLoadWaiting;

    /// <summary>Who fills a slot. The name is reported to analytics.</summary>
    public enum AdProvider
    {
        None = 0,
        MoPub = 1,
        Local = 2,
        Lifestreet = 3,
        GameDistribution = 4,
        AdinPlay = 5,
        AdMob = 6,
    }

    /// <summary>
    /// Init reads these references, so they have to be set before it runs. The view and the host
    /// may stay null only if no slot is configured with a kind that needs them.
    /// </summary>
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;
    public ShopView? ShopViewRef { get; set; }
    public BaseLocalAdsView? LocalAdsViewRef { get; set; }
    public IAdHost? AdHostRef { get; set; }

    public AdProvider InterstitialAdProvider { get; set; }
    public AdProvider RewardedAdProvider { get; set; }
    public AdProvider RewardedInterstitialAdProvider { get; set; }

    public virtual void Init()
    {
        _loadRetriesRemaining = LOAD_AD_RETRY_COUNT;
        _interstitial = CreateProvider(InterstitialType, InterstitialAdProvider);
        _rewarded = CreateProvider(RewardedType, RewardedAdProvider);
        _rewardedInterstitial = CreateProvider(RewardedInterstitialType, RewardedInterstitialAdProvider);
        // Only the rewarded slot earns its reward through this event; ShowAnyAd pays for a plain
        // interstitial once it has closed.
        _rewarded?.EFinishedAd += RewardedAdFinished;

        if ((_interstitial ?? _rewarded ?? _rewardedInterstitial) is not null && BaseGameSettings.Instance.HasDynamicAdsByRatio)
            FetchDynamicAdSettings();
        else
            SetDynamicAdSettingsToDefault();

        StartProvider(_interstitial);
        StartProvider(_rewarded);
        if (_rewarded is not null)
            ShopViewRef?.AddRewardedAdProduct();
        StartProvider(_rewardedInterstitial);
    }

    /// <summary>
    /// A kind fits only the slot it is listed with: AdinPlay as the rewarded provider throws, and
    /// so does a listed pair whose view or host is missing. None leaves the slot empty.
    /// </summary>
    private IAdProvider? CreateProvider(string adType, AdProvider kind) => (adType, kind) switch
    {
        (_, AdProvider.None) => null,
        (InterstitialType, AdProvider.Local) when LocalAdsViewRef is { } view =>
            Node.Attach(new LocalInterstitialAdProvider(LocalStorageRef, view)),
        (InterstitialType, AdProvider.AdinPlay) when AdHostRef is { } host =>
            Node.Attach(new AdinPlayInterstitialAdProvider(host)),
        (RewardedType, AdProvider.Lifestreet) when AdHostRef is { } host =>
            Node.Attach(new LifestreetRewardedAdProvider(host, PopupsRef)),
        _ => throw new InvalidOperationException($"Nothing in this scene can show {adType} ads of the kind {kind}."),
    };

    private void StartProvider(IAdProvider? provider)
    {
        if (provider is null)
            return;

        // Subscribed before Init, because a provider can raise EInited inside that call and the
        // first load would otherwise be missed.
        provider.EInited += LoadAds;
        provider.EFailedToLoadAd += FailedToLoadAd;
        provider.Init();
    }

    private void LoadAds()
    {
        // Nothing is lost by returning here: DynamicAdsSettingsReceived calls LoadAds again once
        // the settings are in.
        if (_isFetchingSettings)
            return;

        Load(_interstitial, InterstitialType);
        Load(_rewarded, RewardedType);
        Load(_rewardedInterstitial, RewardedInterstitialType);
    }

    private void Load(IAdProvider? provider, string adType)
    {
        if (provider is { AdShouldLoad: true })
            provider.LoadAd(GetAdUnitID(adType), LOAD_AD_RETRY_COUNT);
    }

    private void FailedToLoadAd()
    {
        // All slots share this count, and failures during a wait lower it too without starting a
        // second wait. From 3, the first three failures leave 2, 1 and 0 and ask for 30 seconds;
        // the fourth leaves -1 and asks for 60.
        _loadRetriesRemaining--;
        if (!_isDelayedLoadWaiting)
            StartRoutine(DelayedLoad(_loadRetriesRemaining >= 0 ? LOAD_AD_FAILED_TIMEOUT : 2 * LOAD_AD_FAILED_TIMEOUT));
    }

    private IEnumerator DelayedLoad(int seconds)
    {
        _isDelayedLoadWaiting = true;
        yield return Wait.Seconds(seconds);

        // Cleared first, so that a load which fails at once can ask for the next.
        _isDelayedLoadWaiting = false;
        LoadAds();
    }
}
