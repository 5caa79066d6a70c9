using SkiaSharp;

namespace Velmoran.Engine;

public sealed partial class Painter
{
    /// <summary>One plain line, centred on a point. It is laid out on every call: use it inside painted sprites, and labels elsewhere.</summary>
    public void Text(string text, Vector2 center, float size, Color color, bool bold = true)
    {
        using var block = new TextBlock(Markup.Plain(text, bold), size, float.PositiveInfinity, lineSpacing: 1);
        block.Paint(this, center - (block.Size / 2), block.Size.X, alignment: 0, color, offsets: null);
    }

    internal void Glyphs(SKTextBlob glyphs, Vector2 origin, Color color) => Canvas.DrawText(glyphs, origin.X, origin.Y, Ink(color));
}
