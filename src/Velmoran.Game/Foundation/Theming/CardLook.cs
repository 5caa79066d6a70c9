namespace Velmoran.Game.Foundation;

/// <summary>The colours of a main-menu card.</summary>
/// <param name="Face">The card itself.</param>
/// <param name="Ink">Its title.</param>
/// <param name="Disc">The circle behind its illustration.</param>
public sealed record CardLook(BoxStyle Face, Color Ink, Color Disc)
{
    public Color MutedInk => Ink.WithAlpha(0.78f);

    public float TitleSize { get; init; } = Theme.TitleSize;

    /// <summary>Negative insets by which the card is larger than its place in the row.</summary>
    public Insets Overhang { get; init; }

    /// <summary>What it keeps free on both sides, so that a large overhang doesn't narrow the gaps.</summary>
    public float Clearance { get; init; }

    public SoundMaster.ButtonClickType Click { get; init; }
}
