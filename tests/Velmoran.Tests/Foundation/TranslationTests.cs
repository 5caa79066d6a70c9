/*
 * Tests TranslateUtil on three small tables that are written to the headless app's data folder.
 * The constructor only builds the translator; a test then calls Start, which stores a language in
 * the settings and runs Init. The lookups and formatters are static, so they follow whichever
 * language was last started or set. The tables leave out some entries on purpose, and the tests of
 * the fallback and of the missing-text report depend on those gaps.
 */
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

public sealed class TranslationTests : IDisposable
{
    private const string Prize = "פרס";
    /// <summary>
    /// The same letters in reverse, the order in which a left-to-right renderer has to receive
    /// them.
    /// </summary>
    private const string PrizeShaped = "סרפ";

    private readonly Headless _app = new();
    /// <summary>
    /// Init can write to these settings as well as read them, which the test of a withdrawn
    /// language relies on.
    /// </summary>
    private readonly BaseGameSettings _settings = Edition.Install();
    private readonly TranslateUtil _translator;

    public TranslationTests()
    {
        // English has "prize" twice to show that the first entry wins. Turkish has no "prize", so
        // it must fall back to English and turn up in the report.
        _translator = _app.Add(new TranslateUtil
        {
            TranslationXMLs =
            [
                Table(LanguageName.English, """
                    <entry name="prize">Prize {0}</entry>
                    <entry name="prize">Second {0}</entry>
                    <entry name="escapes">&lt;b&gt;a&lt;/b&gt;\n&amp;quot;b&amp;quot;\t&amp;lt; {0}</entry>
                    <entry name="styled">HELLO  &lt;b&gt;big&lt;/b&gt; éCOLE</entry>
                    """),
                Table(LanguageName.Hebrew, $$"""<entry name="prize">{{Prize}} {0}</entry>"""),
                Table(LanguageName.Turkish, """<entry name="styled">ilk IŞIK</entry>"""),
            ],
        });
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALookupFallsBackToTheDefaultLanguageAndThenToNothing()
    {
        // Before Init has run, a lookup gives back the key itself, without applying the style.
        Assert.Equal("prize", Translate("prize", TextStyleName.Title));

        Start(LanguageName.Turkish);

        // With no replacers the placeholder stays in the text.
        Assert.Equal("Prize {0}", Translate("prize", replacers: []));
        Assert.Equal("[]", Translate("unheardof", before: "[", after: "]"));
        // Falling back to English does not count as missing; only a key that English lacks too is
        // recorded.
        Assert.Equal(["unheardof"], MissingKeys);
    }

    [Fact]
    public void AStoredLanguageThatIsNoLongerOfferedGivesWayToTheDefault()
    {
        // The Hebrew table is still loaded, so it is the list of supported languages that decides.
        // The removal has to come before Start, because Init makes the choice.
        _settings.SupportedLanguages.Remove(LanguageName.Hebrew);

        Start(LanguageName.Hebrew);

        Assert.Equal(LanguageName.English, _settings.Language);
    }

    [Fact]
    public void TheTemplateIsUnescapedButNeverItsReplacers()
    {
        Start(LanguageName.English);

        // In the template, a written \n or \t becomes the real character and &quot; becomes a
        // quotation mark, but &lt; stays escaped. The replacer holds the same kinds of sequence
        // and comes through untouched.
        Assert.Equal("<b>a</b>\n\"b\"\t&lt; x\\n&lt;b&gt;", Translate("escapes", replacers: ["x\\n&lt;b&gt;"]));
    }

    [Theory]
    [InlineData(LanguageName.English, TextStyleName.Title, "Hello  <b>Big</b> École")]
    [InlineData(LanguageName.English, TextStyleName.AllCaps, "HELLO  <b>BIG</b> ÉCOLE")]
    [InlineData(LanguageName.English, TextStyleName.SmallCaps, "hello  <b>big</b> école")]
    [InlineData(LanguageName.Turkish, TextStyleName.Title, "İlk Işık")]
    public void AStyleChangesTheCaseOfWordsButNotOfTags(LanguageName language, TextStyleName style, string expected)
    {
        Start(language);

        Assert.Equal(expected, Translate("styled", style));
    }

    [Fact]
    public void InHebrewNumbersAndTheCoinStillReadFromLeftToRight()
    {
        Start(LanguageName.Hebrew);
        // Shared by the Hebrew and the English lookup, so the English one would show it if the
        // Hebrew one had changed the array.
        string[] loss = ["-15"];

        // The Hebrew template puts the word before the number. Shaping turns the line round, so
        // the number comes first with its digits, sign and coin in reading order.
        Assert.Equal($"1,234,500 <sprite=0> {PrizeShaped}", Shown(Translate("prize", replacers: [GetCoinString(1_234_500, true)])));
        Assert.Equal($"-1,500 <sprite=0> {PrizeShaped}", Shown(Translate("prize", replacers: [GetCoinString(-1500, true)])));
        Assert.Equal($"-1,500 {PrizeShaped}", Shown(Translate("prize", replacers: [GetCoinString(-1500, false)])));
        Assert.Equal($"1,500 {PrizeShaped}", Translate("prize", replacers: ["1,500"]));
        // The texts before and after change sides too. This is compared without Shown, so no marks
        // may be left in the result.
        Assert.Equal($"after-15 {PrizeShaped}before", Translate("prize", replacers: loss, before: "before", after: "after"));

        _translator.SetCurrentLanguage(LanguageName.English);
        Assert.Equal("Prize -15", Translate("prize", replacers: loss));
        Assert.Equal("1,500 <sprite=0>", GetCoinString(1500, true));

        // What a label draws: the marks that keep a stretch whole are not.
        static string Shown(string text) => text.Replace("\uE002", "").Replace("\uE003", "");
    }

    // Numbers grouped, amounts shortened, a date and a time, and prices, as each language writes them.
    private static readonly Dictionary<LanguageName, (string Grouped, string Shortened, string Date, string Prices)> Written = new()
    {
        [LanguageName.English] = ("-1,234,567", "1.5K 2.5M", "3/9/2027 2:06 PM", "1,234.50€ 110,000\u00A0KRW"),
        [LanguageName.German] = ("-1.234.567", "1.500 2,5 Mio.", "09.03.2027 14:06", "1.234,50€ 110.000\u00A0KRW"),
        [LanguageName.French] = ("-1\u00A0234\u00A0567", "1,5 k 2,5 M", "09/03/2027 14:06", "1\u00A0234,50€ 110\u00A0000\u00A0KRW"),
        [LanguageName.Dutch] = ("-1.234.567", "1,5K 2,5 mln.", "09-03-2027 14:06", "1.234,50€ 110.000\u00A0KRW"),
        [LanguageName.Korean] = ("-1,234,567", "1.5천 250만", "2027. 3. 9. 오후 2:06", "1,234.50€ 110,000\u00A0KRW"),
        [LanguageName.Spanish] = ("-1.234.567", "1,5 mil 2,5 M", "09/03/2027 14:06", "1.234,50€ 110.000\u00A0KRW"),
        [LanguageName.Chinese] = ("-1,234,567", "1,500 250万", "2027/3/9 14:06", "1,234.50€ 110,000\u00A0KRW"),
        // A number below 0 is kept whole, so that shaping leaves its sign in front; the units follow in logical order.
        [LanguageName.Hebrew] = ("\uE002-1,234,567\uE003", "1.5 אלף 2.5 מיליון", "9.3.2027 14:06", "1,234.50€ 110,000\u00A0KRW"),
        [LanguageName.Polish] = ("-1\u00A0234\u00A0567", "1,5 tys. 2,5 mln", "09.03.2027 14:06", "1\u00A0234,50€ 110\u00A0000\u00A0KRW"),
        [LanguageName.Portuguese] = ("-1.234.567", "1,5 mil 2,5 mi", "09/03/2027 14:06", "1.234,50€ 110.000\u00A0KRW"),
        [LanguageName.Turkish] = ("-1.234.567", "1,5 B 2,5 Mn", "09.03.2027 14:06", "1.234,50€ 110.000\u00A0KRW"),
    };

    public static TheoryData<LanguageName> EveryLanguage => new(Enum.GetValues<LanguageName>());

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void NumbersAndDatesAreWrittenAsTheLanguageWritesThem(LanguageName language)
    {
        // The theory takes its languages from the enum, so a new one without a line in Written
        // fails here with a clear message.
        Assert.True(Written.TryGetValue(language, out var written), $"How {language} writes numbers and dates is not set down here.");
        Start(language);

        // The seconds are dropped from the time. Euros get two decimals and their sign, while won
        // get no decimals and keep the currency code. Korean counts in units of 10,000, so
        // 2,500,000 is 250 of them.
        Assert.Equal(
            written,
            (GetNumberString(-1_234_567),
                $"{string.Concat(GetShortAmountParts(1500))} {string.Concat(GetShortAmountParts(2_500_000))}",
                GetDateTimeString(new DateTime(2027, 3, 9, 14, 6, 1)),
                $"{new ProductDesc { Cost = 1234.5f, Currency = "EUR" }.PriceText} {new ProductDesc { Cost = 110_000, Currency = "KRW" }.PriceText}"));
    }

    /// <summary>
    /// GetRankingString counts from 0, hence place - 1. The last two digits decide first: 112 ends
    /// in 12 and takes "th", although 2 and 22 take "nd".
    /// </summary>
    [Fact]
    public void PlacesTakeTheirEnglishEndings() => Assert.Equal(
        ["1st", "2nd", "3rd", "4th", "11th", "13th", "21st", "22nd", "112th", "1,003rd"],
        new[] { 1, 2, 3, 4, 11, 13, 21, 22, 112, 1003 }.Select(place => GetRankingString(place - 1)));

    [Fact]
    public void TheTranslatorsReportNamesTheLanguagesThatLackAText()
    {
        Start(LanguageName.English);

        _translator.CheckMissingTranslations();

        string[] report = File.ReadAllLines(Path.Combine(_app.Device.DataFolder, "missingTranslations.txt"));
        // A line holds the English text in quotes, a tab, and each lacking language followed by a
        // comma and a space. Hebrew has this text, so only Turkish is named.
        Assert.Equal("\"Prize {0}\"\tTurkish, ", report[0]);
    }

    /// <summary>
    /// The language must be stored before Init, which reads it and may replace it.
    /// </summary>
    private void Start(LanguageName stored)
    {
        _settings.Language = stored;
        _translator.Init();
    }

    /// <summary>
    /// The entries go into the file as raw XML, so callers must escape markup inside a text. The
    /// file is named after the language, so a second table for one language would overwrite the
    /// first.
    /// </summary>
    private LanguageNameObject Table(LanguageName language, string entries)
    {
        string path = Path.Combine(_app.Device.DataFolder, $"{language}.xml");
        File.WriteAllText(path, $"""<Translation><entries><entry name="languagename">{language}</entry>{entries}</entries></Translation>""");
        return new LanguageNameObject(language, path);
    }
}
