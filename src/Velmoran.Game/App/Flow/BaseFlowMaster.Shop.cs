/*
 * Starts the shop in two stages, first the currency symbol and then the shop master, and books the
 * coins of a purchase through Pay. Each stage has a time limit, so a slow answer delays the shop
 * view but cannot keep it loading for good.
 */
using System.Collections;
using Velmoran.Game.Economy;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.App;

// Bringing the shop up, and what is bought in it.
public abstract partial class BaseFlowMaster
{
    private const float CurrencyWaitSeconds = 5;
    private const float ShopWaitSeconds = 10;

    /// <summary>
    /// Checks once a frame and ends as soon as isBusy is false or the time is up. The caller is not
    /// told which.
    /// </summary>
    private static IEnumerator WaitAtMost(float seconds, Func<bool> isBusy)
    {
        float end = Clock.Time + seconds;
        while (isBusy() && Clock.Time <= end)
            yield return null;
    }

    private IEnumerator ExecuteShopInit()
    {
        ShopViewRef.SetLoading();
        if (CurrencyHelper.CurrencySymbol is null)
            CurrencyHelperRef.Init();
        yield return WaitAtMost(CurrencyWaitSeconds, () => CurrencyHelper.CurrencySymbol is null);

        ShopMasterRef.Init();
        yield return WaitAtMost(ShopWaitSeconds, () => ShopMasterRef.Initializing);
        ShopViewRef.Init(productsLoadedFromServer: false);
    }

    private void SuccessfulPurchaseComplete(int addedGoldCoins, string productID) =>
        Pay(addedGoldCoins, CurrencySourceType.ShopPurchase);
}
