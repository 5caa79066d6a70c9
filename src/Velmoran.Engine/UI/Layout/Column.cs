namespace Velmoran.Engine.UI;

/// <summary>Children one below the other, gathered at the top unless told otherwise.</summary>
public class Column(float gap = 0, float justify = 0) : Stack(Axis.Vertical, gap, justify);
