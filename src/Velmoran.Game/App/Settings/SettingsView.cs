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

    public void LanguagePressed()
    {
        var settings = BaseGameSettingsRef;
        if (settings.SupportedLanguages.Contains(settings.Language))
            TranslateUtilRef.SetCurrentLanguage(Next(settings.SupportedLanguages, settings.Language));
        SendSettingChangedEvent(SettingsScreenSettings.Language, $"{settings.Language}");
    }

    /// <summary>Returns to the screen that the settings were opened over.</summary>
    public virtual void CloseSettingsPressed() => MenuViewRef.SettingsClosed();

    /// <summary>The choice after the current one, the first after the last; one that is not in the list stays.</summary>
    protected static T Next<T>(IList<T> choices, T current) =>
        choices.IndexOf(current) is >= 0 and var index ? choices[(index + 1) % choices.Count] : current;

    protected override void OnEnabled()
    {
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

    /// <summary>The flag that stands for a language.</summary>
    public sealed record FlagObject(Sprite FlagSprite, LanguageName Language);
}
