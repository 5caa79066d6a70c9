/*
 * Feeds pointer, wheel, key and text events to a headless app and checks what a button, a
 * scrolling list and a text field make of them. The constructor puts one counting button on the
 * screen, which the pointer tests share. Events take effect when frames are stepped, so each test
 * sends its input, lets frames run and then reads the state.
 */
namespace Velmoran.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Inside = new(50, 50);
    private static readonly Vector2 Outside = new(900, 900);

    private readonly Headless _app = new();
    private readonly Button _button;
    private int _clicks;

    public InputTests() => _app.Screen.Add(_button = new Button(() => _clicks++).At(0, 0, 200, 100));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void APressAndAReleaseWithinOneFrameAreAClick()
    {
        _app.Resize(960, 540);
        // Both events reach the input before the single step, so one frame has to handle the press
        // and the release together.
        _app.Runtime.Input.PointerDown(new Vector2(90, 40));
        _app.Runtime.Input.PointerUp(new Vector2(90, 40));
        _app.Step();
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("loses focus")]
    [InlineData("is hidden")]
    [InlineData("is disabled")]
    [InlineData("is covered")]
    public void APressIsNoClickWhen(string it)
    {
        _app.PointerDown(Inside);
        // Each case breaks one condition between press and release and leaves the others normal.
        // The extra widget is added in every case but blocks the pointer only for "is covered".
        _button.Active = it != "is hidden";
        _app.Screen.Interactable = it != "is disabled";
        _app.Runtime.SetWindowActive(it != "loses focus");
        _app.Screen.Add(new Widget { BlocksPointer = it == "is covered" });
        _app.PointerUp(it == "leaves" ? Outside : Inside);

        Assert.Equal(0, _clicks);
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingItsRows()
    {
        var list = new ScrollView(new Column { _button, new Widget().Sized(height: 2000) }).At(0, 0, 300, 300);
        _app.Screen.Add(list);
        // The drag starts on the button and moves it up by 60, to between -60 and 40. The release
        // at 30 is thus still over it and must not count as a click.
        _app.Drag(new Vector2(50, 90), new Vector2(50, 30));
        _app.Run(1);
        Assert.Equal(0, _clicks);
        Assert.True(list.Offset >= 60);

        _app.Wheel(Inside, 20);
        _app.Run(1);
        Assert.Equal(new Vector2(0, 1), list.NormalizedPosition);
    }

    [Fact]
    public void AFieldIsEditedByKeysClipboardAndInputMethod()
    {
        var field = new TextField { MaxLength = 8, Text = "ab😀" }.Named("Field").At(0, 200, 600, 80);
        string? ended = null;
        field.EEndEdit += text => ended = text;
        _app.Screen.Add(field);

        _app.Click("Field");
        // Backspace removes the emoji whole, though it is two UTF-16 units, and leaves "ab".
        // Cutting the selected "b" leaves "a", and pasting it at the start gives "ba" with the
        // caret between them.
        _app.Press(Key.Backspace);
        _app.Press(Key.Left, KeyModifiers.Shift);
        _app.Press(Key.X, KeyModifiers.Control);
        _app.Press(Key.Home);
        _app.Press(Key.V, KeyModifiers.Control);
        _app.Runtime.Input.TextComposed("ㅎ");
        _app.Step();
        // Text being composed shows in the label but is not yet part of Text.
        Assert.Equal(("ba", "bㅎa"), (field.Text, field.Label.Text));

        _app.Type("한\n123456789");
        _app.Press(Key.Escape);
        // The line break is dropped, and MaxLength 8 leaves room for 한 and five digits beside "b"
        // and "a".
        Assert.Equal("b한12345a", ended);
        // The field uses up the Escape that ends editing, so nothing else sees it as pressed.
        Assert.False(Input.Current.WasPressed(Key.Escape));
    }
}
