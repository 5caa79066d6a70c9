namespace Velmoran.Game.Foundation;

public partial class DebugAndTest
{
    private readonly Color[] _indicatorColors = new Color[2];

    /// <summary>The status lights: 0 shows the room connection, 1 the private messages.</summary>
    public IReadOnlyList<Color> IndicatorColors => _indicatorColors;

    public static void SetIndicatorColor(int index, Color color)
    {
        if (Instance is { } overlay)
            overlay._indicatorColors[index] = color;
    }
}
