/*
 * Lays a label over the star picture and rewrites it whenever the level is set.
 */
using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>A gold star with a player's level on it.</summary>
public sealed class LevelStar : Picture
{
    public LevelStar(float size)
        : base("star")
    {
        (Width, Height) = (size, size);
        Number = Kit.Value("", size * 0.38f, Theme.GoldInk).Margined(new Insets(size * 0.2f, size * 0.1f, size * 0.2f));
        // At size 100 the font may shrink from 38 to 25.
        Number.MinFontSize = size * 0.25f;
        Add(Number);
    }

    public Label Number { get; }

    public int Level
    {
        get;
        // Until first set, the level reads 0 while the label stays blank.
        set => Number.Text = (field = value).ToString(CultureInfo.InvariantCulture);
    }
}
