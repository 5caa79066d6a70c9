namespace Velmoran.Engine.UI;

/// <summary>A clipped window onto a longer widget, moved by dragging and by the wheel.</summary>
public class ScrollView : Widget
{
    private const float DragThreshold = 14;
    private const float WheelStep = 130;
    private const float Friction = 7;
    private const float BarWidth = 7;

    private readonly int _axis;
    private float _offset;
    private float _glide;
    private float? _draggedAt;
    private float _offsetLastFrame;

    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        Content = content;
        _axis = (int)axis;
        BlocksPointer = ClipsChildren = true;
        Add(content);
        Attach(new Glider(this));
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public event Action<Vector2>? EScrolled;

    public Widget Content { get; }

    /// <summary>The colour of the thin bar that shows the position.</summary>
    public Color BarColor { get; set; } = Color.White.WithAlpha(0.25f);

    /// <summary>How far the content can move; 0 when it fits.</summary>
    public float MaxOffset => Math.Max(0, Content.Frame.Size[_axis] + Content.Margin.Total[_axis] + Padding.Total[_axis] - Size[_axis]);

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            if (Shift(value))
                EScrolled?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>x is 0 at the left end and 1 at the right; y is 1 at the top and 0 at the bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            float share = MaxOffset > 0 ? _offset / MaxOffset : 0;
            return IsVertical ? new Vector2(0, 1 - share) : new Vector2(share, 1);
        }
        set
        {
            _glide = 0;
            Offset = (IsVertical ? 1 - value.Y : value.X) * MaxOffset;
        }
    }

    private bool IsVertical => _axis == (int)Axis.Vertical;

    /// <summary>Moves a widget of the content to the middle, as far as the ends allow.</summary>
    public void ScrollTo(Widget widget)
    {
        _glide = 0;
        Offset += widget.BoundsIn(this).Center[_axis] - (Size[_axis] / 2);
    }

    protected internal override bool TakesOverDrag(Vector2 travelled) => MaxOffset > 0 && Math.Abs(travelled[_axis]) > DragThreshold;

    protected internal override void OnPointerDown(Vector2 point) => (_draggedAt, _glide) = (point[_axis], 0);

    protected internal override void OnPointerDrag(Vector2 point)
    {
        Offset += _draggedAt - point[_axis] ?? 0;
        _draggedAt = point[_axis];
    }

    protected internal override void OnPointerUp(Vector2 point) => _draggedAt = null;

    protected internal override void OnPointerCancel() => (_draggedAt, _glide) = (null, 0);

    protected internal override bool OnWheel(float notches)
    {
        _glide -= notches * WheelStep;
        return MaxOffset > 0;
    }

    protected override void ArrangeItems(Rect content)
    {
        var size = content.Size;
        size[_axis] = Math.Max(size[_axis], Content.Measure(IsVertical ? content.Width : float.PositiveInfinity)[_axis]);
        Content.Place(new Rect(content.TopLeft, size), Content.Anchor);
        Shift(_offset);
    }

    protected override void PaintOverChildren(Painter painter)
    {
        if (MaxOffset < 1)
            return;

        float track = Size[_axis];
        float length = Math.Max(6 * BarWidth, track * track / (track + MaxOffset));
        float start = (track - length) * _offset / MaxOffset;
        var bar = IsVertical ? new Rect(Size.X - BarWidth, start, BarWidth, length) : new Rect(start, Size.Y - BarWidth, length, BarWidth);
        painter.Fill(bar, BarColor, BoxStyle.Round);
    }

    private bool Shift(float offset)
    {
        float before = _offset;
        _offset = Math.Clamp(offset, 0, MaxOffset);
        Content.Position = IsVertical ? new Vector2(0, -_offset) : new Vector2(-_offset, 0);
        return _offset != before;
    }

    // The glide is the distance still to go: a drag leaves one in proportion to its speed, the wheel adds to it.
    private void Advance(float seconds)
    {
        if (_draggedAt is not null && seconds > 0)
        {
            _glide = float.Lerp(_glide, (_offset - _offsetLastFrame) / seconds / Friction, 0.5f);
        }
        else if (Math.Abs(_glide) > 0.5f)
        {
            float step = _glide * (1 - MathF.Exp(-Friction * 2 * seconds));
            _glide -= step;
            Offset += step;
        }

        _offsetLastFrame = _offset;
    }

    private sealed class Glider(ScrollView view) : Component
    {
        protected override void OnFrame() => view.Advance(Clock.Delta);
    }
}
