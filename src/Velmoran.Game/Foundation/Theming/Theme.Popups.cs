namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    public const float PopupWidth = 900;
    public const float PopupTextSize = 32;

    /// <summary>The disc with a picture that sits on a popup's top edge.</summary>
    public const float MedallionSize = 200;

    /// <summary>What covers the screen behind a popup that wants all attention.</summary>
    public static Color DarkerDimmer => Palette.Night.WithAlpha(0.88f);

    public static BoxStyle Medallion =>
        new(Palette.Button, BoxStyle.Round) { RimColor = Gold, RimWidth = 5, Shadow = ButtonShadow };

    public static BoxStyle Banner =>
        new(Palette.Night.WithAlpha(0.94f), BoxStyle.Round) { RimColor = Gold, RimWidth = 3, Shadow = PanelShadow };

    public static IReadOnlyList<Color> Confetti => [Gold, Green, Sky, DangerText, Text];
}
