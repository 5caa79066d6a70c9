/*
 * Adapts the base screen to a scrolling row by choosing its alignment and by ordering app-specific
 * products by Discount.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>The game's shop screen, whose row of tiles scrolls when it is too long.</summary>
public sealed class VelmShopView : ShopView
{
    private const int ShortRow = 3;

    public ScrollableContent ProductScrollableContent { get; set; } = null!;

    public override void Init(bool productsLoadedFromServer)
    {
        base.Init(productsLoadedFromServer);
        // Read after base.Init, which adds the tiles. Two tiles are centred with 0.5; three or
        // more start at 0.
        ProductContainer.Justify = ProductContainer.Children.Count < ShortRow ? 0.5f : 0;
    }

    protected override int ProductSort(ProductDesc x, ProductDesc y) =>
        x.Kind == ProductDesc.ProductSpecification.AppSpecificProduct && x.Kind == y.Kind
            ? (int)(x.Discount - y.Discount)
            : base.ProductSort(x, y);
}
