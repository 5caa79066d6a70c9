namespace Velmoran.Server;

/// <summary>The coin packs on sale.</summary>
internal sealed record ShopCatalogue(ShopCatalogue.Product[] Products) : IOperatorFile
{
    public static string FileName => "shop.json";

    public string? FindFault()
    {
        if (!Products.All(product => product is { CoinValue: > 0, SkuSuffix: not "" }))
            return "Every product needs coins and a suffix.";
        if (!Products.All(product => product.Currency.ContainsKey("USD") && product.Currency.Values.All(price => price > 0)))
            return "Every product needs a price in USD, and prices are above 0.";
        return Products.CountBy(product => product.SkuSuffix).Any(same => same.Value > 1) ? "Two products share a suffix." : null;
    }

    /// <summary>A pack. Its discount is a bonus in percent, or -1 for "best value" and -2 for "most popular".</summary>
    public sealed record Product(
        string SkuSuffix,
        string Description,
        int CoinValue,
        Dictionary<string, double> Currency,
        int Discount = 0,
        int ProductType = 0);
}
