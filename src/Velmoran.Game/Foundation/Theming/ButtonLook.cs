namespace Velmoran.Game.Foundation;

/// <summary>A button's face, and the colour of what is written on it.</summary>
public sealed record ButtonLook(BoxStyle Face, Color Ink);
