using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.Table;

// The side menu. Its switches change the same preferences as the settings screen.
public partial class VelmGameView2D
{
    public Widget SideMenuContainer { get; set; } = null!;
    public Widget TopRightMenu { get; set; } = null!;
    public Animator? MenuAnimator { get; set; }
    public Button? BackgroundCloseMenuButton { get; set; }

    public Switch SoundSwitch { get; set; } = null!;
    public Switch VibrateSwitch { get; set; } = null!;
    public Switch MarkLastSwitch { get; set; } = null!;
    public Label SoundButtonTranslatableText { get; set; } = null!;
    public Label VibrateButtonTranslatableText { get; set; } = null!;
    public Label MarkLastButtonTranslatableText { get; set; } = null!;

    public virtual void OpenMenu()
    {
        MenuAnimator?.Play("openMenu");
        TopRightMenu.Active = true;
        BackgroundCloseMenuButton?.Active = true;
    }

    public virtual void CloseMenu(bool animate)
    {
        if (MenuAnimator is { Current: "openMenu" })
            MenuAnimator.Play("closeMenu");
        BackgroundCloseMenuButton?.Active = false;
    }

    public void SoundPressed() => Switched(INGameMenuUI.Sound, Settings.SoundsOn = !Settings.SoundsOn);

    public void VibratePressed() => Switched(INGameMenuUI.Vibrate, Settings.VibrateOn = !Settings.VibrateOn);

    public void MarkLastButtonPressed() => Switched(INGameMenuUI.MarkTiles, VelmSettings.MarkLastOn = !VelmSettings.MarkLastOn);

    protected void UpdateMenuSwitches()
    {
        UpdateSoundButtonSpriteAndText();
        UpdateSwitch(VibrateSwitch, VibrateButtonTranslatableText, "vibratecaps", Settings.VibrateOn);
        UpdateSwitch(MarkLastSwitch, MarkLastButtonTranslatableText, "highlightcapitalized", VelmSettings.MarkLastOn);
    }

    private static void UpdateSwitch(Switch toggle, Label label, string key, bool isOn)
    {
        string state = Translate(isOn ? "oncapitalized" : "offcapitalized");
        toggle.IsOn = isOn;
        label.Translation().TranslatableTextProp.After = IsHebrew ? $"{state} " : $" {state}";
        label.SetKey(key);
    }

    // In Hebrew the label names what a press does, not the state.
    private void UpdateSoundButtonSpriteAndText()
    {
        bool isOn = SoundSwitch.IsOn = Settings.SoundsOn;
        SoundButtonTranslatableText.SetKey(!IsHebrew ? "" : isOn ? "silence" : "activatesound");
        if (!IsHebrew)
        {
            SoundButtonTranslatableText.Text =
                $"{Translate("sound", TextStyleName.AllCaps)} {Translate(isOn ? "on" : "off", TextStyleName.AllCaps)}";
        }
    }

    private void Switched(INGameMenuUI item, bool isOn)
    {
        UpdateMenuSwitches();
        SendUIMenuEvent(item, isOn);
    }
}
