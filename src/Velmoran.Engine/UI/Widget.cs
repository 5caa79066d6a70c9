namespace Velmoran.Engine.UI;

/// <summary>
/// A rectangle of the user interface, in canvas units with y growing downwards. On its own it shows nothing and places each
/// child by the child's <see cref="Anchor"/>.
/// </summary>
/// <remarks>
/// Layout (size, anchor, margin) says where a widget rests. <see cref="Position"/>, <see cref="Scale"/>, <see cref="Rotation"/>
/// and <see cref="Alpha"/> act on top of that, disturb no neighbour, and are what animations should change.
/// </remarks>
public partial class Widget(string name = "") : Node(name)
{
    /// <summary>A shift away from where the layout puts it.</summary>
    public Vector2 Position { get; set => SetLook(ref field, value); }

    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The point that scale and rotation keep still, in shares of its size.</summary>
    public Vector2 Pivot { get; set => SetLook(ref field, value); } = new(0.5f);

    /// <summary>The opacity of this widget and all below it. At 0 they also let the pointer through.</summary>
    public float Alpha { get; set => SetLook(ref field, value); } = 1;

    /// <summary>Draws this widget and all below it without colour.</summary>
    public bool Grey { get; set => SetLook(ref field, value); }

    public bool ClipsChildren { get; set => SetLook(ref field, value); }

    /// <summary>When false, no control at or below this widget answers.</summary>
    public bool Interactable { get; set => SetLook(ref field, value); } = true;

    public bool IsInteractableInScene => Interactable && ParentWidget?.IsInteractableInScene != false;

    /// <summary>Its own area in its own coordinates.</summary>
    public Rect LocalBounds => new(Vector2.Zero, Size);

    /// <summary>The box around it on the canvas, after all transforms.</summary>
    public Rect CanvasBounds => BoundsOnCanvas(LocalBounds);

    protected Widget? ParentWidget => Parent as Widget;

    /// <summary>A lasting enlargement of the contents, by which they are also rasterised.</summary>
    protected virtual float Zoom => 1;

    protected virtual Tone Tone => Grey ? Tone.Grey : Tone.Normal;

    private Matrix3x2 ToParentMatrix
    {
        get
        {
            var pivot = Frame.Size * Pivot;
            return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
                * Matrix3x2.CreateTranslation(Frame.TopLeft + Position);
        }
    }

    private Matrix3x2 ToCanvasMatrix =>
        ParentWidget is { } parent ? Matrix3x2.CreateScale(Zoom) * ToParentMatrix * parent.ToCanvasMatrix : Matrix3x2.Identity;

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, ToCanvasMatrix);

    public Vector2 FromCanvas(Vector2 point) => Matrix3x2.Invert(ToCanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>The box on the canvas around a rectangle in this widget's coordinates.</summary>
    public Rect BoundsOnCanvas(Rect local) =>
        Rect.Between(ToCanvas(local.TopLeft), ToCanvas(local.BottomRight))
            .Union(Rect.Between(ToCanvas(new Vector2(local.Right, local.Y)), ToCanvas(new Vector2(local.X, local.Bottom))));

    /// <summary>The box around this widget in another widget's coordinates.</summary>
    public Rect BoundsIn(Widget other) => Rect.Between(other.FromCanvas(CanvasBounds.TopLeft), other.FromCanvas(CanvasBounds.BottomRight));

    /// <summary>
    /// Marks what changes at or below it as ornament, such as a shine that sweeps a button again and again: it is drawn at the
    /// screen's <see cref="Screen.OrnamentRate"/> rather than in every frame, since each time the whole window is drawn.
    /// </summary>
    public bool IsOrnament { get; set; }

    /// <summary>Asks for the window to be drawn again. Without such a request it is not.</summary>
    public void Redraw()
    {
        if (Owner?.Screen is not { } screen)
            return;
        if (IsInOrnament)
            screen.OrnamentChanged();
        else
            screen.NeedsDraw = true;
    }

    private bool IsInOrnament
    {
        get
        {
            for (var widget = this; widget is not null; widget = widget.ParentWidget)
            {
                if (widget.IsOrnament)
                    return true;
            }

            return false;
        }
    }

    internal void Draw(Painter painter)
    {
        if (!Active || Alpha <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;

        using var scope = painter.Save();
        if (Scale == Vector2.One && Rotation == 0)
            painter.Translate(Frame.TopLeft + Position);
        else
            painter.Transform(ToParentMatrix);
        if (Zoom != 1)
            painter.Zoom(new Vector2(Zoom));
        painter.Fade(Alpha);
        if (Tone != Tone.Normal)
            painter.Tone = Tone;

        Paint(painter);
        if (ClipsChildren)
            painter.Clip(LocalBounds);
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as Widget)?.Draw(painter);
        PaintOverChildren(painter);
    }

    /// <summary>Draws the widget itself, behind its children, in its own coordinates.</summary>
    protected virtual void Paint(Painter painter)
    {
    }

    protected virtual void PaintOverChildren(Painter painter)
    {
    }

    /// <summary>Sets a property that changes how the widget looks.</summary>
    protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw();
        return true;
    }

    /// <summary>Sets a property that can change the widget's size or place.</summary>
    protected bool SetLayout<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        InvalidateLayout();
        return true;
    }
}
