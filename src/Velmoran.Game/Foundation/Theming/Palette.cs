namespace Velmoran.Game.Foundation;

/// <summary>The part of the theme that differs between editions.</summary>
/// <param name="Panel">The fill of panels and cards.</param>
/// <param name="Button">The fill of plain buttons.</param>
/// <param name="Night">The darkest colour, from which bars, wells and the dimmer are mixed.</param>
/// <param name="Backdrop">What lies behind the menu.</param>
/// <param name="ButtonRadius">The corners of buttons.</param>
/// <param name="PanelRadius">The corners of panels.</param>
/// <param name="BarFade">How far the seats' bar fades out towards the board, so that a picture behind it is not cut at its edge.</param>
public sealed record Palette(
    Brush Panel, Brush Button, Color Night, Brush Backdrop, float ButtonRadius, float PanelRadius, float BarFade = 0)
{
    public static Palette Felt { get; } = new(
        Panel: Brush.Vertical(Color.Hex("#17434b"), Color.Hex("#0e2f37")),
        Button: Brush.Vertical(Color.Hex("#2c5a62"), Color.Hex("#1c414a")),
        Night: Color.Hex("#04161b"),
        Backdrop: Brush.Radial(Color.Hex("#1d6f66"), Color.Hex("#114b4b"), Color.Hex("#08262c")),
        ButtonRadius: 22,
        PanelRadius: 32);

    /// <summary>Brighter and rounder, for younger players.</summary>
    public static Palette Bright { get; } = new(
        Panel: Brush.Vertical(Color.Hex("#5664dc"), Color.Hex("#3b41ab")),
        Button: Brush.Vertical(Color.Hex("#7684f2"), Color.Hex("#5460cf")),
        Night: Color.Hex("#191b55"),
        Backdrop: Brush.Radial(Color.Hex("#62c8f5"), Color.Hex("#449be6"), Color.Hex("#3767cb")),
        ButtonRadius: 36,
        PanelRadius: 52,
        BarFade: 72);
}
