/*
 * Chooses for each Arabic letter the presentation form that fits its neighbours, and can turn
 * ASCII digits into Arabic ones. RTL.GetText calls Join before it reverses a line, since the
 * neighbours must still be in logical order. Join always looks at the source text, never at its
 * own output, and finds each form by arithmetic on FormCounts.
 */
using System.Globalization;
using System.Text;

namespace Velmoran.Game.Foundation;

/// <summary>Replaces Arabic letters by the forms in which they join their neighbours.</summary>
internal static class ArabicForms
{
    private const char Hamza = '\u0621';
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';
    private const char FirstLetterForm = '\uFE80';
    private const char FirstLamAlefForm = '\uFEF5';
    /// <summary>
    /// The order is that of the lam-alef ligatures, which take two code points each, isolated and
    /// then final: plain alef, at index 3, gives U+FEF5 + 6 = U+FEFB.
    /// </summary>
    private const string Alefs = "\u0622\u0623\u0625\u0627";

    // How many forms each letter from hamza on has, in the order of both Unicode blocks: isolated, final, initial, medial.
    private const string FormCounts = "122224242444442222444444440000004444444224";

    /// <summary>Takes and gives logical order.</summary>
    public static string Join(string text)
    {
        var joined = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            // Final adds 1 and initial adds 2 to the isolated form, so a letter joined on both
            // sides gets 3, its medial form.
            int final = JoinsNext(Neighbour(text, i, -1)) && JoinsPrevious(letter) ? 1 : 0;
            if (letter == Lam && i + 1 < text.Length && Alefs.IndexOf(text[i + 1]) is >= 0 and var alef)
            {
                joined.Append((char)(FirstLamAlefForm + 2 * alef + final));
                // The ligature stands for both letters, so the alef is skipped.
                i++;
            }
            else if (FormCount(letter) > 0)
            {
                int initial = JoinsNext(letter) && JoinsPrevious(Neighbour(text, i, 1)) ? 2 : 0;
                // A letter that joins nothing keeps its ordinary code instead of its isolated
                // form.
                joined.Append(initial + final == 0 ? letter : (char)(IsolatedForm(letter) + initial + final));
            }
            else
            {
                joined.Append(letter);
            }
        }

        return joined.ToString();
    }

    public static string ConvertDigits(string text) =>
        string.Concat(text.Select(symbol => char.IsAsciiDigit(symbol) ? (char)(symbol - '0' + '\u0660') : symbol));

    private static int FormCount(char letter) =>
        letter >= Hamza && letter - Hamza < FormCounts.Length ? FormCounts[letter - Hamza] - '0' : 0;

    /// <summary>
    /// Adds up the forms of the letters before this one. For beh, U+0628, they are 1+2+2+2+2+4+2 =
    /// 15, which gives U+FE8F.
    /// </summary>
    private static int IsolatedForm(char letter) => FirstLetterForm + FormCounts.Take(letter - Hamza).Sum(count => count - '0');

    /// <summary>
    /// Only letters with four forms have an initial and a medial one; those with two, such as alef,
    /// join just the letter before. Tatweel joins on both sides but counts no forms, so Join copies
    /// it unchanged.
    /// </summary>
    private static bool JoinsNext(char letter) => letter == Tatweel || FormCount(letter) == 4;

    private static bool JoinsPrevious(char letter) => letter == Tatweel || FormCount(letter) >= 2;

    // Vowel marks sit on a letter and don't interrupt the joining.
    private static char Neighbour(string text, int index, int step)
    {
        for (int i = index + step; i >= 0 && i < text.Length; i += step)
        {
            if (char.GetUnicodeCategory(text[i]) != UnicodeCategory.NonSpacingMark)
                return text[i];
        }

        // A space joins nothing, so either end of the text acts like the edge of a word.
        return ' ';
    }
}
