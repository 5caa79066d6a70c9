/*
 * Takes a tap on a product tile through to a verdict. BuyClickedHandle either raises the ad
 * request or logs a start and passes the product to the store front. The store front's events then
 * lead to one of the three outcome handlers, each of which shows its popup and logs the closing
 * phase. SubscribeOnce must have run first, as it connects these handlers.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.ProductDesc;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Game.Economy;

public partial class ShopMaster
{
    /// <summary>The description that marks the rewarded tile of the daily-bonus popup.</summary>
    public const string DailyBonusVideo = "DailyBonusRewardedVideo";

    /// <summary>Carries the coins bought and the product's full id.</summary>
    public event Action<int, string>? EPurchaseSuccessful;

    public event Action<VideoAdRewardCalledLocation>? ERewardedVideoAdPressed;

    protected virtual void BuyClickedHandle(ProductDesc product)
    {
        // Drops taps, on ad tiles too, while a purchase is open: the store front remembers just
        // one current product, and a second would overwrite it.
        if (ShopRef is { IsPurchaseOpen: true })
            return;

        if (product.Kind == ProductSpecification.RewardedAd)
        {
            ERewardedVideoAdPressed?.Invoke(product.Description == DailyBonusVideo
                ? VideoAdRewardCalledLocation.DailyBonus
                : VideoAdRewardCalledLocation.Shop);
            return;
        }

        SendShopPurchaseEvent(ShopPurchasePhase.Started, product);
        // Without a store front the purchase still gets a Failed record to close the Started one.
        if (ShopRef is null)
            PurchaseFailedHandle("There is no store.", product);
        else
            ShopRef.BuyOneProduct(product);
    }

    protected virtual void PurchaseSucceededHandle(ProductDesc product)
    {
        string coins = TranslateUtil.GetCoinString(product.CoinValue, withCoinIcon: false);
        if (product.Kind == ProductSpecification.AppSpecificProduct)
            AppSpecificProductActivated(product);
        if (product.Kind == ProductSpecification.ConsumableCoin)
            PopupsRef.ShowPopup(PopupName.PaypalPurchaseSucceeded, replacers: [coins]);

        // No coins are added to the player in this method; subscribers receive the amount and the
        // id.
        EPurchaseSuccessful?.Invoke(product.CoinValue, product.FullProductID);
        SoundMaster.PlaySound(SoundMaster.SoundName.ShopMoney);
        SendShopPurchaseEvent(ShopPurchasePhase.Success, product);
    }

    /// <summary>Where an edition hands over a product of its own kind.</summary>
    protected virtual void AppSpecificProductActivated(ProductDesc product)
    {
    }

    private void PurchaseFailedHandle(string reason, ProductDesc product)
    {
        PopupsRef.ShowPopup(PopupName.PaypalPurchaseFailed);
        SendShopPurchaseEvent(ShopPurchasePhase.Failed, product);
    }

    private void PurchaseCancelledHandle(ProductDesc product)
    {
        PopupsRef.ShowPopup(PopupName.PaypalPurchaseCancelled);
        SendShopPurchaseEvent(ShopPurchasePhase.Canceled, product);
    }
}
