/*
 * Shows the stored sound, vibration and marking preferences as switches and flips them when
 * pressed. A press stores the new value and starts the slide; the word and the click sound follow
 * when the slide reports its end. Enabling the view plays the opening animation, and a close press
 * plays the closing one. The press itself does not leave the screen:
 * CloseSettingsAnimationFinished tells the menu.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.SoundMaster;

namespace Velmoran.Game.App;

/// <summary>The settings of the main edition: animated switches, on a card that opens and closes over another screen.</summary>
public class VelmSettingsView : SettingsView
{
    public const string OpenSettings = nameof(OpenSettings);
    public const string CloseSettings = nameof(CloseSettings);

    public VelmGameSettings VelmGameSettingsRef { get; set; } = null!;

    public Animator? SettingsAnimatorRef { get; set; }
    public ToggleView? SoundToggle { get; set; }
    public ToggleView? VibrateToggle { get; set; }
    public ToggleView? MarkLastToggle { get; set; }

    public override void Init()
    {
        base.Init();
        // A switch that is null is skipped, subscription included. The others refresh their word
        // and click sound once their slide has ended.
        foreach (var toggle in (ToggleView?[])[SoundToggle, VibrateToggle, MarkLastToggle])
            toggle?.ToggleViewRef.EAnimationFinished += toggle.ShowState;
    }

    /// <summary>
    /// The ^= flips the stored value and yields the new one, so on becomes off and Slide gets
    /// false. When SoundToggle is null the argument is not evaluated, and the preference keeps its
    /// value.
    /// </summary>
    public override void SoundPressed() => SoundToggle?.ToggleViewRef.Slide(VelmGameSettingsRef.SoundsOn ^= true);

    public override void VibratePressed() => VibrateToggle?.ToggleViewRef.Slide(VelmGameSettingsRef.VibrateOn ^= true);

    public void MarkLastPressed()
    {
        MarkLastToggle?.ToggleViewRef.Slide(VelmGameSettingsRef.MarkLastOn ^= true);
        // Read after the flip, so the event carries the new state, as "True" or "False".
        SendSettingChangedEvent(SettingsScreenSettings.MarkTiles, $"{VelmGameSettingsRef.MarkLastOn}");
    }

    public override void CloseSettingsPressed()
    {
        // A second press would start the card from fully open again.
        if (SettingsAnimatorRef is not { Current: CloseSettings, IsPlaying: true })
            SettingsAnimatorRef?.Play(CloseSettings);
    }

    public void CloseSettingsAnimationFinished() => MenuViewRef.SettingsClosed();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SettingsAnimatorRef?.Play(OpenSettings);
    }

    protected override void UpdateTranslations()
    {
        ShowFlag();
        SoundToggle?.Show(VelmGameSettingsRef.SoundsOn);
        VibrateToggle?.Show(VelmGameSettingsRef.VibrateOn);
        MarkLastToggle?.Show(VelmGameSettingsRef.MarkLastOn);
    }

    /// <summary>One switch with the word for its state.</summary>
    public sealed record ToggleView(SettingToggleView ToggleViewRef, Label StateText)
    {
        public void Show(bool isOn)
        {
            ToggleViewRef.Switch.IsOn = isOn;
            ShowState();
        }

        // The click is the sound of what a press will do.
        public void ShowState()
        {
            var toggle = ToggleViewRef.Switch;
            StateText.SetKey(toggle.IsOn ? "oncapitalized" : "offcapitalized");
            toggle.Get<ButtonUtil>()?.ClickSoundType = toggle.IsOn ? ButtonClickType.ToggledOff : ButtonClickType.ToggledOn;
        }
    }
}
