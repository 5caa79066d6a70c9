using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.App;

/// <summary>The settings screen. It stores preferences itself, and asks by events for whatever concerns the account.</summary>
public partial class SettingsView : LoginerBase
{
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public TranslateUtil TranslateUtilRef { get; set; } = null!;
    public BaseMenuView MenuViewRef { get; set; } = null!;

    public Widget? VibrateToggleContainer { get; set; }
    public Toggle SoundSwitch { get; set; } = null!;
    public Toggle VibrateSwitch { get; set; } = null!;
    public Label SoundsToggleText { get; set; } = null!;
    public Label VibrateToggleText { get; set; } = null!;
    public List<FlagObject> Flags { get; } = [];
    public List<Picture> FlagButtonImages { get; } = [];

    public virtual void Init()
    {
        VibrateToggleContainer?.Active = true;
        SocialConnectButtonsWithAppleContainer?.Active = false;
        UpdateTranslations();
        LoginStateChanged();
        ELanguageChanged += UpdateTranslations;
        LoginMasterRef.ELoginPublicStateChanged += LoginStateChanged;
    }

    public virtual void SoundPressed() => FlipSound();

    public virtual void VibratePressed()
    {
        BaseGameSettingsRef.VibrateOn = !BaseGameSettingsRef.VibrateOn;
        ShowSwitches();
        SendSettingChangedEvent(SettingsScreenSettings.Vibrate, $"{BaseGameSettingsRef.VibrateOn}");
    }

    /// <summary>The list of languages; hidden until the language button is pressed.</summary>
    public Widget LanguageList { get; set; } = null!;

    public List<LanguageChoice> LanguageChoices { get; } = [];

    /// <summary>Opens the list of the edition's languages, with the current one marked.</summary>
    public void LanguagePressed()
    {
        var settings = BaseGameSettingsRef;
        foreach (var choice in LanguageChoices)
        {
            choice.Button.Active = settings.SupportedLanguages.Contains(choice.Language);
            choice.Name.Text = OwnName(choice.Language);
            choice.Face.Style = choice.Language == settings.Language ? Theme.MarkedRow : Theme.PlainLook.Face;
        }

        LanguageList.Active = true;
    }

    public void LanguageChosen(LanguageName language)
    {
        LanguageList.Active = false;
        if (language != BaseGameSettingsRef.Language)
            TranslateUtilRef.SetCurrentLanguage(language);
        SendSettingChangedEvent(SettingsScreenSettings.Language, $"{BaseGameSettingsRef.Language}");
    }

    public void CloseLanguageList() => LanguageList.Active = false;

    /// <summary>Returns to the screen that the settings were opened over.</summary>
    public virtual void CloseSettingsPressed() => MenuViewRef.SettingsClosed();

    /// <summary>The choice after the current one, the first after the last; one that is not in the list stays.</summary>
    protected static T Next<T>(IList<T> choices, T current) =>
        choices.IndexOf(current) is >= 0 and var index ? choices[(index + 1) % choices.Count] : current;

    protected override void OnEnabled()
    {
        LanguageList?.Active = false;
        if (Initialized)
            UpdateTranslations();
    }

    protected virtual void UpdateTranslations()
    {
        ShowSwitches();
        ShowFlag();
        ShowSinglePlayerOptions();
    }

    protected void FlipSound()
    {
        BaseGameSettingsRef.SoundsOn = !BaseGameSettingsRef.SoundsOn;
        ShowSwitches();
        SendSettingChangedEvent(SettingsScreenSettings.Sound, $"{BaseGameSettingsRef.SoundsOn}");
    }

    protected void ShowSwitches()
    {
        (SoundSwitch.IsOn, VibrateSwitch.IsOn) = (BaseGameSettingsRef.SoundsOn, BaseGameSettingsRef.VibrateOn);
        SoundsToggleText.SetKey(SoundSwitch.IsOn ? "on" : "off");
        VibrateToggleText.SetKey(VibrateSwitch.IsOn ? "on" : "off");
    }

    protected void ShowFlag()
    {
        if (Flags.FindLast(flag => flag.Language == BaseGameSettingsRef.Language) is { } current)
            FlagButtonImages.ForEach(image => image.Sprite = current.FlagSprite);
    }

    // A language's name as its own readers write it, whatever the language of the rest of the screen.
    private static string OwnName(LanguageName language)
    {
        string name = TranslateByLanguageName("languagename", language);
        return language == LanguageName.Hebrew ? RTLHelper.GetRTLString(name, false) : name;
    }

    /// <summary>A language's entry in the list.</summary>
    public sealed record LanguageChoice(LanguageName Language, Button Button, Box Face, Label Name);

    /// <summary>The flag that stands for a language.</summary>
    public sealed record FlagObject(Sprite FlagSprite, LanguageName Language);
}
