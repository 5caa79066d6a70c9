/*
 * Turns a document of the shop's catalogue into a typed product. FromDocument first checks the
 * required fields and gives up with null if one can't be read, then fills the optional ones with
 * defaults.
 */
using Velmoran.Game.Economy;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>One document of the shop's catalogue.</summary>
public sealed class DatabaseShopProduct
{
    public string Description { get; init; } = "";
    public int CoinValue { get; init; }

    /// <summary>The code of the product's ribbon.</summary>
    public int Discount { get; init; }

    public StoreProductType Type { get; init; }
    public string SKUSuffix { get; init; } = "";

    /// <summary>The price in each listed currency.</summary>
    public Dictionary<string, double> Currency { get; init; } = [];

    /// <summary>Reads a document; null when it lacks its id, its coins or readable prices.</summary>
    public static DatabaseShopProduct? FromDocument(Dictionary<string, BackendValue> fields)
    {
        // A single unreadable price rejects the whole product, not just that currency. An empty
        // price map passes, since there is no price in it to fail.
        if (fields.GetValueOrDefault("skuSuffix").AsText is not { } skuSuffix
            || fields.GetValueOrDefault("coinValue").AsInt is not { } coinValue
            || fields.GetValueOrDefault("currency").AsMap is not { } prices
            || prices.Values.Any(price => price.AsDouble is null))
        {
            return null;
        }

        // Missing optional fields become "" or 0. The cast doesn't check the product type, so a
        // number without a name in the enum is kept as it is. The fallback for a price only
        // satisfies the compiler, as null prices were turned away above.
        return new()
        {
            SKUSuffix = skuSuffix,
            CoinValue = coinValue,
            Description = fields.GetValueOrDefault("description").AsText ?? "",
            Discount = fields.GetValueOrDefault("discount").AsInt ?? 0,
            Type = (StoreProductType)(fields.GetValueOrDefault("productType").AsInt ?? 0),
            Currency = prices.ToDictionary(price => price.Key, price => price.Value.AsDouble ?? 0),
        };
    }

    /// <summary>
    /// Prices run together with a comma after each, the last included, and are formatted in the
    /// current culture.
    /// </summary>
    public override string ToString() =>
        $"SKUSuffix: {SKUSuffix}, Description: {Description}, CoinValue: {CoinValue}, Type: {Type}, " +
        $"Currencies: {string.Concat(Currency.Select(price => $"{price.Key}: {price.Value},"))}";
}
