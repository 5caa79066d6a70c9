using System.Collections;
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>A store front. It ends every purchase with exactly one of its three verdicts, on the game's thread.</summary>
public abstract class BaseShop : Component
{
    public event Action<ProductDesc>? EPurchaseSucceeded;

    /// <summary>Carries the reason and the product.</summary>
    public event Action<string, ProductDesc>? EPurchaseFailed;

    public event Action<ProductDesc>? EPurchaseCancelled;

    public ShopMaster ShopMasterRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    public bool IsPurchaseOpen => CurrentProduct is not null;

    /// <summary>The product that is being bought.</summary>
    protected ProductDesc? CurrentProduct { get; private set; }

    /// <summary>Registers the products with the store.</summary>
    public abstract IEnumerator Initialize(List<ProductDesc> products);

    /// <summary>Opens a purchase. A store front calls this and then asks its store.</summary>
    public virtual void BuyOneProduct(ProductDesc product)
    {
        CurrentProduct = product;
        PopupsRef.ShowPopup(BasePopupView.PopupName.Purchasing);
    }

    /// <param name="product">What the store says was paid for; that is what is recorded and credited.</param>
    protected virtual void PurchaseSucceeded(ProductDesc product)
    {
        EndPurchase();
        var player = DatabaseMasterRef.Player;
        DatabaseMasterRef.SaveShopEvent(
            product.Description,
            price: product.Cost.ToString(CultureInfo.InvariantCulture) + product.Currency,
            coinsPreBuy: player.GoldCoins,
            coinsPostBuy: int.CreateSaturating((long)player.GoldCoins + product.CoinValue),
            Device.Current.Model,
            AppInfo.Version,
            ShopMasterRef.ShopName,
            player.DatabaseID,
            purchaseType: product.Kind.ToString());
        EPurchaseSucceeded?.Invoke(product);
    }

    protected void PurchaseFailed(string reason, ProductDesc product)
    {
        EndPurchase();
        EPurchaseFailed?.Invoke(reason, product);
    }

    protected void PurchaseCancelled(ProductDesc product)
    {
        EndPurchase();
        EPurchaseCancelled?.Invoke(product);
    }

    private void EndPurchase()
    {
        CurrentProduct = null;
        PopupsRef.HidePopup(BasePopupView.PopupName.Purchasing);
    }
}
