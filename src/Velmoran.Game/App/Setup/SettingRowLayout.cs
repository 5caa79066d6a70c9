/*
 * Builds a setting row as a tall card or a low line and draws its rolling value. Window creates
 * four labels, two texts and their trails, and stores them in the row, which writes their
 * contents. It also defines the row's two animations, and both call Roll with the share of the
 * time that has passed. StepButton connects plus and minus to the row's ButtonPressed.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The widgets of a setting row, and its roll.</summary>
public static class SettingRowLayout
{
    /// <summary>
    /// OnValueClicked searches a row's descendants for this name, and First throws if none has it,
    /// so Window must go on using it.
    /// </summary>
    private const string WindowName = "Value";
    private const float RollSeconds = 0.2f;
    private const float WindowHeight = 190;
    private const float StepButtonSize = 96;
    private const float TrailLength = 28;
    private const float TrailAlpha = 0.3f;

    /// <summary>A card of illustration, title, window and buttons, named after the row's type, as "TurnTimeRow".</summary>
    public static Widget Card(SingleSettingView row, string titleKey, string art, float fontSize = Theme.SettingNumberSize) =>
        Panel(new Column(Theme.Gap, justify: 0.5f)
        {
            new Column { Art(art, 100).Anchored(Anchor.Center), Text(titleKey, bold: true) },
            Window(row, fontSize),
            ReadingRow().Holding(StepButton(row, up: false).Growing(), StepButton(row, up: true).Growing()),
        }).Padded(Theme.Gap + 8).Named($"{row.SettingType}Row");

    /// <summary>A low form for a screen with less room: a title over minus, window, plus.</summary>
    public static Widget Line(SingleSettingView row, string titleKey)
    {
        // The stage is 570 by 190 and gets a space of 288 by 96. Both are three times as wide as
        // high, so the window keeps its shape at about half the size.
        var window = new Stage(new Vector2(3 * WindowHeight, WindowHeight)) { Window(row, Theme.SettingNumberSize) };
        return new Column(Theme.SmallGap)
        {
            Text(titleKey, Theme.CaptionSize, Theme.MutedText),
            ReadingRow(Theme.SmallGap).Holding(
                StepButton(row, up: false),
                window.Sized(3 * StepButtonSize, StepButtonSize),
                StepButton(row, up: true)),
        }.Named($"{row.SettingType}Row");
    }

    /// <summary>Lets a click on a row's value do something, too.</summary>
    public static Widget OnValueClicked(this Widget row, Action clicked) => row.With(_ =>
        row.SelfAndDescendants().First(node => node.Name == WindowName).Add(Pressable(new Widget(), clicked)));

    private static PushButton StepButton(SingleSettingView row, bool up)
    {
        // The fixed width is cleared and kept as a minimum, so that Card can let its two buttons
        // grow while Line leaves them as they are.
        var button = IconButton(up ? "plus" : "minus", () => row.ButtonPressed(up), StepButtonSize);
        (button.Width, button.MinWidth, button.Name) = (null, StepButtonSize, up ? "PlusButton" : "MinusButton");
        // The row keeps both buttons to disable the one that has no further value to step to.
        if (up)
            row.PlusButton = button.Util;
        else
            row.MinusButton = button.Util;
        return button;
    }

    private static Box Window(SingleSettingView row, float fontSize)
    {
        // Makes a new, transparent label per call; Roll sets the alpha from then on.
        Label Reel() => Value(size: fontSize).Margined(Insets.Symmetric(Theme.SmallGap, 0)).With(label => label.Alpha = 0);

        // Moving up uses direction -1 and moving down 1, which only changes the sign of the
        // vertical offsets.
        row.ToggleAnimator
            .Define(SingleSettingView.MoveUp, RollSeconds, share => Roll(row, share, -1))
            .Define(SingleSettingView.MoveDown, RollSeconds, share => Roll(row, share, 1));
        var window = new Box(Theme.Well) { ClipsChildren = true, Height = WindowHeight, Name = WindowName }.Holding(
            row.CurrentSettingTextWithBlur = Reel(),
            row.NextSettingTextWithBlur = Reel(),
            row.CurrentSettingText = Reel(),
            row.NextSettingText = Reel());
        // Puts the reels at rest before any roll: the next text is centred and opaque, the current
        // one a window's height away and transparent. The four labels must be assigned by now,
        // since Roll uses them.
        Roll(row, 1, 1);
        return window.Carrying(row.ToggleAnimator);
    }

    // A roll ends with the next text in the window, where it rests. A faint copy trails each text, which reads as blur.
    private static void Roll(SingleSettingView row, float share, int direction)
    {
        // Zero at both ends, which makes the trails invisible whenever the value rests.
        float speed = share is > 0 and < 1 ? Curves.ThereAndBack(share) : 0;
        Place(row.CurrentSettingText, row.CurrentSettingTextWithBlur, share);
        Place(row.NextSettingText, row.NextSettingTextWithBlur, share - 1);

        // The two texts stay one window height apart. At share 0.25 with direction -1, the current
        // text is at -47.5 with alpha 0.75 and the next at 142.5 with alpha 0.25.
        void Place(Label text, Label trail, float offset)
        {
            (text.Position, text.Alpha) = (new Vector2(0, direction * offset * WindowHeight), 1 - Math.Abs(offset));
            (trail.Position, trail.Alpha) = (text.Position - new Vector2(0, direction * speed * TrailLength), speed * TrailAlpha);
        }
    }
}
