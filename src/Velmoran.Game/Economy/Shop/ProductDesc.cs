using System.Text.Json.Serialization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>One product of the shop, priced for display.</summary>
public sealed class ProductDesc
{
    /// <summary>What a product does. The shop sorts by it.</summary>
    public enum ProductSpecification
    {
        ConsumableCoin = 0,
        RewardedAd = 3,
        AppSpecificProduct = 5,
    }

    public ProductSpecification Kind { get; set; }
    public StoreProductType ProductType { get; set; }

    /// <summary>The price in <see cref="Currency"/>.</summary>
    public float Cost { get; set; }

    public float CostInDefaultCurrency { get; set; }

    /// <summary>The code of the tile's ribbon.</summary>
    public float Discount { get; set; }

    public string Currency { get; set; } = CurrencyHelper.DEFAULT_CURRENCY;
    public string Description { get; set; } = "";
    public string SkuSuffix { get; set; } = "";
    public int CoinValue { get; set; }

    /// <summary>The product's id at the store.</summary>
    [JsonIgnore]
    public string FullProductID => BaseGameSettings.Instance.BundleID + SkuSuffix;

    /// <summary>The symbol of the product's own currency, which need not be the display currency.</summary>
    [JsonIgnore]
    public string CurrencySymbol => CurrencyHelper.SymbolOf(Currency);

    /// <summary>
    /// The price as the player's language writes numbers: grouped, with cents where the currency has them and no 0 before them,
    /// and its symbol right after it, or its code after a space.
    /// </summary>
    [JsonIgnore]
    public string PriceText
    {
        get
        {
            string number = Cost.ToString(CurrencyHelper.HasCents(Currency) ? "#,###.00" : "#,###", TranslateUtil.Culture);
            return CurrencySymbol.All(char.IsAsciiLetter) ? $"{number}\u00A0{CurrencySymbol}" : number + CurrencySymbol;
        }
    }

    [JsonIgnore]
    public string CoinsText => TranslateUtil.GetNumberString(CoinValue);
}
