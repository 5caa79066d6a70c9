/*
 * Paints the ground that the board is sunk into and picks the style of the well around it.
 * TableCloth runs Paint into a sprite, draws BoardWell on top and keeps the result until size,
 * board or surface changes. Surfaces are records compared by value, so whatever alters a
 * material's look must be part of that value.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

/// <summary>A material for the table: felt, wood or an illustration.</summary>
public abstract record TableSurface
{
    public static TableSurface GreenFelt { get; } = new Felt(Palette.Felt.Backdrop);

    /// <summary>How the board is set off from the rest.</summary>
    public virtual BoxStyle BoardWell => Theme.BoardWell;

    /// <summary>Covers an area of this size completely.</summary>
    public abstract void Paint(Painter painter, Vector2 size);

    /// <summary>Woven cloth.</summary>
    public sealed record Felt(Brush Cloth) : TableSurface
    {
        public override void Paint(Painter painter, Vector2 size) => Backdrop.PaintCloth(painter, Cloth, size);
    }

    /// <summary>Planks that run across the table.</summary>
    public sealed record Wood(Brush Stain) : TableSurface
    {
        private const float PlankHeight = 180;
        private const int GrainLines = 16;
        private const float GrainSpacing = PlankHeight / GrainLines;
        private const float GrainStep = 40;

        public override void Paint(Painter painter, Vector2 size)
        {
            painter.Fill(new Rect(Vector2.Zero, size).Inset(-4), Stain);
            for (int plank = 0; plank * PlankHeight < size.Y; plank++)
            {
                float top = plank * PlankHeight;
                // The factor repeats 0, 2, 1, which gives alphas of 0, 0.07 and 0.035, so
                // neighbouring planks differ in shade.
                painter.Fill(new Rect(0, top, size.X, PlankHeight), Theme.WoodGrain.WithAlpha(0.035f * (plank * 2 % 3)));
                for (int line = 0; line < GrainLines; line++)
                    PaintGrain(painter, top + ((line + 0.5f) * GrainSpacing), size.X, phase: (plank * 2.1f) + (line * 0.3f));
                painter.Fill(new Rect(0, top - 1.5f, size.X, 3), Theme.WoodJoint);
                painter.Fill(new Rect(0, top + 1.5f, size.X, 1.5f), Theme.Highlight);
            }
        }

        /// <summary>A wavy streak that swells and thins out.</summary>
        private static void PaintGrain(Painter painter, float y, float width, float phase)
        {
            // The last point always falls past the right edge: a width of 1930 gives 50 points,
            // ending at 1960.
            int steps = (int)(width / GrainStep) + 2;
            // The upper edge fills it from the front and the lower from the back, so the points
            // run once round the streak.
            var outline = new Vector2[2 * steps];
            for (int step = 0; step < steps; step++)
            {
                float x = step * GrainStep;
                float middle = y + (4 * MathF.Sin((x / 260) + phase)) + (1.5f * MathF.Sin((x / 90) + (3 * phase)));
                // Unclamped this runs from -0.6 to 2; below 0 the edges would swap and the streak
                // reappear where it should break off.
                float half = Math.Max(0, 0.7f + (1.3f * MathF.Sin((x / 330) + (17 * phase))));
                (outline[step], outline[^(step + 1)]) = (new Vector2(x, middle - half), new Vector2(x, middle + half));
            }

            painter.Polygon(outline, Theme.WoodGrain);
        }
    }

    /// <summary>A picture, enlarged until it covers the table.</summary>
    public sealed record Illustration(Sprite Picture) : TableSurface
    {
        public override BoxStyle BoardWell => Theme.BoardWellOnPicture;

        public override void Paint(Painter painter, Vector2 size)
        {
            // The larger ratio covers both axes: a picture of 1000 by 1000 on 1920 by 1080 grows
            // 1.92 times and overhangs by 420 above and below.
            var fit = size / Picture.Size;
            painter.Sprite(Picture, Rect.Around(size / 2, Picture.Size * Math.Max(fit.X, fit.Y)).Inset(-2));
        }
    }
}
