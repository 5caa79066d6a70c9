namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    /// <summary>The ring around the chosen avatar.</summary>
    public static BoxStyle AvatarRing { get; } = new(GoldFill, BoxStyle.Round);

    /// <summary>What lies over the avatars that are not chosen.</summary>
    public static BoxStyle AvatarShade => new(Palette.Night.WithAlpha(0.22f), BoxStyle.Round);

    /// <summary>Sets a sample of a colour off from a button of nearly the same.</summary>
    public static BoxStyle SwatchRim => new(Color.Clear, BoxStyle.Round) { RimColor = Text, RimWidth = 3 };

    /// <summary>The chosen one of several plain buttons.</summary>
    public static ButtonLook ChosenLook => new(MarkedRow, Gold);

    /// <summary>The frame, in the pictures of the rules, around a tile that comes from the rack.</summary>
    public static BoxStyle FromRackMark { get; } = new(DeepGreen, 14);
}
