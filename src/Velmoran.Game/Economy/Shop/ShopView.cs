/*
 * Shows one of three states, loading, error or the product row, and fills that row with tiles.
 * ShopMaster calls Init once the catalogue has arrived; Init sorts the products, then AddTile
 * builds each tile from the factory registered for its kind. Rewarded video tiles come separately
 * through AddRewardedAdProduct and are refreshed whenever the player's data changes. The widgets,
 * sprites and factories must be assigned beforehand.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.ProductDesc;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Economy;

/// <summary>The shop's screen: a row of product tiles, of which the rewarded video is always the first.</summary>
public class ShopView : Component
{
    /// <summary>
    /// Kept so that PlayerDataChanged can recompute their reward from the player's current coins.
    /// </summary>
    private readonly List<BaseProductView> _rewardedTiles = [];

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public ShopMaster ShopMasterRef { get; set; } = null!;

    public Row ProductContainer { get; set; } = null!;
    public Widget? ErrorText { get; set; }
    public Widget LoadingIcon { get; set; } = null!;
    public Widget ShopFinishedLoadingContainer { get; set; } = null!;

    /// <summary>The packs' pictures, from the smallest to the largest.</summary>
    public Sprite[] CoinSprites { get; set; } = [];

    /// <summary>For each kind of product, what builds its tile.</summary>
    public Dictionary<ProductSpecification, Func<BaseProductView>> ProductTemplatesBySpecification { get; } = [];

    public bool FinishedLoadingSuccessfully { get; private set; }

    public void SetLoading() => ShowOnly(LoadingIcon);

    /// <summary>Fills the screen from the shop master's catalogue, once; without one it shows the error.</summary>
    public virtual void Init(bool productsLoadedFromServer)
    {
        // Prevents a second set of tiles. The error state leaves the flag false, so a later call
        // can still fill the screen.
        if (FinishedLoadingSuccessfully)
            return;

        if (ShopMasterRef.ProductsInventory is { AllProducts: { Count: > 0 } products })
        {
            SetFinishedLoading(productsLoadedFromServer);
            AddCatalogue(products);
        }
        else
        {
            SetError();
        }
    }

    /// <summary>
    /// Inserts at position 0, ahead of any packs already in the row. Does nothing if no factory is
    /// registered for the kind.
    /// </summary>
    public virtual void AddRewardedAdProduct()
    {
        if (AddTile(new() { Kind = ProductSpecification.RewardedAd }, picture: null, position: 0) is not { } tile)
            return;

        // Checked before the tile is added, so the subscription is made for the first tile alone;
        // one handler refreshes the whole list.
        if (_rewardedTiles.Count == 0)
            DatabaseMasterRef.EPlayerDataChanged += (_, _, _) => PlayerDataChanged();
        _rewardedTiles.Add(tile);
        // Fills in the reward at once instead of waiting for the next change of data.
        PlayerDataChanged();
    }

    /// <summary>
    /// Groups by kind in enum order, then by coins ascending: a pack of 500 comes before one of
    /// 2000.
    /// </summary>
    protected virtual int ProductSort(ProductDesc x, ProductDesc y) =>
        x.Kind == y.Kind ? x.CoinValue.CompareTo(y.CoinValue) : x.Kind.CompareTo(y.Kind);

    private static bool IsOffered(ProductDesc product) =>
        product.Kind == ProductSpecification.ConsumableCoin
        && BaseGameSettings.Instance.TypeOfEconomy == BaseGameSettings.EconomyType.Coin;

    private void AddCatalogue(List<ProductDesc> products)
    {
        // Sorts the inventory's own AllProducts list in place. It must happen before the loop,
        // where the index chooses the picture.
        products.Sort(ProductSort);
        if (products.Count != CoinSprites.Length)
            Log.Warning("Not enough sprites for products in CoinSprites! Some shop products will be empty!");

        // Index is taken before the filter, so a product that is not offered still uses up a
        // picture: if one sorts to index 0, the first pack shown gets CoinSprites[1]. An index
        // past the last sprite gives null. Using the child count as position appends each pack
        // after what is already there.
        foreach (var (index, product) in products.Index().Where(each => IsOffered(each.Item)))
            AddTile(product, CoinSprites.ElementAtOrDefault(index), position: ProductContainer.Children.Count);
    }

    private BaseProductView? AddTile(ProductDesc product, Sprite? picture, int position)
    {
        if (ProductTemplatesBySpecification.GetValueOrDefault(product.Kind)?.Invoke() is not { } tile)
            return null;

        bool isVideo = product.Kind == ProductSpecification.RewardedAd;
        tile.Node.Name = isVideo ? "ShopVideoTile" : $"Pack{product.CoinValue}";
        ProductContainer.Insert(position, tile.Node);
        tile.Fill(product, isVideo ? ShopProductClickedType.RewardedVideoAdShop : ShopProductClickedType.Coin, picture);
        return tile;
    }

    private void PlayerDataChanged() => _rewardedTiles.ForEach(tile => tile.FillReward(DatabaseMasterRef.Player.GoldCoins));

    private void SetFinishedLoading(bool productsLoadedFromServer)
    {
        // A catalogue that did not come from the server is shown all the same, but logs no success
        // event.
        if (productsLoadedFromServer)
            SendShopSuccessLoadingEvent();
        FinishedLoadingSuccessfully = true;
        ShowOnly(ShopFinishedLoadingContainer);
    }

    private void SetError()
    {
        SendShopFailedLoadingEvent();
        ShowOnly(ErrorText);
    }

    /// <summary>
    /// Exactly the widget passed in becomes active. With no ErrorText the error state passes null,
    /// which hides the other two and shows nothing.
    /// </summary>
    private void ShowOnly(Widget? state)
    {
        LoadingIcon.Active = state == LoadingIcon;
        ShopFinishedLoadingContainer.Active = state == ShopFinishedLoadingContainer;
        ErrorText?.Active = state == ErrorText;
    }
}
