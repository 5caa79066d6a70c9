namespace Velmoran.Engine.UI;

/// <summary>
/// Shows a text with <see cref="Markup"/>. A text that doesn't fit wraps, if it may, then shrinks, and is cut short only as a last
/// resort.
/// </summary>
public class Label(string text = "", float fontSize = 30) : Widget
{
    private const float Slack = 0.5f;

    // A line may be this much higher than its label: that is room for accents and descenders, which most texts leave empty.
    private const float Overhang = 0.2f;

    private StyledCharacter[]? _characters;
    private Vector2[]? _offsets;
    private TextBlock? _fitted;
    private Vector2 _fittedTo;
    private bool _isCut;

    public event Action? ETextChanged;

    public string Text
    {
        get;
        set
        {
            if (SetText(ref field, value ?? ""))
                ETextChanged?.Invoke();
        }
    } = text;

    public float FontSize { get; set => SetText(ref field, value); } = fontSize;

    /// <summary>How far the text may shrink to fit.</summary>
    public float MinFontSize { get; set => SetText(ref field, value); } = 22;

    public bool Bold { get; set => SetText(ref field, value); }

    /// <summary>Whether lines break where they are too long. Without it they break only where the text says so.</summary>
    public bool Wraps { get; set => SetText(ref field, value); }

    /// <summary>Makes wrapped lines about equally long, so that no word is left alone on the last.</summary>
    public bool BalancesLines { get; set => SetText(ref field, value); }

    /// <summary>When false, tags are shown as they stand.</summary>
    public bool IsRich { get; set => SetText(ref field, value); } = true;

    public float LineSpacing { get; set => SetText(ref field, value); } = 1;

    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    public TextAlignment Alignment { get; set => SetLook(ref field, value); } = TextAlignment.Center;

    /// <summary>The text as a reader sees it.</summary>
    public string PlainText => IsRich ? Markup.Strip(Text) : Text;

    /// <summary>The size at which the text is drawn: <see cref="FontSize"/>, or less where it had to shrink to fit.</summary>
    public float ShownFontSize => Fit().FontSize;

    /// <summary>The characters and inline pictures that are laid out; tags don't count.</summary>
    public int CharacterCount => Characters.Length;

    /// <summary>Whether the text had to be cut short.</summary>
    public bool IsCut
    {
        get
        {
            Fit();
            return _isCut;
        }
    }

    private StyledCharacter[] Characters => _characters ??= IsRich ? Markup.Parse(Text, Bold, FontSize) : Markup.Plain(Text, Bold);

    private Rect Content => LocalBounds.Inset(Padding);

    private Vector2 AlignmentShares => new Vector2((int)Alignment % 3, (int)Alignment / 3) / 2;

    /// <summary>Where a word begins among the characters that are laid out; -1 when it isn't there.</summary>
    public int IndexOf(string word) =>
        Array.ConvertAll(Characters, c => c.CodePoint).AsSpan().IndexOf([.. word.EnumerateRunes().Select(rune => rune.Value)]);

    /// <summary>Where a character rests, in the label's coordinates.</summary>
    public Rect CharacterBounds(int index) => Fit().CharacterBounds(index, Content.Width, AlignmentShares.X).Offset(TextOrigin(Fit()));

    /// <summary>Shifts one character from where it rests, until the text changes.</summary>
    public void SetCharacterOffset(int index, Vector2 offset) => SetLook(ref (_offsets ??= new Vector2[CharacterCount])[index], offset);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        using var block = LayOut(Characters, FontSize, availableWidth);
        return block.Size;
    }

    protected override void Paint(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var block = Fit();
        block.Paint(painter, TextOrigin(block), Content.Width, AlignmentShares.X, Color, _offsets);
    }

    private Vector2 TextOrigin(TextBlock block) => Content.TopLeft + new Vector2(0, (Content.Height - block.Size.Y) * AlignmentShares.Y);

    private TextBlock LayOut(StyledCharacter[] characters, float size, float width) =>
        new(characters, size, Wraps ? width : float.PositiveInfinity, LineSpacing);

    private TextBlock Fit()
    {
        var room = Content.Size;
        if (_fitted is not null && _fittedTo == room)
            return _fitted;

        _fitted?.Dispose();
        var block = LayOut(Characters, FontSize, room.X);
        while ((!Fits(block, room) || block.CutsAWord) && block.FontSize > MinFontSize)
            block = LayOut(Characters, Math.Max(MinFontSize, MathF.Floor(block.FontSize * 0.95f)), room.X);

        _isCut = !Fits(block, room);
        _fittedTo = room;
        return _fitted = _isCut ? CutShort(block.FontSize, room) : BalancesLines ? Balance(block, room.X) : block;
    }

    // The narrowest layout that needs no more lines.
    private TextBlock Balance(TextBlock block, float width)
    {
        const float precision = 8;
        for (float tooNarrow = width / 2; block.LineCount > 1 && width - tooNarrow > precision;)
        {
            float middle = (tooNarrow + width) / 2;
            var narrower = LayOut(Characters, block.FontSize, middle);
            if (narrower.LineCount > block.LineCount || narrower.CutsAWord)
                tooNarrow = middle;
            else
                (block, narrower, width) = (narrower, block, middle);
            narrower.Dispose();
        }

        return block;
    }

    private TextBlock CutShort(float size, Vector2 room)
    {
        int fitting = 0;
        for (int tooMany = Characters.Length; tooMany - fitting > 1;)
        {
            int middle = (fitting + tooMany) / 2;
            (fitting, tooMany) = Fits(First(middle), room) ? (middle, tooMany) : (fitting, middle);
        }

        return First(fitting);

        TextBlock First(int count) => LayOut(LineBreaker.Shorten(Characters, count, new StyledCharacter('…', Bold)), size, room.X);
    }

    private bool Fits(TextBlock block, Vector2 room) =>
        block.Size.X <= room.X + Slack
        && (block.Size.Y <= room.Y + (block.FontSize * Overhang) || (block.LineCount == 1 && block.FontSize <= MinFontSize));

    private bool SetText<T>(ref T field, T value)
    {
        if (!SetLayout(ref field, value))
            return false;
        _fitted?.Dispose();
        (_fitted, _characters, _offsets) = (null, null, null);
        return true;
    }
}
