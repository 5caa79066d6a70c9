namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    /// <summary>The card that explains a step of the tutorial. Its rim sets it off from the table.</summary>
    public static BoxStyle TutorialCard => Panel with { RimColor = Gold.WithAlpha(0.8f), RimWidth = 3 };

    /// <summary>The place on the board where the tutorial wants a tile dropped.</summary>
    public static BoxStyle TutorialGlow { get; } = new(Gold.WithAlpha(0.28f), 16) { RimColor = Gold, RimWidth = 6 };
}
