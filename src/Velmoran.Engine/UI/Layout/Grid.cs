namespace Velmoran.Engine.UI;

/// <summary>Children in equal cells, row by row. Each row is as high as the highest child of all.</summary>
public class Grid(int columns, float gap = 0) : Widget
{
    public int Columns { get; set => SetLayout(ref field, value); } = columns;

    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where a last row that is not full stands: 0 left, 0.5 in the middle, 1 right.</summary>
    public float Justify { get; set => SetLayout(ref field, value); }

    /// <summary>Fills each row from the right.</summary>
    public bool Reversed { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var cell = base.MeasureContent(CellWidth(availableWidth));
        int rows = (Items.Count() + Columns - 1) / Columns;
        return Vector2.Max(Vector2.Zero, (new Vector2(Columns, rows) * (cell + new Vector2(Gap))) - new Vector2(Gap));
    }

    protected override void ArrangeItems(Rect content)
    {
        var cell = new Vector2(CellWidth(content.Width), base.MeasureContent(CellWidth(content.Width)).Y);
        foreach (var (row, items) in Items.Chunk(Columns).Index())
        {
            foreach (var (index, item) in items.Index())
            {
                float column = index + ((Columns - items.Length) * Justify);
                var place = new Vector2(Reversed ? Columns - 1 - column : column, row);
                item.Place(new Rect(content.TopLeft + (place * (cell + new Vector2(Gap))), cell), item.Anchor);
            }
        }
    }

    private float CellWidth(float width) => Math.Max(0, ((width + Gap) / Columns) - Gap);
}
