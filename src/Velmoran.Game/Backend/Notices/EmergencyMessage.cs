using System.Text.Json.Serialization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>A notice from the makers to the players of certain builds.</summary>
public sealed class EmergencyMessage
{
    public EmergencyMessageSettings MessageSettings { get; set; } = new();
    public EmergencyMessageInLanguage[] MessagesInLanguages { get; set; } = [];

    [JsonIgnore]
    public Dictionary<TranslateUtil.LanguageName, EmergencyMessageInLanguage> MessagesByLanguage => field ??= IndexByLanguage();

    /// <summary>Whether each entry is in a language of the game, and no two are in the same.</summary>
    [JsonIgnore]
    public bool IsWellFormed => MessagesByLanguage.Count == MessagesInLanguages.Length;

    public bool IsFor(string versionNumber, string versionName) =>
        MessageSettings.IncludedVersionNumbers.Contains(versionNumber)
        && MessageSettings.IncludedVersionNames.Contains(versionName);

    /// <summary>The entry to show: that of the language, else that of the default language, else the first.</summary>
    public EmergencyMessageInLanguage InLanguage(TranslateUtil.LanguageName language) =>
        MessagesByLanguage.GetValueOrDefault(language)
        ?? MessagesByLanguage.GetValueOrDefault(BaseGameSettings.Instance.LanguageDefault)
        ?? MessagesInLanguages[0];

    private Dictionary<TranslateUtil.LanguageName, EmergencyMessageInLanguage> IndexByLanguage()
    {
        Dictionary<TranslateUtil.LanguageName, EmergencyMessageInLanguage> index = [];
        foreach (var entry in MessagesInLanguages)
        {
            if (entry?.Language is { } language)
                index.TryAdd(language, entry);
        }

        return index;
    }
}
