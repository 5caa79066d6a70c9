using System.Globalization;

namespace Velmoran.Engine.UI;

/// <summary>One line of text that the player edits. It holds the text in logical order and shapes it only to draw.</summary>
public partial class TextField : Control
{
    private readonly Widget _window;
    private string _text = "";
    private string _composition = "";
    private int _caret;
    private int _anchor;

    public TextField()
    {
        Label = new Label { IsRich = false, Alignment = TextAlignment.Left, Floats = true, Anchor = Anchor.LeftEdge };
        Placeholder = new Label { Alignment = TextAlignment.Left };
        Add(_window = new Widget { Placeholder, Label }.With(window => window.ClipsChildren = true));
        Attach(new Blinker(this));
    }

    /// <summary>Raised when the player has changed the text.</summary>
    public event Action<string>? EChanged;

    /// <summary>Raised when editing ends in any way.</summary>
    public event Action<string>? EEndEdit;

    /// <summary>Raised when Enter ended the editing, after <see cref="EEndEdit"/>.</summary>
    public event Action<string>? ESubmitted;

    /// <summary>The label that draws the text, for its size and colour.</summary>
    public Label Label { get; }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            MoveCaret(value.Length, select: false);
        }
    }

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Reduces typed or pasted text to what the field takes.</summary>
    public Func<string, string>? Filter { get; set; }

    /// <summary>Turns the text into display order.</summary>
    public Func<string, string>? Shape { get; set; }

    /// <summary>Draws dots, and refuses to be copied.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Where a text that is shorter than the field stands: 0 left, 0.5 in the middle, 1 right.</summary>
    public float Justify { get; set => SetLook(ref field, value); }

    public BoxStyle? Style { get; set => SetLook(ref field, value); }

    public BoxStyle? EditingStyle { get; set => SetLook(ref field, value); }

    public Color SelectionColor { get; set; } = Color.White.WithAlpha(0.3f);

    public bool IsEditing => Owner?.Input.EditedField == this;

    protected internal override Cursor Cursor => IsInteractableInScene ? Cursor.Text : Cursor.Arrow;

    protected override Tone Tone => IsEditing ? Tone.Normal : base.Tone;

    private Range Selection => Math.Min(_caret, _anchor)..Math.Max(_caret, _anchor);

    public void BeginEdit() => Owner?.Input.Edit(this);

    public void EndEdit()
    {
        if (IsEditing)
            Owner?.Input.Edit(null);
    }

    internal void EditingEnded()
    {
        _composition = "";
        MoveCaret(_text.Length, select: false);
        EEndEdit?.Invoke(_text);
    }

    /// <summary>Shows what an input method is putting together; it enters the text only once it is typed.</summary>
    internal void Compose(string text)
    {
        _composition = text;
        RefreshLabel();
    }

    /// <summary>Puts text in place of the selection.</summary>
    internal void Type(string typed)
    {
        typed = string.Concat(typed.Where(c => !char.IsControl(c)));
        typed = Filter?.Invoke(typed) ?? typed;
        string before = _text[..Selection.Start], after = _text[Selection.End..];
        while (typed.Length > 0 && typed.Length > MaxLength - before.Length - after.Length)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed)[^1]];

        string old = _text;
        (_text, _composition) = (before + typed + after, "");
        MoveCaret(before.Length + typed.Length, select: false);
        if (_text != old)
            EChanged?.Invoke(_text);
    }

    internal void Press(Key key, KeyModifiers modifiers)
    {
        bool select = modifiers.HasFlag(KeyModifiers.Shift), command = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(forward: key == Key.Right != _isReversed), select);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                if (_caret == _anchor)
                    _caret = Neighbour(forward: key == Key.Delete);
                Type("");
                break;
            case Key.A when command:
                _anchor = 0;
                MoveCaret(_text.Length, select: true);
                break;
            case Key.C or Key.X when command && !IsSecret && _caret != _anchor:
                Device.Current.Clipboard = _text[Selection];
                if (key == Key.X)
                    Type("");
                break;
            case Key.V when command:
                Type(Device.Current.Clipboard);
                break;
            case Key.Enter:
                EndEdit();
                ESubmitted?.Invoke(_text);
                break;
            case Key.Escape:
                EndEdit();
                break;
        }
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        if (!IsPressed)
            return;
        BeginEdit();
        MoveCaret(IndexAt(point), select: false);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (IsEditing)
            MoveCaret(IndexAt(point), select: true);
    }

    protected override void OnClick()
    {
    }

    /// <summary>The places where the caret may stand: never inside a letter that is made of several code units.</summary>
    private IEnumerable<int> CaretStops() => StringInfo.ParseCombiningCharacters(_text).Append(_text.Length);

    private int Neighbour(bool forward) =>
        forward ? CaretStops().FirstOrDefault(stop => stop > _caret, _caret) : CaretStops().LastOrDefault(stop => stop < _caret, _caret);

    private void MoveCaret(int index, bool select)
    {
        _caret = index;
        if (!select)
            _anchor = index;
        RefreshLabel();
    }
}
