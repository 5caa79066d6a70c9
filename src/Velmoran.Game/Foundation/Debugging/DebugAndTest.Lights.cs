namespace Velmoran.Game.Foundation;

public partial class DebugAndTest
{
    /// <summary>The status lights: 0 shows the room connection, 1 the private messages.</summary>
    public LedIndicator[] LedIndicators { get; set; } = [];

    public static void SetIndicatorColor(int index, Color color) => Instance?.LedIndicators[index].SetValue(color);

    public static void SetIndicatorLabel(int index, string label) => Instance?.LedIndicators[index].SetLabel(label);
}
