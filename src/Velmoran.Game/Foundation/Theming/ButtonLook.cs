namespace Velmoran.Game.Foundation;

/// <summary>A button's face, the colour of what is written on it, and its sound.</summary>
public sealed record ButtonLook(BoxStyle Face, Color Ink, SoundMaster.ButtonClickType Click = SoundMaster.ButtonClickType.Neutral);
