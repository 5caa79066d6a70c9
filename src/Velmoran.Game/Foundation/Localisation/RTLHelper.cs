using System.Text.RegularExpressions;

namespace Velmoran.Game.Foundation;

/// <summary>Prepares texts that may hold Hebrew or Arabic for a label, which draws strictly from left to right.</summary>
public static partial class RTLHelper
{
    [GeneratedRegex("([א-ת])|([ا-ي])")]
    private static partial Regex RTLLetter { get; }

    public static bool HasRTLLetters(string text) => RTLLetter.IsMatch(text);

    /// <summary>The text in display order when it holds a right-to-left letter; otherwise as it is.</summary>
    public static string GetRTLString(string? s, bool convertNumbers = false) =>
        s is not null && HasRTLLetters(s) ? RTL.GetText(s, convertNumbers, false, 0, false) : s ?? "";

    /// <summary>
    /// A name, or anything else that a player typed, ready to be a label's text: in display order, and never read as markup.
    /// To put it into a translated text, use <see cref="TranslateUtil.GetPlayerReplacer"/>.
    /// </summary>
    public static string GetPlayerText(string? typed) => GetRTLString(Markup.Literal(typed));
}
