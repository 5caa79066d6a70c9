using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>House ads in the interstitial slot.</summary>
public sealed class LocalInterstitialAdProvider(BaseLocalStorage localStorage, BaseLocalAdsView view)
    : BaseLocalAdProvider(localStorage, view);
