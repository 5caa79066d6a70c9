using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>Turns translation keys into the texts that the player reads, in the language that they chose.</summary>
public partial class TranslateUtil : Component
{
    private static readonly AppLocal<State> Shared = new(() => new State());

    /// <summary>The case that a translated text is put in; small caps means lower case.</summary>
    public enum TextStyleName
    {
        Regular,
        Title,
        AllCaps,
        SmallCaps,
    }

    public static event Action? ELanguageChanged
    {
        add => Shared.Value.LanguageChanged += value;
        remove => Shared.Value.LanguageChanged -= value;
    }

    public static bool Initialized => Shared.Value.Initialized;

    /// <summary>Whether every label is bold in Hebrew; the edition's setting, taken once the tables are loaded.</summary>
    public static bool BoldizeHebrewFont => Shared.Value.BoldizeHebrewFont;

    /// <summary>Whether texts are read from right to left; never before the tables are loaded.</summary>
    public static bool IsHebrew => Initialized && Settings.Language == LanguageName.Hebrew;

    /// <summary>The keys that were asked for in this run and shown blank because no table has them.</summary>
    public static IReadOnlySet<string> MissingKeys => Shared.Value.MissingKeys;

    public List<LanguageNameObject> TranslationXMLs { get; set; } = [.. GameTables];

    public List<IRTLSensitive> RTLSensitiveViews { get; } = [];

    private static BaseGameSettings Settings => BaseGameSettings.Instance;

    public void Init()
    {
        var state = Shared.Value;
        foreach (var (language, file) in TranslationXMLs.Where(xml => Settings.SupportedLanguages.Contains(xml.Language)))
            state.Tables[language] = LanguageData.Read(file);

        Markup.InlineSprites.TryAdd("0", Sprite.Load("coin"));
        state.BoldizeHebrewFont = Settings.BoldizeHebrewFont;
        state.Initialized = true;
        SetCurrentLanguage(Settings.SupportedLanguages.Contains(Settings.Language) ? Settings.Language : Settings.LanguageDefault);
    }

    public void SetCurrentLanguage(LanguageName language)
    {
        Settings.Language = language;
        foreach (var view in RTLSensitiveViews.ToArray())
            view.UpdateRTLObjects();
        Shared.Value.LanguageChanged?.Invoke();
    }

    public void AddRTLSensitiveView(IRTLSensitive view) => RTLSensitiveViews.Add(view);

    /// <summary>
    /// The text of a key, ready for a label. Replacers may hold markup, so a name goes through <see cref="GetPlayerReplacer"/>.
    /// With <paramref name="ignoreRTL"/> Hebrew stays in logical order, for the clipboard or for use inside another text.
    /// </summary>
    public static string Translate(
        string key,
        TextStyleName style = TextStyleName.Regular,
        string[]? replacers = null,
        string? before = null,
        string? after = null,
        bool ignoreRTL = false)
    {
        if (!Initialized)
            return key;

        var language = Settings.Language;
        bool isHebrew = language == LanguageName.Hebrew;
        string text = TranslateByLanguageName(key, language);
        bool shape = isHebrew && !ignoreRTL;
        if (replacers is { Length: > 0 })
            text = FillIn(key, text, shape && RTLHelper.HasRTLLetters(text) ? Array.ConvertAll(replacers, KeepSign) : replacers);
        if (shape)
            text = RTLHelper.GetRTLString(text, false);

        text = ApplyStyle(text, style, language);
        return isHebrew ? after + text + before : before + text + after;
    }

    /// <summary>The unformatted text of a key: in that language, else in the default one, else empty.</summary>
    public static string TranslateByLanguageName(string key, LanguageName language)
    {
        if (!Settings.SupportedLanguages.Contains(language))
            Log.Warning($"The language \"{language}\" was not found.");

        if ((Find(language) ?? Find(Settings.LanguageDefault)) is { } text)
            return text;

        if (key.Length > 0)
            Shared.Value.MissingKeys.Add(key);
        return "";

        string? Find(LanguageName table) => Shared.Value.Tables.GetValueOrDefault(table)?.GetValueOrDefault(key);
    }

    // Shaping moves a minus sign behind its number; shaping the number beforehand as well moves it back.
    private static string KeepSign(string replacer) =>
        int.TryParse(replacer, CultureInfo.InvariantCulture, out _) ? RTL.GetText(replacer, false, false, 0, false) : replacer;

    private static string FillIn(string key, string template, string[] replacers)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, replacers);
        }
        catch (FormatException)
        {
            Log.Error($"The text of \"{key}\" does not fit its {replacers.Length} replacers.");
            return template;
        }
    }

    /// <summary>A language and the asset that holds its table.</summary>
    public sealed record LanguageNameObject(LanguageName Language, string File);

    private sealed class State
    {
        public OrderedDictionary<LanguageName, Dictionary<string, string>> Tables { get; } = [];
        public HashSet<string> MissingKeys { get; } = [];
        public Action? LanguageChanged { get; set; }
        public bool BoldizeHebrewFont { get; set; }
        public bool Initialized { get; set; }
    }
}
