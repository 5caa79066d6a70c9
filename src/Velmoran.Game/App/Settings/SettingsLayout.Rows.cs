/*
 * Builds the rows, choice buttons and language list that the settings screens are put together
 * from. SettingRow is the common frame; ChoiceRow puts a button in it that steps through values,
 * and SwitchRow puts in a switch with its state in words. Presses go straight to the view's
 * handlers. The widgets start without their current values and are stored in the view's
 * properties, because the view fills them in from the settings later.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

internal static partial class SettingsLayout
{
    private const float RowHeight = 92;
    private const float ChoiceWidth = 290;
    private const float ChoiceHeight = 68;
    private const float LanguageListWidth = 860;

    private static Column Section(string key, params Widget[] rows) =>
        new Column(Theme.SmallGap) { Text(key, color: Theme.Gold, bold: true).Aligned(TextAlignment.Left) }.Holding(rows);

    /// <summary>
    /// Fills the four switch and label properties that ShowSwitches writes to, so it has to run
    /// before the view's Init. The parts are also returned, so that the caller can place the rows
    /// and choose which switches to animate.
    /// </summary>
    private static (SwitchParts Sound, SwitchParts Vibration) SoundAndVibration(SettingsView view)
    {
        var sound = SwitchRow("sound", "sound", view.SoundPressed);
        var vibration = SwitchRow("vibration", "vibration", view.VibratePressed);
        (view.SoundSwitch, view.SoundsToggleText) = (sound.Switch, sound.StateText);
        (view.VibrateSwitch, view.VibrateToggleText) = (vibration.Switch, vibration.StateText);
        view.VibrateToggleContainer = vibration.Row;
        return (sound, vibration);
    }

    private static Button LanguageButton(SettingsView view)
    {
        // ShowFlag looks up the current language in Flags and puts its sprite on each picture in
        // FlagButtonImages. Both lists are appended to, so a second call for the same view would
        // add the entries again.
        view.Flags.AddRange(TranslateUtil.Languages.Select(language =>
            new SettingsView.FlagObject(Sprite.Load(language.Flag), language.Name)));
        var flag = new Picture { CornerRadius = 6 }.Sized(60, 40);
        view.FlagButtonImages.Add(flag);
        return Choice("language", view.LanguagePressed, flag, Text("languagename", bold: true));
    }

    /// <summary>Every language, each named in its own words and letters, over the settings until one is chosen.</summary>
    private static Widget LanguageList(SettingsView view)
    {
        var grid = ReadingGrid(2, Theme.SmallGap);
        foreach (var (language, flagArt) in TranslateUtil.Languages.Select(language => (language.Name, language.Flag)))
        {
            var flag = new Picture { CornerRadius = 6, Sprite = Sprite.Load(flagArt) };
            // Left empty here: LanguagePressed writes the name, hides unsupported languages and
            // marks the current one each time the list opens. That is why the button, face and
            // label are all kept in LanguageChoices.
            var name = Value("");
            var face = new Box(Theme.PlainLook.Face) { ReadingRow(Theme.Gap, justify: 0).Holding(flag.Sized(60, 40), name) };
            face.Padding = Insets.Symmetric(Theme.Gap, 0);
            var choice = Pressable(face, () => view.LanguageChosen(language)).Sized(height: ChoiceHeight).Named($"{language} language");
            view.LanguageChoices.Add(new(language, choice, face, name));
            grid.Add(choice);
        }

        // The dialog and the modal share one close action, which hides the list and leaves the
        // language as it was.
        var list = Dialog(LanguageListWidth, view.CloseLanguageList, Title("chooselanguage"), grid);
        return view.LanguageList = new Box(Theme.Dimmer) { BlocksPointer = true }
            .Holding(list)
            .Carrying(new Modal(view.CloseLanguageList))
            .Named("LanguageList")
            .Hidden();
    }

    /// <summary>
    /// Both labels are stored in the view while the rows are built; ShowSinglePlayerOptions gives
    /// them their text.
    /// </summary>
    private static Widget[] SinglePlayerRows(SettingsView view) =>
    [
        ChoiceRow("players", "players", view.SinglePlayersNumPressed, view.SinglePlayersNumButtonText = Value()),
        ChoiceRow("clock", "secondsperturn", view.SingleTurnTimePressed, view.SingleTurnTimeButtonText = Value()),
    ];

    /// <summary>
    /// The name grows to take the spare width, which pushes the controls to the far end of the row.
    /// </summary>
    private static Box SettingRow(string icon, string key, params Widget[] controls) =>
        new Box(Theme.ListRow) { Padding = Insets.Symmetric(Theme.Gap, 0), Height = RowHeight }.Holding(
            ReadingRow(Theme.Gap * 0.75f).Holding([RowIcon(icon), Body(key).Aligned(TextAlignment.Left).Growing(), .. controls]));

    // The speaker shows whether sound is on, as the switch beside it does.
    private static Picture RowIcon(string icon) => icon == "sound" ? Icon(icon).Carrying(new SoundStateIcon()) : Icon(icon);

    private static Box ChoiceRow(string icon, string key, Action pressed, params Widget[] shown) =>
        SettingRow(icon, key, Choice(key, pressed, shown));

    /// <summary>A button that shows the current choice and moves on to the next.</summary>
    private static Button Choice(string name, Action pressed, params Widget[] shown)
    {
        var face = new Box(Theme.PlainLook.Face) { ReadingRow(Theme.SmallGap).Holding(shown) };
        face.Padding = Insets.Symmetric(Theme.SmallGap, 0);
        return Pressable(face, pressed).Sized(ChoiceWidth, ChoiceHeight).Named($"{name} choice");
    }

    /// <summary>
    /// Has no key yet; the view sets one with SetKey once it knows the current choice.
    /// </summary>
    private static Label ChoiceName() => Text("", bold: true);

    private static SwitchParts SwitchRow(string icon, string key, Action pressed)
    {
        // The switch's new value is ignored, since the handler flips the stored setting and the
        // view then sets the switch from it. The setting stays the one source of truth.
        var toggle = new Switch(_ => pressed()).Named($"{key} switch");
        var state = Text("", Theme.CaptionSize, Theme.MutedText);
        state.Translation().TranslatableTextRef.TextStyle = TranslateUtil.TextStyleName.SmallCaps;
        var holder = new Widget { toggle };

        // The whole row switches, its words and icon too; a press on the switch itself is the switch's own.
        var row = Pressable(SettingRow(icon, key, state, holder), pressed).Sized(height: RowHeight);
        return new SwitchParts(row, holder, toggle, state);
    }

    /// <summary>
    /// Attaches to the holder, not the switch, because SettingToggleView blocks its own node while
    /// the knob slides.
    /// </summary>
    private static VelmSettingsView.ToggleView Animated(SwitchParts parts) =>
        new(parts.Holder.Attach(new SettingToggleView { Switch = parts.Switch }), parts.StateText);

    /// <summary>
    /// The view tints this picture with the chosen colour; the rim is a separate box held by it.
    /// </summary>
    private static Picture Swatch() => Art("swatch", 44).Holding(new Box(Theme.SwatchRim));

    private sealed record SwitchParts(Widget Row, Widget Holder, Switch Switch, Label StateText);
}
