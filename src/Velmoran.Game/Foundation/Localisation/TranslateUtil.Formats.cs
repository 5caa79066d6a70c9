using System.Globalization;

namespace Velmoran.Game.Foundation;

// Letter case, and numbers and dates as each language writes them.
public partial class TranslateUtil
{
    /// <summary>The culture by which the current language writes numbers and dates; the invariant one before the tables are loaded.</summary>
    public static CultureInfo Culture => Initialized ? Describe(Settings.Language).Culture : CultureInfo.InvariantCulture;

    /// <summary>A whole number with its digits grouped as the current language groups them: 1,500 or 1.500.</summary>
    /// <remarks>In Hebrew a number below 0 is marked to keep its sign in front when the text around it is shaped.</remarks>
    public static string GetNumberString(long number)
    {
        string text = Grouped(number);
        return number < 0 && IsHebrew ? Markup.Isolated(text) : text;
    }

    /// <summary>An amount as the current language shortens it, as a number and its unit: 2500 is "2.5" and "K", or "2,5" and " tys.".</summary>
    /// <remarks>Amounts below a language's smallest unit, and those below 0, are written out whole.</remarks>
    public static string[] GetShortAmountParts(long amount)
    {
        var language = Describe(Initialized ? Settings.Language : LanguageName.English);
        foreach (var (unit, suffix) in language.Units)
        {
            if (amount >= unit)
                return [((double)amount / unit).ToString(unit >= 1_000_000 ? "0.#" : "0.##", language.Culture), suffix];
        }

        return [GetNumberString(amount), ""];
    }

    /// <summary>
    /// An amount as the current language shortens it, ready for a label: the number, <paramref name="between"/> and the unit, in
    /// display order. Inside a translated text use <see cref="GetShortAmountParts"/>, which the translation puts in order itself.
    /// </summary>
    public static string GetShortAmountString(long amount, string between = "") =>
        RTLHelper.GetRTLString(string.Join(between, GetShortAmountParts(amount)));

    /// <summary>A moment as the current language writes a date and a time of day.</summary>
    public static string GetDateTimeString(DateTime when) => when.ToString("g", Culture);

    /// <summary>
    /// An amount with grouped digits and perhaps a coin. In Hebrew the amount and its coin are kept in the order in which they are
    /// drawn, whether the text around them is shaped or not.
    /// </summary>
    public static string GetCoinString(int coinAmount, bool withCoinIcon)
    {
        if (!withCoinIcon)
            return GetNumberString(coinAmount);
        string amount = $"{Grouped(coinAmount)} <sprite=0>";
        return IsHebrew ? Markup.Isolated(amount) : amount;
    }

    private static string Grouped(long number) => number.ToString("#,##0", Culture);

    /// <summary>
    /// What a player typed, made safe as a replacer. In Hebrew it is shaped with the whole text, but on its own, so that a name
    /// such as "Alex 2" keeps its order.
    /// </summary>
    public static string GetPlayerReplacer(string? typed) =>
        IsHebrew ? Markup.Isolated(Markup.Literal(typed)) : RTLHelper.GetPlayerText(typed);

    /// <summary>A place such as "21st"; <paramref name="rank"/> is 0 for the winner.</summary>
    public static string GetRankingString(int rank, bool ignoreLanguage = false)
    {
        int place = rank + 1;
        string number = place.ToString("#,###", ignoreLanguage ? CultureInfo.InvariantCulture : Culture);
        if (IsHebrew && !ignoreLanguage)
            return "ה " + number;

        // The endings are English; the other languages' texts are worded around a bare number.
        if (!ignoreLanguage && Initialized && Settings.Language != LanguageName.English)
            return number;

        return number + (place % 100 is >= 11 and <= 13 ? 0 : place % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
    }

    /// <summary>Lower case, with a capital after each space.</summary>
    public static string Titlize(string? text) => ApplyStyle(text ?? "", TextStyleName.Title, LanguageName.English);

    // Tags keep their spelling, and don't count as the start of a word.
    private static string ApplyStyle(string text, TextStyleName style, LanguageName language)
    {
        if (style == TextStyleName.Regular)
            return text;

        char[] styled = text.ToCharArray();
        bool startsWord = true;
        for (int i = 0; i < styled.Length; i++)
        {
            if (RTL.TagAt(text, i) is { } tag)
            {
                i += tag.Length - 1;
                continue;
            }

            bool capital = style == TextStyleName.AllCaps || (style == TextStyleName.Title && startsWord);
            styled[i] = ChangeCase(text[i], capital, language);
            startsWord = text[i] == ' ';
        }

        return new string(styled);
    }

    // In Turkish the dotted and the dotless i are different letters, in both cases.
    private static char ChangeCase(char letter, bool capital, LanguageName language) => (language, letter) switch
    {
        (LanguageName.Turkish, 'i' or 'İ') => capital ? 'İ' : 'i',
        (LanguageName.Turkish, 'ı' or 'I') => capital ? 'I' : 'ı',
        _ => capital ? char.ToUpperInvariant(letter) : char.ToLowerInvariant(letter),
    };
}
