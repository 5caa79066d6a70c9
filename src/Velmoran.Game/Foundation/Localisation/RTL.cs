using System.Text.RegularExpressions;

namespace Velmoran.Game.Foundation;

/// <summary>Puts right-to-left text into display order. Doing so twice gives a Hebrew text back.</summary>
/// <remarks>
/// Each line is cut into pieces whose order is reversed. A number, a word or a phrase of left-to-right words is one piece and
/// keeps its inner order; so does a stretch marked by <see cref="Markup.Isolated"/>, which is put into display order on its own.
/// A number keeps its groups of digits, and angle brackets are never mirrored. A minus sign is not known from a hyphen: a signed
/// number that must keep its sign in front is marked by <see cref="Markup.Isolated"/>, as <see cref="TranslateUtil.GetNumberString"/> does.
/// </remarks>
public static partial class RTL
{
    private const string Brackets = "()[]{}«»";

    private const string RightToLeft = @"\u0590-\u065F\u066A-\u06EF\u06FA-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF";
    private const string Letter = $@"[\p{{L}}-[{RightToLeft}]]";
    private const string WordPart = $@"(?:[\p{{L}}\p{{Nd}}%-[{RightToLeft}]]\p{{M}}*)+";
    private const string Joiner = "[-.:/'_@]";
    private const string Word = $"(?>{WordPart}(?:{Joiner}{WordPart})*)";

    // Only words with a letter join into a phrase: a number must stay apart from a name that stands before it.
    private const string LetteredWord = $@"(?=(?:[\p{{Nd}}%]{Joiner}?)*{Letter}){Word}";
    private const string Tag = @"</?[a-z]+(?:=[^<>\s]+)?>";

    // Digits grouped by commas are one number, "1,500", unless they run on into a word. The test is the same on either side, so
    // that shaping twice still gives the text back.
    private const string WordCharacter = @"[\p{L}\p{Nd}%]";
    private const string Number = $@"(?<!{WordCharacter}|{WordCharacter}{Joiner})\p{{Nd}}+(?:,\p{{Nd}}+)+(?!{WordCharacter}|{Joiner}{WordCharacter})";

    // What Markup.Isolated marks: a player's name, say, which is shaped on its own and then stays one piece.
    private const string Isolate = "\uE002[^\uE003]*\uE003";

    [GeneratedRegex($@"{Isolate}|{Tag}|{LetteredWord}(?: {LetteredWord})*|{Number}|{Word}|(?:[\uD800-\uDBFF][\uDC00-\uDFFF]|.)\p{{M}}*")]
    private static partial Regex Piece { get; }

    [GeneratedRegex($"[{RightToLeft}](?:[^\\p{{L}}\\n<>]*[{RightToLeft}])*")]
    private static partial Regex RightToLeftStretch { get; }

    [GeneratedRegex($@"\G{Tag}")]
    private static partial Regex TagHere { get; }

    /// <param name="input">Text in logical order, which may hold tags and line breaks.</param>
    /// <param name="convertNumbers">Writes digits in their Arabic forms.</param>
    /// <param name="isLtrText">The text as a whole runs from left to right; only its right-to-left stretches are turned.</param>
    /// <param name="wordWrapBias">Unused: labels break display-order text themselves.</param>
    /// <param name="keepLtrClean">Leaves a text without any right-to-left letter untouched.</param>
    public static string GetText(string input, bool convertNumbers, bool isLtrText, int wordWrapBias, bool keepLtrClean)
    {
        if (keepLtrClean && !RTLHelper.HasRTLLetters(input))
            return input;

        string text = ArabicForms.Join(input);
        if (convertNumbers)
            text = ArabicForms.ConvertDigits(text);

        List<string> openTags = [];
        return isLtrText
            ? RightToLeftStretch.Replace(text, stretch => ReverseLine(stretch.Value, openTags))
            : string.Join('\n', text.Split('\n').Select(line => ReverseLine(line, openTags)));
    }

    internal static string? TagAt(string text, int index) =>
        text[index] == '<' && TagHere.Match(text, index) is { Success: true } tag ? tag.Value : null;

    // The two tags of a pair change places, so that they still open before they close. A pair that spans lines is closed at the
    // end of each and opened again on the next.
    private static string ReverseLine(string line, List<string> openTags)
    {
        List<string> pieces = [.. openTags.Select(ClosingTag)];
        foreach (string piece in Piece.Matches(line).Select(match => match.Value))
        {
            if (piece[0] == '\uE002')
            {
                pieces.Add($"{piece[0]}{GetText(piece[1..^1], false, false, 0, true)}{piece[^1]}");
            }
            else if (TagAt(piece, 0) is null || piece.StartsWith("<sprite", StringComparison.Ordinal))
            {
                pieces.Add(Mirror(piece));
            }
            else if (piece[1] != '/')
            {
                openTags.Add(piece);
                pieces.Add(ClosingTag(piece));
            }
            else if (openTags.FindLastIndex(open => ClosingTag(open) == piece) is >= 0 and var opened)
            {
                pieces.Add(openTags[opened]);
                openTags.RemoveAt(opened);
            }
            else
            {
                pieces.Add(piece);
            }
        }

        pieces.Reverse();
        return string.Concat(openTags.Concat(pieces));
    }

    private static string ClosingTag(string openingTag) => $"</{openingTag[1..openingTag.IndexOfAny(['=', '>'])]}>";

    private static string Mirror(string piece) =>
        piece is [var symbol] && Brackets.IndexOf(symbol) is >= 0 and var index ? Brackets[index ^ 1].ToString() : piece;
}
