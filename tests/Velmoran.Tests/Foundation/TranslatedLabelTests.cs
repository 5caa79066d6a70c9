/*
 * Checks how a label with a TranslateText follows the language, and how right-to-left text behaves
 * inside a label. The translator is added to the Headless app, but each test calls Init itself
 * when it needs translations, since one of them looks at the label before that. Show puts a label
 * on the current screen, which makes it active; another test leaves its label off the screen on
 * purpose.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

public sealed class TranslatedLabelTests : IDisposable
{
    private const string HebrewWords = "אאאאא בבבבב גגגגג";

    private readonly Headless _app = new();
    private readonly TranslateUtil _translator;

    public TranslatedLabelTests()
    {
        Edition.Install();
        _translator = _app.Add(new TranslateUtil());
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALabelFollowsEachLanguageAndReturnsToItsDesign()
    {
        var label = Show(new Label("…") { Alignment = TextAlignment.TopLeft, Bold = true }.Carrying(new TranslateText("easy")));
        Assert.Equal("…", label.Text);
        _translator.Init();

        // Hebrew text is stored in display order and TopLeft turns into TopRight. Asking for
        // Hebrew twice must not turn either of them back.
        Assert.Equal(("לק", TextAlignment.TopRight, true), LookIn(LanguageName.Hebrew));
        Assert.Equal(("לק", TextAlignment.TopRight, true), LookIn(LanguageName.Hebrew));
        Assert.Equal(("쉬움", TextAlignment.TopLeft, true), LookIn(LanguageName.Korean));
        Assert.Equal(("简单", TextAlignment.TopLeft, true), LookIn(LanguageName.Chinese));
        Assert.Equal(("לק", TextAlignment.TopRight, true), LookIn(LanguageName.Hebrew));
        // After several languages the label must have the alignment and weight it was designed
        // with, not those of the language before.
        Assert.Equal(("Easy", TextAlignment.TopLeft, true), LookIn(LanguageName.English));

        (string, TextAlignment, bool) LookIn(LanguageName language)
        {
            _translator.SetCurrentLanguage(language);
            return (label.Text, label.Alignment, label.Bold);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheEditionCanMakeEveryHebrewLabelBold(bool boldize, bool bold)
    {
        // The label is designed as not bold, so the bold seen in Hebrew can come just from this
        // setting, and it must be gone again in German.
        BaseGameSettings.Instance.BoldizeHebrewFont = boldize;
        var label = Show(new Label("…") { Bold = false }.Carrying(new TranslateText("easy")));
        _translator.Init();

        _translator.SetCurrentLanguage(LanguageName.Hebrew);
        Assert.Equal(bold, label.Bold);
        _translator.SetCurrentLanguage(LanguageName.German);
        Assert.False(label.Bold);
    }

    [Fact]
    public void ALabelThatWasNeverActiveCanBeSetAndCleared()
    {
        _translator.Init();
        // The label is never put on a screen, so SetKey has to fill it at once instead of waiting
        // for it to become active.
        var label = new Label();
        var binding = label.Attach(new TranslateText("easy", TextStyleName.AllCaps)).TranslatableTextProp;

        binding.SetKey("pro");
        Assert.Equal("PRO", label.Text);

        binding.ClearText();
        // A change of language refreshes labels, so a cleared one must have forgotten its key and
        // its capitals or the old word would return.
        _translator.SetCurrentLanguage(LanguageName.German);
        Assert.Equal(("", TextStyleName.Regular), (label.Text, binding.TextStyle));
    }

    /// <summary>
    /// In the Hebrew name the brackets are mirrored when the text is turned, so the harmless
    /// &gt;b&lt; becomes &lt;b&gt;. It must still be shown as typed characters and not act as a
    /// tag.
    /// </summary>
    [Theory]
    [InlineData("<size=900>x", "<size=900>x")]
    [InlineData("א >b<", "<b> א")]
    public void ANameIsNeverReadAsMarkup(string typed, string shown) =>
        Assert.Equal(shown, new Label(RTLHelper.GetPlayerText(typed)).PlainText);

    [Theory]
    [InlineData("Score Rush")]
    [InlineData(" >0=sprite< 500,1")]
    public void AHebrewSentenceStartsOnTheFirstLineAndKeepsAnInsertTogether(string insert)
    {
        _translator.Init();
        var label = Show(new Label(RTLHelper.GetRTLString($"{HebrewWords} {insert}")) { Wraps = true });

        // Trying widths from 200 to 440 moves the point where the text wraps through the words and
        // the insert.
        for (label.Width = 200; label.Width < 450; label.Width += 10)
        {
            // In display order the insert comes first: with Score Rush, character 6 is the R, so
            // both words must share a line.
            Assert.Equal(LineOf(0), LineOf(6));
            // The last character of the string is the first letter of the sentence. It must stand
            // on the same line as the insert or above it, or the sentence would read from the
            // bottom up.
            Assert.True(LineOf(label.CharacterCount - 1) <= LineOf(0));
        }

        // Gives a rough line number, the height of the character's centre counted in font sizes,
        // which serves just to compare two characters.
        float LineOf(int character) => MathF.Round(label.CharacterBounds(character).Center.Y / label.FontSize);
    }

    private static Label Show(Label label)
    {
        Screen.Current.Add(label);
        return label;
    }
}
