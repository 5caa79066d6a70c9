/*
 * Holds the products as read from JSON, plus two lookups derived from them. The lookups stay empty
 * until PopulateProductAccessors runs, and must be rebuilt after Consumable changes.
 */
using System.Text.Json.Serialization;
using Velmoran.Game.Backend;

namespace Velmoran.Game.Economy;

/// <summary>The shop's catalogue.</summary>
public sealed class ShopProductDescsInventory
{
    /// <summary>The coin packs, in the catalogue's order.</summary>
    public List<ProductDesc> Consumable { get; set; } = [];

    /// <summary>
    /// A separate list, so ShopView can sort it in place without disturbing the order of
    /// Consumable.
    /// </summary>
    [JsonIgnore]
    public List<ProductDesc> AllProducts { get; private set; } = [];

    [JsonIgnore]
    public Dictionary<string, ProductDesc> ProductsByID { get; private set; } = [];

    /// <summary>Rebuilds <see cref="AllProducts"/> and <see cref="ProductsByID"/>.</summary>
    public void PopulateProductAccessors()
    {
        // The first product with a given id wins. Without this step a repeated id would make
        // ToDictionary throw.
        AllProducts = [.. Consumable.DistinctBy(product => product.FullProductID)];
        ProductsByID = AllProducts.ToDictionary(product => product.FullProductID);
    }

    public override string ToString() => BackendJson.Write(this);
}
