using System.Collections;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>Stands in for the ad networks while none is connected: it shows a picture of ours, marked as a demo.</summary>
public sealed class DemoAdView : Component, IAdHost
{
    public const int RewardedSeconds = 5;

    private Action? _closed;

    /// <summary>When false, it answers every request as a network does that has nothing to show.</summary>
    public bool HasAds { get; set; } = true;

    public Widget Countdown { get; set; } = null!;
    public Label CountdownText { get; set; } = null!;
    public ProgressBar CountdownBar { get; set; } = null!;

    public void LoadRewarded(LifestreetRewardedAdProvider provider)
    {
        if (HasAds)
            provider.LSRewardedAdLoadedCallback();
        else
            provider.LSNoRewardedAdsAvailableCallback();
    }

    public void ShowInterstitial(AdinPlayInterstitialAdProvider provider)
    {
        if (HasAds)
            Open(provider.ADINPlayPrerollAdClosedCallback, countsDown: false);
        else
            provider.ADINPlayNoPrerollAdsAvailableCallback();
    }

    public void ShowRewarded(LifestreetRewardedAdProvider provider)
    {
        if (!HasAds)
        {
            provider.LSNoRewardedAdsAvailableCallback();
            return;
        }

        Open(provider.LSRewardedAdClosedCallback, countsDown: true);
        StartRoutine(CountDown(provider.LSRewardedAdCompletedCallback));
    }

    public void ClosePressed() => End(_closed);

    private void Open(Action closed, bool countsDown)
    {
        // There is one overlay, and whoever still waits for it must hear that its ad is gone.
        ClosePressed();
        _closed = closed;
        Countdown.Active = countsDown;
        Node.Active = true;
    }

    private IEnumerator CountDown(Action completed)
    {
        int shown = 0;
        for (float left = RewardedSeconds; left > 0; left -= Clock.Delta)
        {
            CountdownBar.Progress = 1 - (left / RewardedSeconds);
            if (shown != (int)MathF.Ceiling(left))
                CountdownText.SetKey("rewardin0", $"{shown = (int)MathF.Ceiling(left)}");
            yield return null;
        }

        End(completed);
    }

    private void End(Action? report)
    {
        (Node.Active, _closed) = (false, null);
        report?.Invoke();
    }
}
