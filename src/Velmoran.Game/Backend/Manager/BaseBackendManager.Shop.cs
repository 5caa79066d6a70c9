/*
 * Keeps a local copy of the shop catalogue and offers it through an event, downloading only when
 * the copy no longer fits. RetrieveProductDatas reads the server's version number first, then
 * either raises the cached catalogue or fetches the products and passes them to TakeCatalogue,
 * which prices, stores and announces them. Version, currency and catalogue are stored under
 * separate settings and only mean something together. Purchase records and payment confirmations
 * take their own routes and don't touch the cache.
 */
using System.Collections;
using Velmoran.Game.Economy;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    public const string SHOP_VERSION_KEY = "ShopVersionKey";
    public const string SHOP_CURRENCY_KEY = "ShopCurrencyKey";
    public const string PRODUCTS_INVENTORY_JSON_KEY = "ProductsInventoryJSONKey";

    /// <summary>Carries the catalogue, and whether it came from the server or the cache. A failure raises nothing.</summary>
    public event Action<ShopProductDescsInventory, bool>? EProductDatasReceived;

    /// <summary>Carries the product that an outside payment page has confirmed.</summary>
    public event Action<string>? EPaypalConfirmed;

    /// <summary>The version of the cached catalogue; -1 without one.</summary>
    public int ShopVersion
    {
        get => LocalStorageRef.GetSetting(SHOP_VERSION_KEY, -1);
        private set => LocalStorageRef.SetSetting(SHOP_VERSION_KEY, value);
    }

    /// <summary>The cached catalogue, if there is a readable one.</summary>
    public ShopProductDescsInventory? ProductsJSON
    {
        // Each read parses the stored text again, so hold on to the result rather than asking
        // repeatedly.
        get
        {
            var stored = LocalStorageRef.GetSetting(PRODUCTS_INVENTORY_JSON_KEY, "");
            var inventory = BackendJson.Parse<ShopProductDescsInventory>(stored, out var error);
            if (error is not null)
                Log.Warning("!@! Error with parsing ProductsJSON: " + error);
            return inventory;
        }
        private set => LocalStorageRef.SetSetting(PRODUCTS_INVENTORY_JSON_KEY, BackendJson.Write(value));
    }

    private static string DisplayCurrency => CurrencyHelper.CurrencyCode ?? CurrencyHelper.DEFAULT_CURRENCY;

    /// <summary>The display currency for which the cached catalogue was priced.</summary>
    private string ShopCurrency
    {
        // Holds the currency that was wanted, even where products fell back to the default;
        // otherwise such a fallback would force a download every time.
        get => LocalStorageRef.GetSetting(SHOP_CURRENCY_KEY, "");
        set => LocalStorageRef.SetSetting(SHOP_CURRENCY_KEY, value);
    }

    public IEnumerator RetrieveProductDatas()
    {
        int? serverVersion = null;
        yield return Run(
            () => Layer.GetFieldAsRawJSONFromRef("Shop/ShopVersion/v"), read => serverVersion = read.ResultObject.AsInt);
        // Without a version there is nothing to compare, so the routine ends silently and even a
        // good cache isn't announced.
        if (serverVersion is not { } version)
            yield break;

        // The cache is parsed last, only once version and currency match. With version 7 on both
        // sides but a changed display currency, the catalogue is downloaded again, as cached
        // prices are in the old one.
        if (version == ShopVersion && ShopCurrency == DisplayCurrency && ProductsJSON is { } cached)
            EProductDatasReceived?.Invoke(cached, false);
        else
            yield return Run(Layer.GetShopProducts, read => TakeCatalogue(read, version));
    }

    /// <summary>Records a purchase. One that cannot be recorded is dropped.</summary>
    public IEnumerator SaveShopEvent(BaseShopEvent shopEvent) =>
        RunWithRetries(
            () => Layer.SetDBRef(SHOP_REF_URL + shopEvent.Store, shopEvent.ToKeyValDict(), addAsBranch: true), _ => true);

    public IEnumerator PaypalConfirmed(string productName)
    {
        yield return null;
        EPaypalConfirmed?.Invoke(productName);
    }

    /// <summary>
    /// The kind is cast from the product type by number, so the values of both enums must stay
    /// aligned.
    /// </summary>
    protected virtual ProductDesc CreateProductDesc(
        DatabaseShopProduct productData, double cost, double costInDefaultCurrency, string currency,
        StoreProductType productType) => new()
        {
            Kind = (ProductDesc.ProductSpecification)productType,
            ProductType = productType,
            Cost = (float)cost,
            CostInDefaultCurrency = (float)costInDefaultCurrency,
            Currency = currency,
            Description = productData.Description,
            Discount = productData.Discount,
            CoinValue = productData.CoinValue,
            SkuSuffix = productData.SKUSuffix,
        };

    private void TakeCatalogue(BackendAsyncOperationsLayer.BackendProductsProcess read, int version)
    {
        // One product without a default price, of whatever type, rejects the whole catalogue and
        // leaves the cache as it was; PriceForDisplay relies on that price being there.
        if (!read.Success || !read.Products.TrueForAll(product => product.Currency.ContainsKey(CurrencyHelper.DEFAULT_CURRENCY)))
            return;

        ShopProductDescsInventory inventory = new()
        {
            Consumable = [.. read.Products.Where(product => product.Type == StoreProductType.Consumable).Select(PriceForDisplay)],
        };
        // This version was read before the products, so a catalogue published in between still
        // differs from it and is fetched next time.
        ShopVersion = version;
        ShopCurrency = DisplayCurrency;
        ProductsJSON = inventory;
        EProductDatasReceived?.Invoke(inventory, true);
    }

    private ProductDesc PriceForDisplay(DatabaseShopProduct product)
    {
        var prices = product.Currency;
        // A product priced only at 1.99 in the default currency gets 1.99 for both costs, labelled
        // with the default currency.
        var currency = prices.ContainsKey(DisplayCurrency) ? DisplayCurrency : CurrencyHelper.DEFAULT_CURRENCY;
        return CreateProductDesc(product, prices[currency], prices[CurrencyHelper.DEFAULT_CURRENCY], currency, product.Type);
    }
}
