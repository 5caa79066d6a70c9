namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    /// <summary>A tournament's fee and top prize.</summary>
    public const float AmountSize = 124;

    /// <summary>Opens the "K" or "M" after such an amount.</summary>
    public const string AmountSuffixTag = "<size=100>";

    public const float CountdownSize = 72;

    /// <summary>Opens an entry fee, or what belongs to the first rank.</summary>
    public const string GoldTag = "<color=#eeba46>";

    /// <summary>Opens an entry fee that has been paid.</summary>
    public const string FadedGoldTag = "<color=#eeba4677>";

    public const string FadedTextTag = "<color=#fff7>";

    /// <summary>The rays behind a prize.</summary>
    public static Color PrizeRays => Gold.WithAlpha(0.35f);

    /// <summary>The copy of the player's row that lies over a list, and hides the row beneath it.</summary>
    public static BoxStyle PinnedRow => new(Palette.Panel, ButtonRadius) { Shadow = ButtonShadow };
}
