namespace Velmoran.Game.Economy;

/// <summary>A network's interstitials. It needs no loading: it is ready unless the network has said that it has no ads.</summary>
public sealed class AdinPlayInterstitialAdProvider(IAdHost host) : Component, IAdProvider
{
    private bool _adFailed;

    public event Action? EInited;

    public event Action? EFailedToLoadAd;

    event Action? IAdProvider.EFinishedAd { add { } remove { } }

    public bool AdShouldLoad => _adFailed;

    public bool CanShowAd => !_adFailed;

    public bool AdPlaying { get; private set; }

    public void Init() => EInited?.Invoke();

    public void LoadAd(string adUnitID, int retryCount) => _adFailed = false;

    public void ShowAd()
    {
        AdPlaying = true;
        host.ShowInterstitial(this);
    }

    public void ADINPlayNoPrerollAdsAvailableCallback()
    {
        (_adFailed, AdPlaying) = (true, false);
        EFailedToLoadAd?.Invoke();
    }

    public void ADINPlayPrerollAdClosedCallback() => AdPlaying = false;
}
