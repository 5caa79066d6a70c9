namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    /// <summary>The number in a setting row's window; its unit is two thirds as large.</summary>
    public const float SettingNumberSize = 150;

    public const float SettingWordSize = 76;
    public const float CounterSize = 36;
    public const float SmallPrintSize = 22;

    /// <summary>The capsule around one of the profile strip's counters.</summary>
    public static BoxStyle CounterPill => Pill with { RimColor = Highlight, RimWidth = RimWidth };

    public static CardLook Card => new(Panel, Text, Highlight) { TitleSize = 38, Overhang = Insets.Symmetric(-6, 0) };

    /// <summary>The one card that is the menu's main action.</summary>
    public static CardLook MainCard => ColouredCard(Gold, Color.Hex("#e88a1e"), GoldInk) with
    {
        TitleSize = 50,
        Overhang = Insets.Symmetric(-22, -28),
        Clearance = 16,
    };

    /// <summary>The younger players' three levels, from the easiest.</summary>
    public static IReadOnlyList<CardLook> LevelCards =>
    [
        ColouredCard(Color.Hex("#8cf0b4"), Color.Hex("#35bd78"), GreenInk),
        ColouredCard(Gold, DeepGold, GoldInk),
        ColouredCard(Color.Hex("#ffb3c7"), Color.Hex("#f8739b"), Color.Hex("#4a0a22")),
    ];

    private static CardLook ColouredCard(Color top, Color bottom, Color ink) =>
        new(new BoxStyle(Brush.Vertical(top, bottom), PanelRadius) { Shadow = PanelShadow }, ink, Color.White.WithAlpha(0.26f))
        {
            Click = SoundMaster.ButtonClickType.Positive,
        };
}
