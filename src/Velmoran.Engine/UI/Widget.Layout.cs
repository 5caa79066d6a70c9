namespace Velmoran.Engine.UI;

// Layout is lazy and top-down: reading a frame first has the ancestors arrange what has changed, so it is never stale, not even
// for a widget that is inactive.
public partial class Widget
{
    private Rect _frame;
    private bool _arranged;
    private (float Available, Vector2 Size)? _measured;
    private (float Available, Vector2 Size)? _measuredBefore;

    public Anchor Anchor { get; set => SetLayout(ref field, value); } = Anchor.Fill;

    /// <summary>A fixed width. Without one the widget stretches, or takes the width of its contents.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MinHeight { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Room that is kept free around the widget. A negative margin lets it stick out.</summary>
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>Room that is kept free between its edge and its children.</summary>
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>In a row or column: its weight in sharing out what the others leave. Equal weights give equal sizes.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>An ornament: placed by its anchor over the parent's whole area, even in a row, and adding nothing to its size.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    /// <summary>Width over height, kept by <see cref="AspectMode"/>; 0 for none.</summary>
    public float AspectRatio { get; set => SetLayout(ref field, value); }

    public AspectMode AspectMode { get; set => SetLayout(ref field, value); }

    /// <summary>Where the layout puts it, in its parent's coordinates.</summary>
    public Rect Frame
    {
        get
        {
            ParentWidget?.Arrange();
            return _frame;
        }
    }

    /// <summary>Its size in its own coordinates.</summary>
    public Vector2 Size => Frame.Size / Zoom;

    /// <summary>The children that take up room.</summary>
    protected IEnumerable<Widget> Items => Children.OfType<Widget>().Where(child => child.Active && !child.Floats);

    /// <summary>The size it would like, margin included, when it may be at most so wide.</summary>
    public Vector2 Measure(float availableWidth)
    {
        // Rows ask twice: for the natural width, then for the height at the width granted.
        if (_measured?.Available != availableWidth)
        {
            (_measured, _measuredBefore) = (_measuredBefore, _measured);
            if (_measured?.Available != availableWidth)
                _measured = (availableWidth, MeasureBox(availableWidth - Margin.Total.X) + Margin.Total);
        }

        return _measured.Value.Size;
    }

    /// <summary>Puts the widget into an area of its parent, by its margin and anchor.</summary>
    internal void Place(Rect area, Anchor anchor)
    {
        var slot = area.Inset(Margin);
        var span = slot.Size * (anchor.Max - anchor.Min);
        bool stretchesX = anchor.Max.X > anchor.Min.X, stretchesY = anchor.Max.Y > anchor.Min.Y;

        float width = Width ?? (stretchesX ? Limit(span.X, MinWidth, MaxWidth) : Measure(area.Width).X - Margin.Total.X);
        float height = Height
            ?? Limit(stretchesY ? span.Y : Math.Min(Measure(width + Margin.Total.X).Y - Margin.Total.Y, RoomToGrowIn(slot)), MinHeight, MaxHeight);
        var size = KeepAspect(new Vector2(width, height));

        var alignment = (anchor.Min + anchor.Max) / 2;
        var pivot = new Vector2(stretchesX ? 0.5f : alignment.X, stretchesY ? 0.5f : alignment.Y);
        SetFrame(new Rect(slot.TopLeft + (slot.Size * alignment) - (size * pivot), size));
    }

    private protected void SetFrame(Rect frame)
    {
        _arranged &= frame.Size == _frame.Size;
        _frame = frame;
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth) =>
        Items.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, child.Measure(availableWidth)));

    /// <summary>Places the children that don't float, within the area inside the padding.</summary>
    protected virtual void ArrangeItems(Rect content)
    {
        foreach (var child in Children.OfType<Widget>().Where(child => !child.Floats))
            child.Place(content, child.Anchor);
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget._arranged = false;
            widget._measured = widget._measuredBefore = null;
        }

        Redraw();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected void Arrange()
    {
        ParentWidget?.Arrange();
        if (_arranged)
            return;

        _arranged = true;
        var bounds = LocalBounds;
        ArrangeItems(bounds.Inset(Padding));
        foreach (var child in Children.OfType<Widget>().Where(child => child.Floats))
            child.Place(bounds, child.Anchor);
    }

    private static float Limit(float value, float min, float max) => Math.Max(min, Math.Min(value, max));

    // An ornament may hang out of its parent; anything else is kept inside, where its contents shrink or scroll.
    private float RoomToGrowIn(Rect slot) => Floats ? float.PositiveInfinity : slot.Height;

    private Vector2 MeasureBox(float availableWidth)
    {
        if (Width is { } fixedWidth && Height is { } fixedHeight)
            return new Vector2(fixedWidth, fixedHeight);

        float limit = Width ?? Limit(Floats ? MaxWidth : availableWidth, MinWidth, MaxWidth);
        var wanted = MeasureContent(Math.Max(0, limit - Padding.Total.X)) + Padding.Total;
        return new Vector2(Width ?? Limit(wanted.X, MinWidth, limit), Height ?? Limit(wanted.Y, MinHeight, MaxHeight));
    }

    private Vector2 KeepAspect(Vector2 size)
    {
        if (AspectRatio <= 0)
            return size;

        float byHeight = size.Y * AspectRatio;
        float width = AspectMode switch
        {
            AspectMode.Fit => Math.Min(size.X, byHeight),
            AspectMode.Cover => Math.Max(size.X, byHeight),
            AspectMode.HeightControlsWidth => byHeight,
            _ => size.X,
        };
        return new Vector2(width, width / AspectRatio);
    }
}
