/*
 * Checks RTLHelper.GetRTLString, which turns text from the order it is typed in into the order it
 * is drawn from left to right. Hebrew runs are reversed line by line while numbers, Latin words
 * and tags stay readable: AB 120 CD becomes DC 120 BA. Arabic letters are also replaced by their
 * joined forms, and the fonts must have a glyph for each form that results.
 */
using CsCheck;
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Foundation;

public class RightToLeftTests
{
    // An editor reorders real Hebrew on screen, so the cases write the letters alef, bet, gimel, dalet as A, B, C, D.
    [Theory]
    [InlineData("Player 12", "Player 12")]
    [InlineData("AB CD!", "!DC BA")]
    [InlineData("AB 120 CD", "DC 120 BA")]
    [InlineData("AB score rush 12:30 50%", "50% 12:30 score rush BA")]
    [InlineData("AB (CD)", "(DC) BA")]
    [InlineData("AB\nCD", "BA\nDC")]
    [InlineData("AB bob 1,500", "1,500 bob BA")]
    [InlineData("AB 1,500, 12,500a C", "C 500a,12 ,1,500 BA")]
    [InlineData("AB 5-3", "5-3 BA")]
    [InlineData("AB \uE0021,500 <sprite=0>\uE003", "\uE0021,500 <sprite=0>\uE003 BA")]
    [InlineData("AB <sprite=0> C", "C <sprite=0> BA")]
    [InlineData("A <color=#ff0000><b>BC</b> 5</color> D", "D <color=#ff0000>5 <b>CB</b></color> A")]
    [InlineData("A <b>B\nC</b> D", "<b>B</b> A\nD <b>C</b>")]
    [InlineData("A\u05B8B \U0001F600", "\U0001F600 BA\u05B8")]
    public void TextIsPutIntoDisplayOrder(string logical, string display) =>
        Assert.Equal(InHebrew(display), RTLHelper.GetRTLString(InHebrew(logical)));

    /// <summary>
    /// Random texts of up to 14 characters mix Hebrew, Latin, digits, punctuation and line breaks.
    /// Shaping must be its own inverse for them.
    /// </summary>
    [Fact]
    public void ShapingHebrewTwiceRestoresIt() =>
        Gen.String[Gen.Char[InHebrew("ABCxy12  ,.:-%()!\n")], 0, 14].Sample(
            text => RTLHelper.GetRTLString(RTLHelper.GetRTLString(text)) == text, iter: 5000, threads: 1);

    /// <summary>
    /// The second word has four letters but gives three characters, because lam and alef merge into
    /// FEFC. The last letter keeps its plain form, as alef does not join to what follows.
    /// </summary>
    [Theory]
    [InlineData("\u0645\u062D\u0645\u062F", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("\u0633\u0644\u0627\u0645", "\u0645\uFEFC\uFEB3")]
    [InlineData("\u0639\u0644\u064A \u062F\u0627\u0631", "\u0631\u0627\u062F \uFEF2\uFEE0\uFECB")]
    public void ArabicLettersJoin(string logical, string display) => Assert.Equal(display, RTLHelper.GetRTLString(logical));

    [Fact]
    public void TheFontsHoldEveryArabicForm()
    {
        // The range runs from 0621 to 064A and leaves out 063B to 0640, which gives 36 letters.
        var letters = Enumerable.Range(0x621, 42).Where(code => code is < 0x63B or > 0x640).Select(code => (char)code);
        // Each letter stands alone, between two behs, before a beh, and after a lam with and
        // without a beh in front. That brings out its separate, middle, first and last forms, and
        // the merged lam and alef.
        string shaped = RTLHelper.GetRTLString(string.Concat(letters.Select(x => $"{x} \u0628{x}\u0628 {x}\u0628 \u0644{x} \u0628\u0644{x} ")));

        Assert.Empty(shaped.Distinct().Where(form => !Fonts.HasGlyph(form)).Select(form => $"{(int)form:X4}"));
    }

    /// <summary>
    /// Capitals A to D become the four letters from alef on and the rest is kept, so a case cannot
    /// use these capitals as Latin letters.
    /// </summary>
    private static string InHebrew(string text) => string.Concat(text.Select(c => c is >= 'A' and <= 'D' ? (char)(c - 'A' + 'א') : c));
}
