using System.Globalization;
using System.Text;

namespace Velmoran.Engine;

/// <summary>
/// The tags of a rich label: <c>b</c>, <c>color=#hex</c>, <c>size=40</c> or <c>size=80%</c>, and <c>sprite=name</c>. Case doesn't
/// matter, a tag may stay unclosed, and anything else in angle brackets is shown as it stands.
/// </summary>
public static class Markup
{
    // Private-use characters: they survive formatting and right-to-left shaping, and never open or close a tag.
    private const char LiteralOpen = '\uE000';
    private const char LiteralClose = '\uE001';
    private const char IsolateOpen = '\uE002';
    private const char IsolateClose = '\uE003';
    private const int PictureCodePoint = 0xFFFC;
    private const int LongestTag = 48;

    private static readonly AppLocal<Dictionary<string, Sprite>> Inline = new(() => []);

    /// <summary>Pictures for <c>sprite</c> tags by a short name. Any other name is looked for among the art.</summary>
    public static Dictionary<string, Sprite> InlineSprites => Inline.Value;

    /// <summary>Makes a player's own text safe to put into a rich label: it is shown as typed, on one line, and never read as markup.</summary>
    public static string Literal(string? text) =>
        string.Concat((text ?? "").Select(c => c switch { '<' => LiteralOpen, '>' => LiteralClose, _ => char.IsControl(c) ? ' ' : c }));

    /// <summary>
    /// Marks a stretch of text that right-to-left shaping keeps whole, such as a name inside a sentence. The marks are never drawn.
    /// </summary>
    public static string Isolated(string text) => $"{IsolateOpen}{text}{IsolateClose}";

    /// <summary>What a reader sees of a rich text, without its pictures and its invisible characters.</summary>
    public static string Strip(string text) => string.Concat(
        Parse(text, bold: false, fontSize: 1).Where(c => c is { Picture: null, Color: not { A: 0 } }).Select(c => char.ConvertFromUtf32(c.CodePoint)));

    internal static StyledCharacter[] Plain(string text, bool bold) =>
        [.. text.EnumerateRunes().Where(rune => !IsIsolateMark(rune)).Select(rune => new StyledCharacter(Unescape(rune), bold))];

    internal static StyledCharacter[] Parse(string text, bool bold, float fontSize)
    {
        var parser = new Parser(bold, fontSize);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            int close = rest[0] == '<' ? rest[..Math.Min(rest.Length, LongestTag)].IndexOf('>') : -1;
            if (close > 0 && parser.TryApply(rest[1..close].ToString().ToLowerInvariant()))
            {
                rest = rest[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            if (!IsIsolateMark(rune))
                parser.Append(Unescape(rune));
            rest = rest[length..];
        }

        return [.. parser.Characters];
    }

    private static bool IsIsolateMark(Rune rune) => rune.Value is IsolateOpen or IsolateClose;

    private static int Unescape(Rune rune) => rune.Value switch { LiteralOpen => '<', LiteralClose => '>', '\t' or '\r' => ' ', var c => c };

    private sealed class Parser(bool bold, float fontSize)
    {
        private readonly Stack<Color> _colors = new();
        private readonly Stack<float> _scales = new();
        private int _boldDepth;

        public List<StyledCharacter> Characters { get; } = [];

        public void Append(int codePoint, Sprite? picture = null) => Characters.Add(new StyledCharacter(
            codePoint, bold || _boldDepth > 0, _colors.Count > 0 ? _colors.Peek() : null, _scales.Count > 0 ? _scales.Peek() : 1, picture));

        public bool TryApply(string tag)
        {
            switch (tag.Split('=', 2, StringSplitOptions.TrimEntries))
            {
                case ["b"]:
                    _boldDepth++;
                    return true;
                case ["/b"]:
                    _boldDepth = Math.Max(0, _boldDepth - 1);
                    return true;
                case ["color", var value] when Color.TryParse(value.Trim('"'), out var color):
                    _colors.Push(color);
                    return true;
                case ["/color"]:
                    _colors.TryPop(out _);
                    return true;
                case ["size", var value] when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size) && size > 0:
                    _scales.Push(size / (value.EndsWith('%') ? 100 : fontSize));
                    return true;
                case ["/size"]:
                    _scales.TryPop(out _);
                    return true;
                case ["sprite", var name] when FindPicture(name) is { } picture:
                    Append(PictureCodePoint, picture);
                    return true;
                default:
                    return false;
            }
        }

        private static Sprite? FindPicture(string name) =>
            InlineSprites.GetValueOrDefault(name) ?? (!name.Contains('.') && Sprite.Exists(name) ? Sprite.Load(name) : null);
    }
}
