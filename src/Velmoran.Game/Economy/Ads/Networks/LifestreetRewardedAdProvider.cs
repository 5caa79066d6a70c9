/*
 * Tracks the loading and playing of one rewarded video at a time. LoadAd and ShowAd pass the
 * request to the host, which answers through the LS callbacks; these update the flags that the ads
 * master polls and raise its events.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>A network's rewarded videos, each of which is loaded before it can be shown.</summary>
public sealed class LifestreetRewardedAdProvider(IAdHost host, IPopups popups) : Component, IAdProvider
{
    private bool _inited;
    private bool _adIsLoading;
    private bool _adFailed;

    public event Action? EInited;

    public event Action? EFailedToLoadAd;

    public event Action? EFinishedAd;

    public bool AdShouldLoad => _inited && !_adIsLoading;

    public bool CanShowAd => !_adIsLoading && !_adFailed;

    public bool AdPlaying { get; private set; }

    public void Init()
    {
        _inited = true;
        EInited?.Invoke();
    }

    public void LoadAd(string adUnitID, int retryCount)
    {
        (_adIsLoading, _adFailed) = (true, false);
        // The flags are set before this call because the host may answer inside it, and its result
        // must be the one that stays.
        host.LoadRewarded(this);
    }

    public void ShowAd()
    {
        popups.ShowPopup(BasePopupView.PopupName.PleaseWaitPopup);
        // Precedes the request, so that an immediate refusal can end the playing and hide the
        // popup.
        AdPlaying = true;
        host.ShowRewarded(this);
    }

    public void LSRewardedAdLoadedCallback() => (_adIsLoading, _adFailed) = (false, false);

    public void LSNoRewardedAdsAvailableCallback()
    {
        (_adIsLoading, _adFailed) = (false, true);
        EndPlaying();
        EFailedToLoadAd?.Invoke();
    }

    public void LSRewardedAdCompletedCallback()
    {
        // Raised while AdPlaying is still true, so the reward is pending before the ads master
        // stops waiting and checks for it.
        EFinishedAd?.Invoke();
        EndPlaying();
    }

    public void LSRewardedAdClosedCallback() => EndPlaying();

    // A load can fail at any time, and the wait popup may then be somebody else's.
    private void EndPlaying()
    {
        if (AdPlaying)
            popups.HidePopup(BasePopupView.PopupName.PleaseWaitPopup);
        AdPlaying = false;
    }
}
