using System.Globalization;

namespace Velmoran.Game.Foundation;

// Letter case, and numbers as each language writes them.
public partial class TranslateUtil
{
    /// <summary>
    /// An amount with grouped digits and perhaps a coin. The Hebrew form is made to be shaped, as part of a text or alone.
    /// </summary>
    public static string GetCoinString(int coinAmount, bool withCoinIcon)
    {
        string amount = coinAmount.ToString("#,##0", CultureInfo.InvariantCulture);
        if (!IsHebrew)
            return withCoinIcon ? amount + " <sprite=0>" : amount;

        amount = string.Join(',', Enumerable.Reverse(amount.Split(',')));
        return withCoinIcon ? " >0=sprite< " + amount : amount;
    }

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
        string number = place.ToString("#,###", CultureInfo.InvariantCulture);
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
