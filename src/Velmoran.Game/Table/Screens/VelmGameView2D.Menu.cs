/*
 * Opens and closes the side menu and keeps its three switches in step with the stored preferences.
 * A press flips the preference first; Switched then redraws the switches from the preferences and
 * reports the new value. The switches hold no state of their own, so UpdateMenuSwitches must also
 * be called when a preference has changed elsewhere.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.Table;

// The side menu. Its switches change the same preferences as the settings screen.
public partial class VelmGameView2D
{
    public Widget SideMenuContainer { get; set; } = null!;
    public Widget TopRightMenu { get; set; } = null!;
    /// <summary>
    /// Null for a view whose menu doesn't slide; IsMenuOpen as defined here is then false.
    /// </summary>
    public Animator? MenuAnimator { get; set; }
    public Button? BackgroundCloseMenuButton { get; set; }

    public Switch SoundSwitch { get; set; } = null!;
    public Switch VibrateSwitch { get; set; } = null!;
    public Switch MarkLastSwitch { get; set; } = null!;
    public Label SoundButtonTranslatableText { get; set; } = null!;
    public Label VibrateButtonTranslatableText { get; set; } = null!;
    public Label MarkLastButtonTranslatableText { get; set; } = null!;

    /// <summary>Whether the side menu is open, or opening.</summary>
    public virtual bool IsMenuOpen => MenuAnimator is { Current: "openMenu" };

    public virtual void OpenMenu()
    {
        MenuAnimator?.Play("openMenu");
        TopRightMenu.Active = true;
        BackgroundCloseMenuButton?.Active = true;
    }

    public virtual void CloseMenu(bool animate)
    {
        // Closing is also asked for when the menu may be shut already, as on pausing. The check
        // keeps the closing animation from playing then. The menu is made inactive by the end of
        // that animation, not here.
        if (MenuAnimator is { Current: "openMenu" })
            MenuAnimator.Play("closeMenu");
        BackgroundCloseMenuButton?.Active = false;
    }

    /// <summary>
    /// The assignment yields the new value, so the event reports the state after the press: sounds
    /// that were on are sent as false.
    /// </summary>
    public void SoundPressed() => Switched(INGameMenuUI.Sound, Settings.SoundsOn = !Settings.SoundsOn);

    public void VibratePressed() => Switched(INGameMenuUI.Vibrate, Settings.VibrateOn = !Settings.VibrateOn);

    public void MarkLastButtonPressed() => Switched(INGameMenuUI.MarkTiles, VelmSettings.MarkLastOn = !VelmSettings.MarkLastOn);

    protected void UpdateMenuSwitches()
    {
        // Each label has its own translation key and only this one is set in capitals; the state
        // is added by UpdateSwitch.
        UpdateSwitch(SoundSwitch, SoundButtonTranslatableText, "sound", Settings.SoundsOn, TextStyleName.AllCaps);
        UpdateSwitch(VibrateSwitch, VibrateButtonTranslatableText, "vibratecaps", Settings.VibrateOn);
        UpdateSwitch(MarkLastSwitch, MarkLastButtonTranslatableText, "highlightcapitalized", VelmSettings.MarkLastOn);
    }

    // Each switch is labelled by what it turns on, followed by its state, in every language.
    private static void UpdateSwitch(Switch toggle, Label label, string key, bool isOn, TextStyleName style = TextStyleName.Regular)
    {
        string state = Translate(isOn ? "oncapitalized" : "offcapitalized");
        toggle.IsOn = isOn;
        // The state goes into After, outside the translated text, so one key serves both on and
        // off. The space stands before the state, but in Hebrew after it.
        var text = label.Translation().TranslatableTextProp;
        (text.After, text.TextStyle) = (IsHebrew ? $"{state} " : $" {state}", style);
        label.SetKey(key);
    }

    private void Switched(INGameMenuUI item, bool isOn)
    {
        // Redraws all three switches, though only one has changed, so that they can't drift from
        // the preferences.
        UpdateMenuSwitches();
        SendUIMenuEvent(item, isOn);
    }
}
