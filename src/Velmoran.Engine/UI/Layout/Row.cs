namespace Velmoran.Engine.UI;

/// <summary>Children side by side, gathered in the middle unless told otherwise.</summary>
public class Row(float gap = 0, float justify = 0.5f) : Stack(Axis.Horizontal, gap, justify);
