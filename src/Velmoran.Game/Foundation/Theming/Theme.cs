namespace Velmoran.Game.Foundation;

/// <summary>The game's look: every colour, text size and box style that the layouts use.</summary>
/// <remarks>The edition for younger players swaps the <see cref="Palette"/>, so what depends on it is read when a layout is built.</remarks>
public static partial class Theme
{
    public const float HeadingSize = 56;
    public const float TitleSize = 42;
    public const float BodySize = 30;
    public const float CaptionSize = 25;

    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float LargeGap = 40;

    /// <summary>The free edge around a screen's contents.</summary>
    public const float ScreenMargin = 60;

    /// <summary>The height of the profile strip, which lies over the top of the menu's screens.</summary>
    public const float StripHeight = 128;

    public const float ButtonHeight = 80;
    public const float ButtonMinWidth = 180;
    public const float IconSize = 40;
    public const float RimWidth = 2;

    private static readonly AppLocal<Palette> Current = new(() => Palette.Felt);

    public static Palette Palette
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public static float ButtonRadius => Palette.ButtonRadius;

    public static float PanelRadius => Palette.PanelRadius;

    public static Color Text { get; } = Color.Hex("#f6f1e3");

    public static Color MutedText { get; } = Text.WithAlpha(0.72f);

    public static Color Gold { get; } = Color.Hex("#ffd867");

    public static Color DeepGold { get; } = Color.Hex("#f0a726");

    /// <summary>Text on gold.</summary>
    public static Color GoldInk { get; } = Color.Hex("#3a2400");

    public static Color Green { get; } = Color.Hex("#5fdc98");

    public static Color DeepGreen { get; } = Color.Hex("#27a868");

    /// <summary>Text on green.</summary>
    public static Color GreenInk { get; } = Color.Hex("#06301c");

    public static Color Sky { get; } = Color.Hex("#8ccbff");

    public static Color Danger { get; } = Color.Hex("#e5584f");

    /// <summary>Warnings and losses as text, where <see cref="Danger"/> is too dark to read.</summary>
    public static Color DangerText { get; } = Color.Hex("#ff9a8f");

    public static Color Rim { get; } = Color.White.WithAlpha(0.16f);

    /// <summary>A faint lightening: the disc behind an illustration, a divider, every other row.</summary>
    public static Color Highlight { get; } = Color.White.WithAlpha(0.07f);

    /// <summary>The bars along the edges of the screen.</summary>
    public static Color Bar => Palette.Night.WithAlpha(0.55f);

    /// <summary>What covers the screen behind a popup.</summary>
    public static Color Dimmer => Palette.Night.WithAlpha(0.72f);

    public static Brush GoldFill { get; } = Brush.Vertical(Gold, DeepGold);

    public static Brush GreenFill { get; } = Brush.Vertical(Green, DeepGreen);

    public static Shadow ButtonShadow { get; } = new(Color.Black.WithAlpha(0.35f), Blur: 6, Drop: 4);

    public static Shadow PanelShadow { get; } = new(Color.Black.WithAlpha(0.45f), Blur: 26, Drop: 14);

    public static BoxStyle Panel => new(Palette.Panel, PanelRadius) { RimColor = Rim, RimWidth = RimWidth, Shadow = PanelShadow };

    /// <summary>A sunken area inside a panel: a list, a value, a field.</summary>
    public static BoxStyle Well => new(Palette.Night.WithAlpha(0.5f), ButtonRadius);

    /// <summary>One entry of a list.</summary>
    public static BoxStyle ListRow => new(Highlight, ButtonRadius);

    /// <summary>The entry that is chosen, or that is the player's own.</summary>
    public static BoxStyle MarkedRow => new(Gold.WithAlpha(0.14f), ButtonRadius) { RimColor = Gold, RimWidth = 3 };

    /// <summary>The dark capsule behind a counter or a progress bar.</summary>
    public static BoxStyle Pill => new(Palette.Night.WithAlpha(0.8f), BoxStyle.Round);

    public static ButtonLook PrimaryLook => new(Raised(GoldFill), GoldInk, SoundMaster.ButtonClickType.Positive);

    public static ButtonLook ConfirmLook => new(Raised(GreenFill), GreenInk, SoundMaster.ButtonClickType.Positive);

    public static ButtonLook DangerLook =>
        new(Raised(Brush.Vertical(Color.Lerp(Danger, Color.White, 0.12f), Danger)), Color.White, SoundMaster.ButtonClickType.Negative);

    public static ButtonLook PlainLook => new(Raised(Palette.Button) with { RimColor = Rim, RimWidth = RimWidth }, Text);

    /// <summary>No face at all: a link, or a tab that is not chosen.</summary>
    public static ButtonLook FlatLook => new(new BoxStyle(Color.Clear), MutedText);

    private static BoxStyle Raised(Brush fill) => new(fill, ButtonRadius) { Shadow = ButtonShadow };
}
