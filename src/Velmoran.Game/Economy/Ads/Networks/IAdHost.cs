namespace Velmoran.Game.Economy;

/// <summary>Shows the ad networks' ads, and reports what came of each request through the provider's callbacks.</summary>
public interface IAdHost
{
    void ShowInterstitial(AdinPlayInterstitialAdProvider provider);

    void LoadRewarded(LifestreetRewardedAdProvider provider);

    void ShowRewarded(LifestreetRewardedAdProvider provider);
}
