namespace Velmoran.Game.Foundation;

// The shop, the daily bonus and ads.
public static partial class Theme
{
    public const float PriceSize = 34;

    public static BoxStyle BonusRibbon { get; } = Ribbon(Color.Hex("#ee6a5f"), Color.Hex("#cf3f38"));

    /// <summary>The ribbon of the pack that we recommend.</summary>
    public static BoxStyle ChoiceRibbon { get; } = Ribbon(Color.Hex("#4a9cf0"), Color.Hex("#2569c4"));

    /// <summary>What lies around an ad. Nothing of the game shows through.</summary>
    public static Color AdSurround => Palette.Night;

    public static BoxStyle DemoAd =>
        new(Brush.Vertical(Color.Hex("#2a6fa8"), Color.Hex("#0c2546")), PanelRadius) { RimColor = Rim, RimWidth = RimWidth };

    private static BoxStyle Ribbon(Color top, Color bottom) => new(Brush.Vertical(top, bottom), BoxStyle.Round);
}
