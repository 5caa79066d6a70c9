namespace Velmoran.Game.Table;

/// <summary>A stage in the table's shape, which moves its widgets to their other places when that shape changes.</summary>
public sealed class TableStage() : Stage(TableGeometry.Wide.Size)
{
    private readonly List<(Widget Widget, Func<TableGeometry, Rect> Place)> _followers = [];

    /// <summary>Gives a widget a place in each shape.</summary>
    public T Placed<T>(T widget, Func<TableGeometry, Rect> place)
        where T : Widget
    {
        _followers.Add((widget, place));
        return widget.At(place(TableGeometry.Wide));
    }

    public void Follow(TableGeometry geometry)
    {
        DesignSize = geometry.Size;
        foreach (var (widget, place) in _followers)
            widget.At(place(geometry));
    }
}
