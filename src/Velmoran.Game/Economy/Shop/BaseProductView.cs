using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Economy;

/// <summary>The tile of one product.</summary>
public abstract class BaseProductView : Component
{
    private static readonly AppLocal<Action<ProductDesc>?> BuyHandlers = new();

    /// <summary>Raised by every tile, on whichever screen it stands.</summary>
    public static event Action<ProductDesc>? EBuyClicked
    {
        add => BuyHandlers.Value += value;
        remove => BuyHandlers.Value -= value;
    }

    public ProductDesc ProductDescRef { get; private set; } = new();

    public ShopProductClickedType ProductClickedType { get; private set; }

    public void Fill(ProductDesc product, ShopProductClickedType clickedType, Sprite? picture)
    {
        (ProductDescRef, ProductClickedType) = (product, clickedType);
        FillLocal(product, picture);
    }

    /// <summary>Shows on a rewarded tile what a video is worth to a player with these coins.</summary>
    public void FillReward(int playerGoldCoins)
    {
        ProductDescRef.CoinValue = BaseGameSettings.Instance.GetRewardedVideoAdReward(playerGoldCoins);
        FillLocal(ProductDescRef, picture: null);
    }

    public void BuyClicked(bool playSound)
    {
        if (playSound)
            SoundMaster.PlayClick(SoundMaster.ButtonClickType.Neutral);
        BuyHandlers.Value?.Invoke(ProductDescRef);
    }

    protected abstract void FillLocal(ProductDesc product, Sprite? picture);
}
