/*
 * Writes a product into the widgets that ShopLayout assigned to this tile. Nullable widgets are
 * those a video tile lacks.
 */
using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>The game's product tile: the coins, a picture, the price and perhaps a ribbon.</summary>
public sealed class VelmProductView : BaseProductView
{
    /// <summary>
    /// A negative Discount is a marker, not a percentage: -2 selects this label and other negatives
    /// select best value.
    /// </summary>
    private const int MostPopular = -2;

    public Label TitleFld { get; set; } = null!;
    public Label? CostFld { get; set; }
    public Picture? CenterCoinImage { get; set; }
    public Widget? RedRibbon { get; set; }
    public Widget? BlueRibbon { get; set; }
    public Label? RedRibbonTranslateText { get; set; }
    public Label? BlueRibbonTranslateText { get; set; }

    protected override void FillLocal(ProductDesc product, Sprite? picture)
    {
        TitleFld.Write(() => product.CoinsText);
        CostFld?.Write(() => product.PriceText);
        if (product.Kind != ProductDesc.ProductSpecification.ConsumableCoin)
            return;

        CenterCoinImage?.Sprite = picture;
        // The cast drops any fraction. A Discount of 25 shows the red ribbon with 25, -1 shows the
        // blue one, and 0 or 0.5 shows neither.
        int ribbon = (int)product.Discount;
        RedRibbon?.Active = ribbon > 0;
        BlueRibbon?.Active = ribbon < 0;
        if (ribbon < 0)
            BlueRibbonTranslateText?.SetKey(ribbon == MostPopular ? "mostpopular" : "bestvalue");
        else
            RedRibbonTranslateText?.SetKey("bonus", product.Discount.ToString(CultureInfo.InvariantCulture));
    }
}
