/*
 * Draws the field's text, selection and caret, and converts between text indices and horizontal
 * positions. RefreshLabel passes the text, or its dots, through Shape into the label; MoveCaret
 * and Compose call it after their changes. Paint then shifts the label inside the clipping window,
 * and PaintOverChildren builds on that shift.
 */
namespace Velmoran.Engine.UI;

public partial class TextField
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.5f;

    private bool _isReversed;
    private bool _caretShows;
    private float _blinkTime;

    private string UnshapedText => IsSecret ? new string('•', _text.Length) : _text.Insert(_caret, _composition);

    protected override void Paint(Painter painter)
    {
        if ((IsEditing ? EditingStyle ?? Style : Style) is { } style)
            painter.Box(LocalBounds, style);

        // A text that is too long moves along with the caret.
        float spare = _window.Size.X - Label.Size.X - CaretWidth;
        // With a window 100 wide and the caret at 120 in a longer text, the shift is 100 - 3 - 120
        // = -23, which keeps the caret just inside the right edge.
        float shift = spare >= 0 ? spare * Justify : Math.Min(0, _window.Size.X - CaretWidth - CaretX(_caret + _composition.Length));
        Label.Position = new Vector2(shift, 0);
    }

    protected override void PaintOverChildren(Painter painter)
    {
        if (!IsEditing)
            return;

        painter.Clip(_window.Frame);
        if (_caret != _anchor)
            painter.Fill(Span(CaretX(_anchor), CaretX(_caret)), SelectionColor);
        else if (_caretShows)
            painter.Fill(Span(CaretX(_caret + _composition.Length), CaretX(_caret + _composition.Length) + CaretWidth), Label.Color);

        Rect Span(float from, float to) =>
            Rect.Between(new Vector2(from, -0.6f * Label.FontSize), new Vector2(to, 0.6f * Label.FontSize))
                .Offset(new Vector2(_window.Frame.X + Label.Position.X, Size.Y / 2));
    }

    private void RefreshLabel()
    {
        string unshaped = UnshapedText;
        Label.Text = Shape?.Invoke(unshaped) ?? unshaped;
        // Press also reads this, to swap the left and right arrow keys.
        _isReversed = Label.Text != unshaped;
        Placeholder.Active = unshaped.Length == 0;
        _blinkTime = 0;
        Redraw();
    }

    // Shaped text is taken to run from the right as a whole, which is exact unless it mixes directions.
    private float CaretX(int index)
    {
        // Indices count UTF-16 units but the label counts whole code points. In a reversed text of
        // 5 characters, a caret after 2 stands at label position 3.
        int characters = UnshapedText[..index].EnumerateRunes().Count();
        return Label.CharacterBounds(_isReversed ? Math.Max(0, Label.CharacterCount - characters) : characters).X;
    }

    private int IndexAt(Vector2 point)
    {
        float x = Label.FromCanvas(ToCanvas(point)).X;
        return CaretStops().MinBy(stop => Math.Abs(CaretX(stop) - x));
    }

    private void Blink(float seconds)
    {
        _blinkTime += seconds;
        // The caret shows for the first half of each second; RefreshLabel restarts the time, so it
        // stays visible during typing.
        SetLook(ref _caretShows, IsEditing && _blinkTime % (2 * BlinkSeconds) < BlinkSeconds);
    }

    private sealed class Blinker(TextField field) : Component
    {
        protected override void OnFrame() => field.Blink(Clock.Delta);
    }
}
