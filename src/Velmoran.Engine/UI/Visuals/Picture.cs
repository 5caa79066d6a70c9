/*
 * Measures itself from the sprite's proportions, then paints the sprite fitted, sliced or partly
 * filled within its bounds. Paint works out the target rectangle from Fit, narrows the clip for
 * FillAmount and then draws; a sliced sprite takes the whole bounds instead of that target.
 */
namespace Velmoran.Engine.UI;

/// <summary>Shows a sprite.</summary>
public class Picture(Sprite? sprite = null) : Widget
{
    /// <param name="art">A name under <c>assets/art</c>, without the extension.</param>
    public Picture(string art)
        : this(Sprite.Load(art))
    {
    }

    /// <summary>
    /// The sprite's size feeds MeasureContent, so a change invalidates the layout and not only the
    /// look.
    /// </summary>
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;

    public Color Tint { get; set => SetLook(ref field, value); } = Color.White;

    public PictureFit Fit { get; set => SetLook(ref field, value); }

    /// <summary>Cuts the corners; <see cref="BoxStyle.Round"/> makes a square picture a circle.</summary>
    public float CornerRadius { get; set => SetLook(ref field, value); }

    /// <summary>The border of the sprite that is not stretched (nine-slice).</summary>
    public Insets? Slices { get; set => SetLook(ref field, value); }

    /// <summary>The share of the picture that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (Sprite is not { Size: var size })
            return Vector2.Zero;
        // A fixed height sets the scale; otherwise the width does, at most the available one. A
        // 400 by 200 sprite measures 200 by 100 at Height 100, and 300 by 150 where 300 is
        // available.
        return size * (Height is { } height ? height / size.Y : Math.Min(availableWidth, Width ?? size.X) / size.X);
    }

    protected override void Paint(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0)
            return;

        var bounds = LocalBounds;
        var fit = bounds.Size / Sprite.Size;
        var target = Rect.Around(bounds.Center, Fit switch
        {
            PictureFit.Contain => Sprite.Size * Math.Min(fit.X, fit.Y),
            PictureFit.Cover => Sprite.Size * Math.Max(fit.X, fit.Y),
            _ => bounds.Size,
        });

        // The scope confines the clips below to this picture.
        using var scope = painter.Save();
        ClipToFill(painter, bounds);
        // Under Cover the target may overhang the bounds, so the overhang and the corners are cut
        // at the bounds.
        if (Fit == PictureFit.Cover)
            painter.Clip(bounds, CornerRadius);
        if (Slices is { } border)
            painter.SlicedSprite(Sprite, bounds, border, Tint);
        else
            painter.Sprite(Sprite, target, Tint, cornerRadius: CornerRadius);
    }

    private void ClipToFill(Painter painter, Rect bounds)
    {
        // The share is taken of the bounds, not of the fitted sprite, so margins left by Contain
        // count towards it. From the bottom, 0.25 of a height of 100 cuts off the top 75.
        if (FillAmount >= 1)
            return;
        if (FillMethod == FillMethod.Radial)
            painter.ClipSector(bounds, FillAmount);
        else if (FillMethod == FillMethod.FromLeft)
            painter.Clip(bounds with { Width = bounds.Width * FillAmount });
        else
            painter.Clip(bounds.Inset(new Insets(Top: bounds.Height * (1 - FillAmount))));
    }
}
