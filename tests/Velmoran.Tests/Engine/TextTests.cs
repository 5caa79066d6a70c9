/*
 * Checks the reading of markup and colours, the fitting and wrapping of labels, and the reach of
 * the fonts. The markup and colour tests call static parsers directly. The label tests go through
 * Show, which puts a label on the screen at a fixed size, and then read the bounds of single
 * characters.
 */
namespace Velmoran.Tests.Engine;

public sealed class TextTests : IDisposable
{
    private readonly Headless _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Tags count in either case, need no closing and vanish when they close nothing. An unknown
    /// tag, a colour of five digits or a sprite name with a path stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("<B>a</b><COLOR=#f00>b<size=80%>c", "abc")]
    [InlineData("<color=#ffd86780>a</color></color></b>b", "ab")]
    [InlineData("a<color=#0000>...</color><sprite=coin>", "a")]
    [InlineData("1 < 2 <i> <color=#12345> <sprite=../coin>", "1 < 2 <i> <color=#12345> <sprite=../coin>")]
    public void TagsAreReadAndAnythingElseIsShown(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    /// <summary>
    /// Short forms double each digit, so #0f08 becomes 00 FF 00 88, and a missing alpha is read as
    /// FF.
    /// </summary>
    [Theory]
    [InlineData("#f00", "#FF0000FF")]
    [InlineData("#0f08", "#00FF0088")]
    [InlineData("#FFD867", "#FFD867FF")]
    [InlineData("#ffd86780", "#FFD86780")]
    [InlineData("#12345", null)]
    [InlineData("#ffd8671", null)]
    [InlineData("ffd867", null)]
    [InlineData("#ggg", null)]
    public void AColourHasThreeFourSixOrEightDigits(string text, string? read) =>
        Assert.Equal(read, Color.TryParse(text, out var color) ? color.ToHex() : null);

    [Fact]
    public void APlayersOwnTextIsNeverMarkup()
    {
        const string name = "<size=900>x</b>";
        // The tags in the name survive while the ones around it are stripped, and the line break
        // in the name becomes a space.
        Assert.Equal($"Hi {name} y", Markup.Strip($"<b>Hi {Markup.Literal(name + "\ny")}</b>"));
    }

    [Theory]
    [InlineData("Play", false)]
    [InlineData("Einstellungen öffnen", false)]
    [InlineData("A text that is far too long for any size", true)]
    public void ALabelShrinksAndIsCutOnlyWhenThatIsNotEnough(string text, bool isCut)
    {
        var label = Show(new Label(text, 42));
        Assert.Equal(isCut, label.IsCut);
        // The label is 260 wide; one unit is allowed for rounding. It holds for a cut text too,
        // whose last shown character must still fit.
        Assert.True(label.CharacterBounds(label.CharacterCount - 1).Right <= 261);
    }

    [Theory]
    [InlineData("first words then the last ones", true)]
    [InlineData("天地玄黄宇宙洪荒日月盈昃辰宿", true)]
    [InlineData("םולש םלוע רקוב בוט ברע בוט", false)]
    public void AWrappedTextBeginsOnTheFirstLineAtTheEndThatItIsReadFrom(string displayOrder, bool fromTheLeft)
    {
        var label = Show(new Label(displayOrder) { Wraps = true });
        // The text is given in the order it is seen, so character 0 is the leftmost. In Hebrew
        // that is where reading ends, so it lies on the lower line.
        float left = label.CharacterBounds(0).Y, right = label.CharacterBounds(label.CharacterCount - 1).Y;
        // Equal heights would mean that the text never wrapped and the case proved nothing.
        Assert.NotEqual(left, right);
        Assert.Equal(fromTheLeft, left < right);
    }

    /// <summary>
    /// Assert.All takes the string one character at a time. The two escapes are joined Arabic
    /// forms, which need glyphs of their own.
    /// </summary>
    [Fact]
    public void TheFontsCoverEveryScript() =>
        Assert.All("Ażğİß€다람天地שלוםم\uFEE3\uFEFB…•", letter => Assert.True(Fonts.HasGlyph(letter), $"{letter}"));

    [Fact]
    public void EveryScriptHasABoldFace() =>
        Assert.All("Ażğİß€다람天地שלום…•", letter => Assert.True(Fonts.HasGlyph(letter, bold: true), $"{letter}"));

    private Label Show(Label label)
    {
        _app.Screen.Add(label.At(0, 0, 260, 200));
        return label;
    }
}
