/*
 * Checks each language's translation table against the English one, and the English one against
 * the keys that TranslationKeyScanner finds in the sources. It also checks that the fonts, flags
 * and table files a language needs are there. The theories run once per language and load its
 * table through Read, while the English table is loaded once and shared. Most checks turn each
 * problem into a line of text and hand the lines to AssertNone, so that one failure lists them
 * all.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

public partial class TranslationTablesTests
{
    private static readonly Dictionary<string, string> English = Read(LanguageName.English);

    public static TheoryData<LanguageName> EveryLanguage => [.. Enum.GetValues<LanguageName>()];

    public static TheoryData<LanguageName> EveryOtherLanguage => [.. Enum.GetValues<LanguageName>().Except([LanguageName.English])];

    /// <summary>
    /// Takes only the opening brace and the number, so {0} and {0:N0} count as the same
    /// placeholder, while a tag is taken whole with its attributes.
    /// </summary>
    [GeneratedRegex(@"\{\d+|<[^>]*>")]
    private static partial Regex PlaceholderOrTag { get; }

    [Fact]
    public void EveryKeyInTheSourcesHasAnEnglishText()
    {
        var used = TranslationKeyScanner.Scan().Distinct().ToList();

        // A key known to be in use proves that the scan found something; an empty scan would pass
        // the next check.
        Assert.Contains(used, use => use.Key == "sec");
        AssertNone(used.Where(use => !English.ContainsKey(use.Key)).Select(use => $"{use.Key} is used in {use.File}"));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryTableHasEveryKeyWithTheSamePlaceholders(LanguageName language)
    {
        var table = Read(language);

        // Comes first because the comparison of marks below indexes English by this table's keys
        // and would throw on an extra one.
        AssertNone(table.Keys.Except(English.Keys).Select(key => $"{key} is not in English"));
        // An entry with an empty text counts as missing too.
        AssertNone(English.Keys.Where(key => table.GetValueOrDefault(key, "").Length == 0).Select(key => $"{key} is missing"));
        AssertNone(table.Where(entry => Marks(entry.Value) != Marks(English[entry.Key])).Select(entry => $"{entry} differs"));

        // The rules name their pictures in braces, and are never given replacers.
        Assert.All(table.Keys.Except(["fullrules", "tambrelrules"]), key => CompositeFormat.Parse(table[key]));
    }

    // The game reads the first of two entries, so a later correction would go unseen.
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void NoKeyStandsTwice(LanguageName language) => AssertNone(
        from entry in XDocument.Parse(Assets.ReadText(Describe(language).Table)).Descendants("entry")
        group entry by (string?)entry.Attribute("name") into same
        where same.Count() > 1
        select $"{same.Key} stands {same.Count()} times");

    /// <summary>
    /// Goes by runes, so that a character made of two UTF-16 units is looked up as one code point.
    /// Control characters such as line breaks need no glyph.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void TheFontsCanDrawEveryText(LanguageName language) => AssertNone(
        from entry in Read(language)
        from letter in entry.Value.EnumerateRunes().Distinct()
        where !Rune.IsControl(letter) && !Fonts.HasGlyph(letter.Value)
        select $"{entry.Key} needs U+{letter.Value:X4}");

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryLanguageHasItsTableAndItsFlag(LanguageName language)
    {
        var described = Describe(language);

        Assert.Equal(language, described.Name);
        Assert.True(Assets.Exists(described.Table), $"{language} has no table at {described.Table}");
        Assert.True(Sprite.Exists(described.Flag), $"{language} has no flag at {described.Flag}");
    }

    // A word such as "OK" or "XP" may stay as it is, but a sentence is never the same in two languages, nor is most of a table.
    [Theory]
    [MemberData(nameof(EveryOtherLanguage))]
    public void NoTableIsEnglishCopied(LanguageName language)
    {
        var copied = Read(language).Where(entry => entry.Value == English[entry.Key]).ToList();

        AssertNone(copied.Where(entry => entry.Value.Split(' ').Length >= 3).Select(entry => $"{entry.Key} is the English \"{entry.Value}\""));
        // At most one text in twenty may match: of 400 texts, 20 copies pass and 21 fail, as 21 *
        // 20 = 420.
        Assert.True(copied.Count * 20 <= English.Count, $"{copied.Count} of {English.Count} texts of {language} are English word for word");
    }

    private static Dictionary<string, string> Read(LanguageName language) =>
        LanguageData.LoadFromText(Assets.ReadText(Describe(language).Table));

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, but not drop or repeat one: "{1} of
    /// {0}" and "{0}: {1}" both give "{0{1".
    /// </summary>
    private static string Marks(string text) => string.Concat(PlaceholderOrTag.Matches(text).Select(mark => mark.Value).Order());

    // An empty-collection assertion would show only the first few.
    private static void AssertNone(IEnumerable<string> problems)
    {
        string report = string.Join('\n', problems);
        Assert.True(report.Length == 0, report);
    }
}
