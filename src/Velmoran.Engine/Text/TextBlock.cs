/*
 * Lays out styled characters in the constructor and paints them from cached glyph runs. The
 * constructor finds a glyph and an advance for each character, lets LineBreaker cut the text into
 * ranges and stacks these as lines. The text, glyph and advance arrays share one index, which
 * lines and runs refer to. Paint builds the runs when they are missing or when it changes between
 * drawing with and without offsets. The runs hold Skia blobs, so the owner has to call Dispose; a
 * later Paint would build them again.
 */
using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>A styled text, broken into lines at one font size and ready to draw.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.22f;

    // Half the height of a capital: a line is centred on its capitals and digits, which is what the eye goes by.
    private const float BaselineBelowMiddle = 0.35f;
    private const float PictureHeight = 1.1f;

    private readonly StyledCharacter[] _text;
    private readonly Glyph[] _glyphs;
    private readonly float[] _advances;
    private readonly List<Line> _lines = [];
    private List<Run>? _runs;
    private bool _runsAreSingleCharacters;

    public TextBlock(StyledCharacter[] text, float fontSize, float maxWidth, float lineSpacing)
    {
        _text = text;
        FontSize = fontSize;
        // Pictures and line feeds keep a default glyph, so that the index still matches the text.
        _glyphs = Array.ConvertAll(text, c => c is { Picture: null, CodePoint: not '\n' } ? Fonts.Find(c.CodePoint, c.Bold) : default);
        // Glyph advances are per unit of font size. A picture twice as wide as high, at font size
        // 20 and scale 1, is 20 * 1.1 = 22 high and 44 wide.
        _advances = [.. text.Select((c, i) => fontSize * c.Scale * (c.Picture is { } p ? PictureHeight * p.Size.X / p.Size.Y : _glyphs[i].Advance))];

        var breaker = new LineBreaker(text, _advances, maxWidth);
        float top = 0;
        foreach (var range in breaker.Break())
        {
            // The largest character sets the height: scales 1 and 1.5 at font size 20 give 30. An
            // empty line counts as scale 1, since Max would throw on it.
            float size = fontSize * text[range].Select(c => c.Scale).DefaultIfEmpty(1).Max();
            var line = new Line(range.Start.Value, range.End.Value, _advances[range].Sum(), top, size * LineHeight * lineSpacing, size);
            _lines.Add(line);
            top += line.Height;
        }

        CutsAWord = breaker.CutAWord;
        // Max throws without lines, so the breaker must yield at least one range even for an empty
        // text.
        Size = new Vector2(_lines.Max(line => line.Width), top);
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public bool CutsAWord { get; }

    public int LineCount => _lines.Count;

    /// <summary>Where a character stands when the lines are aligned within a width; past the end, where a next one would.</summary>
    public Rect CharacterBounds(int index, float width, float alignment)
    {
        var line = _lines.Find(line => index >= line.Start && index <= line.End) ?? _lines[^1];
        index = Math.Clamp(index, line.Start, line.End);
        float x = ((width - line.Width) * alignment) + _advances[line.Start..index].Sum();
        return new Rect(x, line.Top, index < line.End ? _advances[index] : 0, line.Height);
    }

    /// <param name="painter">What to draw with.</param>
    /// <param name="origin">The top left of the block.</param>
    /// <param name="width">The width within which lines are aligned.</param>
    /// <param name="alignment">0 left, 0.5 centred, 1 right.</param>
    /// <param name="color">For characters that have none of their own.</param>
    /// <param name="offsets">Shifts of single characters, by index.</param>
    public void Paint(Painter painter, Vector2 origin, float width, float alignment, Color color, Vector2[]? offsets)
    {
        // An offset moves a whole run, so runs must be single characters as soon as offsets are
        // given.
        if (_runs is null || _runsAreSingleCharacters != offsets is not null)
            BuildRuns(singleCharacters: offsets is not null);

        foreach (var run in _runs)
        {
            var character = _text[run.Start];
            var line = run.Line;
            var at = origin + new Vector2(((width - line.Width) * alignment) + run.X, line.Top + (line.Height / 2)) + (offsets?[run.Start] ?? default);
            if (run.Blob is not null)
            {
                // The alphas multiply, so characters with their own colour fade along with the
                // rest: 0.5 of 0.5 gives 0.25.
                var ink = character.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
                painter.Glyphs(run.Blob, at + new Vector2(0, line.FontSize * BaselineBelowMiddle), ink);
            }
            else if (character.Picture is { } picture)
            {
                float height = FontSize * character.Scale * PictureHeight;
                painter.Sprite(picture, new Rect(at.X, at.Y - (height / 2), _advances[run.Start], height), Color.White.WithAlpha(color.A));
            }
        }
    }

    public void Dispose()
    {
        _runs?.ForEach(run => run.Blob?.Dispose());
        _runs = null;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_runs))]
    private void BuildRuns(bool singleCharacters)
    {
        // Frees the old blobs before the list that holds them is replaced.
        Dispose();
        _runs = [];
        _runsAreSingleCharacters = singleCharacters;
        foreach (var line in _lines)
        {
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = start + 1;
                while (!singleCharacters && end < line.End && ShareARun(start, end))
                    end++;
                // X counts from the start of the line, before alignment, so another width or
                // alignment needs no new runs.
                _runs.Add(new Run(line, start, _advances[line.Start..start].Sum(), _text[start].Picture is null ? CreateBlob(start, end) : null));
            }
        }
    }

    /// <summary>
    /// Copying the code point makes the comparison one of style alone. Faces are compared too, as
    /// equal styles can still get glyphs from different fonts. A picture stays alone because Paint
    /// draws only the first character's picture.
    /// </summary>
    private bool ShareARun(int a, int b) =>
        _text[a].Picture is null && _glyphs[a].Face == _glyphs[b].Face && _text[a] with { CodePoint = _text[b].CodePoint } == _text[b];

    /// <summary>
    /// The first character's face and scale serve the whole range, which holds only because
    /// ShareARun kept the range uniform.
    /// </summary>
    private SKTextBlob? CreateBlob(int start, int end)
    {
        using var font = _glyphs[start].Face.CreateFont(FontSize * _text[start].Scale);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun(Array.ConvertAll(_glyphs[start..end], glyph => glyph.Id), font);
        return builder.Build();
    }

    private sealed record Line(int Start, int End, float Width, float Top, float Height, float FontSize);

    private sealed record Run(Line Line, int Start, float X, SKTextBlob? Blob);
}
