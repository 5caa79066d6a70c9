using System.Globalization;

namespace Velmoran.Game.Foundation;

// The languages, each described once: its name, the table of its texts, its flag, and how it writes numbers and dates.
public partial class TranslateUtil
{
    private const string NoBreakSpace = "\u00A0";

    /// <summary>The languages; a new one needs a line in <see cref="Languages"/>, a table and a flag, and nothing else.</summary>
    public enum LanguageName
    {
        English,
        German,
        French,
        Dutch,
        Korean,
        Spanish,
        Chinese,
        Hebrew,
        Polish,
        Portuguese,
        Turkish,
    }

    // How each language groups digits, marks decimals, orders a date and a time, and shortens a large amount, largest unit first.
    // Only what is shown is written this way: stored and sent values keep the invariant culture.
    private static readonly LanguageDescription[] Described =
    [
        new(LanguageName.English, Writing(",", ".", "M/d/yyyy", "h:mm tt"), [(1_000_000, "M"), (1000, "K")]),
        new(LanguageName.German, Writing(".", ",", "dd.MM.yyyy", "HH:mm"), [(1_000_000, " Mio.")]),
        new(LanguageName.French, Writing(NoBreakSpace, ",", "dd/MM/yyyy", "HH:mm"), [(1_000_000, " M"), (1000, " k")]),
        new(LanguageName.Dutch, Writing(".", ",", "dd-MM-yyyy", "HH:mm"), [(1_000_000, " mln."), (1000, "K")]),
        new(LanguageName.Korean, Writing(",", ".", "yyyy. M. d.", "tt h:mm", "오전", "오후"), [(100_000_000, "억"), (10_000, "만"), (1000, "천")]),
        new(LanguageName.Spanish, Writing(".", ",", "dd/MM/yyyy", "H:mm"), [(1_000_000, " M"), (1000, " mil")]),
        new(LanguageName.Chinese, Writing(",", ".", "yyyy/M/d", "HH:mm"), [(100_000_000, "亿"), (10_000, "万")]),
        new(LanguageName.Hebrew, Writing(",", ".", "d.M.yyyy", "H:mm"), [(1_000_000, " מיליון"), (1000, " אלף")]),
        new(LanguageName.Polish, Writing(NoBreakSpace, ",", "dd.MM.yyyy", "HH:mm"), [(1_000_000, " mln"), (1000, " tys.")]),
        new(LanguageName.Portuguese, Writing(".", ",", "dd/MM/yyyy", "HH:mm"), [(1_000_000, " mi"), (1000, " mil")]),
        new(LanguageName.Turkish, Writing(".", ",", "dd.MM.yyyy", "HH:mm"), [(1_000_000, " Mn"), (1000, " B")]),
    ];

    /// <summary>Every language, in the order of <see cref="LanguageName"/>.</summary>
    public static IReadOnlyList<LanguageDescription> Languages { get; } = Complete(Described);

    /// <summary>The game's own tables, one for each language.</summary>
    public static IReadOnlyList<LanguageNameObject> GameTables { get; } =
        [.. Languages.Select(language => new LanguageNameObject(language.Name, language.Table))];

    public static LanguageDescription Describe(LanguageName language) => Languages[(int)language];

    // A language that is named but not described once fails here, by its name, the first time any text is looked up.
    private static LanguageDescription[] Complete(LanguageDescription[] described) =>
    [
        .. Enum.GetValues<LanguageName>().Select(name => described.Where(language => language.Name == name).ToArray() is [var one]
            ? one
            : throw new InvalidOperationException($"The language {name} must be described once among the languages.")),
    ];

    private static CultureInfo Writing(string group, string decimalMark, string date, string time, string am = "AM", string pm = "PM")
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberGroupSeparator, culture.NumberFormat.NumberDecimalSeparator) = (group, decimalMark);
        (culture.DateTimeFormat.ShortDatePattern, culture.DateTimeFormat.ShortTimePattern) = (date, time);
        (culture.DateTimeFormat.AMDesignator, culture.DateTimeFormat.PMDesignator) = (am, pm);
        return CultureInfo.ReadOnly(culture);
    }

    /// <summary>One language: its table of texts, its flag, and how it writes numbers, dates and large amounts.</summary>
    public sealed record LanguageDescription(LanguageName Name, CultureInfo Culture, (long Unit, string Suffix)[] Units)
    {
        public string Table => $"translations/{Name}.xml";

        public string Flag => $"flags/{Name}".ToLowerInvariant();
    }
}
