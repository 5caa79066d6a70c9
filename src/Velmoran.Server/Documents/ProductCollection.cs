/*
 * Lists the shop's products by reading the catalogue through the operator's files on each request
 * and turning every product into a field map.
 */
namespace Velmoran.Server;

/// <summary>The shop's catalogue, which anyone may read.</summary>
internal sealed class ProductCollection(OperatorFiles files) : DocumentKind("Shop/Products/AllProducts")
{
    public override List<FieldMap> List(Call call) => [.. files.Read<ShopCatalogue>().Products.Select(FieldsOf)];

    /// <summary>
    /// The cast on each price makes the dictionary's values BackendValue, the type that field maps
    /// hold.
    /// </summary>
    private static FieldMap FieldsOf(ShopCatalogue.Product product) => new()
    {
        ["description"] = product.Description,
        ["coinValue"] = product.CoinValue,
        ["discount"] = product.Discount,
        ["productType"] = product.ProductType,
        ["skuSuffix"] = product.SkuSuffix,
        ["currency"] = product.Currency.ToDictionary(price => price.Key, price => (BackendValue)price.Value),
    };
}
