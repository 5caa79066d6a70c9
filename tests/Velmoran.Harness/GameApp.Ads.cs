using Velmoran.Game.Economy;

namespace Velmoran.Harness;

public sealed partial class GameApp
{
    private const string CloseAdButton = "CloseAdButton";

    private Widget? _houseAd;

    /// <summary>Whether the player closes each house ad the moment that it shows, so that no test has to expect one.</summary>
    public bool ClosesHouseAds { get; set; } = true;

    public bool ShowsAd => IsVisible(CloseAdButton);

    /// <summary>Waits for an ad of any kind and closes it.</summary>
    public void CloseAd() => ClickWhenReady(CloseAdButton);

    /// <summary>Waits for a rewarded ad and sits through it.</summary>
    public void WatchAd()
    {
        RunUntil(() => ShowsAd);
        RunUntil(() => !ShowsAd, within: DemoAdView.RewardedSeconds + 1);
        Step();
    }

    protected override void AfterFrame()
    {
        _houseAd ??= _flow?.AdsMasterRef.LocalAdsViewRef?.Node as Widget;
        if (!ClosesHouseAds || _houseAd is not { IsActiveInScene: true })
            return;

        // In a frame of no length, so that the apps at one table stay in step.
        var cross = Find(CloseAdButton).CanvasBounds.Center * Screen.PixelsPerUnit;
        Runtime.Input.PointerDown(cross);
        Runtime.Input.PointerUp(cross);
        Runtime.Step(0);
    }
}
