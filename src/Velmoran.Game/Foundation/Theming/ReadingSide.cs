namespace Velmoran.Game.Foundation;

/// <summary>
/// While the language is read from right to left, puts the widget that it sits on at the mirrored place in its parent, and turns
/// its face left for right if it points a way. A place that the screen gives the widget later counts as the design from then on.
/// </summary>
public sealed class ReadingSide : Component
{
    private (Anchor Anchor, Insets Margin) _designed;
    private (Anchor Anchor, Insets Margin)? _placed;

    /// <summary>Whether the widget changes sides: a back button or a close cross does, an arrow inside a button doesn't.</summary>
    public bool Moves { get; init; } = true;

    /// <summary>Whether the widget is drawn mirrored: an arrow, a door that is left, a switch's travel.</summary>
    public bool Turns { get; init; }

    public static Insets Mirror(Insets margin) => margin with { Left = margin.Right, Right = margin.Left };

    protected override void OnEnabled()
    {
        TranslateUtil.ELanguageChanged += Follow;
        Follow();
    }

    protected override void OnDisabled() => TranslateUtil.ELanguageChanged -= Follow;

    private void Follow()
    {
        var widget = (Widget)Node;
        bool mirrored = TranslateUtil.IsHebrew;
        if (Moves)
        {
            var now = (widget.Anchor, widget.Margin);
            if (_placed != now)
                _designed = now;
            _placed = mirrored ? (_designed.Anchor.Mirrored, Mirror(_designed.Margin)) : _designed;
            (widget.Anchor, widget.Margin) = _placed.Value;
        }

        if (Turns)
            widget.Scale = widget.Scale with { X = Math.Abs(widget.Scale.X) * (mirrored ? -1 : 1) };
    }
}
