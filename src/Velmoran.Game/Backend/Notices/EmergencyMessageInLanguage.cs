using System.Text.Json.Serialization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>An emergency notice's texts in one language.</summary>
public sealed class EmergencyMessageInLanguage
{
    public string LanguageString { get; set; } = "";
    public string Title { get; set; } = "";
    public string Content { get; set; } = "";

    /// <summary>The language of exactly that name, if the game has one.</summary>
    [JsonIgnore]
    public TranslateUtil.LanguageName? Language =>
        Enum.GetNames<TranslateUtil.LanguageName>().Contains(LanguageString)
            ? Enum.Parse<TranslateUtil.LanguageName>(LanguageString)
            : null;
}
