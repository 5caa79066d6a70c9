namespace Velmoran.Engine.UI;

/// <summary>
/// Lines its active children up along one axis. Across it, each follows its own anchor. When they don't fit, those without a fixed
/// size shrink.
/// </summary>
public abstract class Stack(Axis axis, float gap, float justify) : Widget
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children gather when there is room to spare: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Justify { get; set => SetLayout(ref field, value); } = justify;

    /// <summary>Runs from the other end, as a row does in a right-to-left language.</summary>
    public bool Reversed { get; set => SetLayout(ref field, value); }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Widget[] items = [.. Items];
        if (items.Length == 0)
            return Vector2.Zero;

        var natural = Array.ConvertAll(items, item => item.Measure(availableWidth));
        if (axis == Axis.Vertical)
            return new Vector2(natural.Max(size => size.X), natural.Sum(size => size.Y) + Gaps(items));

        // Wide enough that even the most demanding of the growing children gets its natural width.
        float perWeight = items.Select((item, i) => item.Grow > 0 ? natural[i].X / item.Grow : 0).Max();
        float width = Math.Min(availableWidth, items.Select((item, i) => item.Grow > 0 ? item.Grow * perWeight : natural[i].X).Sum() + Gaps(items));
        float[] widths = Share(items, width, availableWidth);
        return new Vector2(width, items.Select((item, i) => item.Measure(widths[i]).Y).Max());
    }

    protected override void ArrangeItems(Rect content)
    {
        Widget[] items = [.. Items];
        float room = content.Size[(int)axis];
        float[] lengths = Share(items, room, content.Width);
        float along = (room - lengths.Sum() - Gaps(items)) * Justify;
        foreach (var (item, length) in items.Zip(lengths))
        {
            float start = Reversed ? room - along - length : along;
            var (min, max) = item.Anchor;
            if (axis == Axis.Horizontal)
                item.Place(content with { X = content.X + start, Width = length }, new Anchor(0, min.Y, 1, max.Y));
            else
                item.Place(content with { Y = content.Y + start, Height = length }, new Anchor(min.X, 0, max.X, 1));
            along += length + Gap;
        }
    }

    private float Gaps(Widget[] items) => Gap * Math.Max(0, items.Length - 1);

    private float[] Share(Widget[] items, float room, float availableWidth)
    {
        float[] lengths = Array.ConvertAll(items, item => item.Grow > 0 ? Least(item) : item.Measure(availableWidth)[(int)axis]);
        float spare = room - Gaps(items) - lengths.Sum();
        if (spare >= 0 && axis == Axis.Horizontal && ShareByNeed(items, lengths, spare, availableWidth))
            return lengths;

        float[] shares = [.. items.Select((item, i) => spare >= 0 ? item.Grow : lengths[i] - Least(item))];
        float total = shares.Sum();
        for (int i = 0; total > 0 && i < items.Length; i++)
            lengths[i] += shares[i] * Math.Max(-1, spare / total);
        return lengths;
    }

    // Growing children share the room by weight, except that none is squeezed below its natural width while another gets more
    // than it needs: a long caption among short ones takes what it needs, and the others share the rest. When even the natural
    // widths don't fit, each is short of them by the same share. False for a single growing child, which takes all the room.
    private static bool ShareByNeed(Widget[] items, float[] lengths, float spare, float availableWidth)
    {
        int[] growing = [.. Enumerable.Range(0, items.Length).Where(i => items[i].Grow > 0)];
        float[] least = [.. growing.Select(i => lengths[i])];
        float[] natural = [.. growing.Select(i => Math.Max(lengths[i], items[i].Measure(availableWidth).X))];
        float room = spare + least.Sum();
        if (growing.Length < 2)
            return false;

        // Too little room for them all: each gives up the same share of what it wants beyond its least.
        if (natural.Sum() > room)
        {
            float wanted = natural.Sum() - least.Sum();
            for (int k = 0; k < growing.Length; k++)
                lengths[growing[k]] = least[k] + ((natural[k] - least[k]) * spare / wanted);
            return true;
        }

        // The children held at their natural width, and the share per weight of the others, found by raising the level of the rest.
        bool[] held = new bool[growing.Length];
        for (bool changed = true; changed;)
        {
            changed = false;
            float free = room - growing.Select((_, k) => held[k] ? natural[k] : least[k]).Sum();
            float weights = growing.Select((i, k) => held[k] ? 0 : items[i].Grow).Sum();
            float level = weights > 0 ? free / weights : 0;
            for (int k = 0; k < growing.Length; k++)
            {
                float shared = least[k] + (items[growing[k]].Grow * level);
                if (!held[k] && shared < natural[k])
                    (held[k], changed) = (true, true);
                lengths[growing[k]] = held[k] ? natural[k] : shared;
            }
        }

        return true;
    }

    private float Least(Widget item) =>
        (axis == Axis.Horizontal ? item.Width ?? item.MinWidth : item.Height ?? item.MinHeight) + item.Margin.Total[(int)axis];
}
