namespace Velmoran.Game.Foundation;

/// <summary>What a rack's back and its ledges are made of.</summary>
public sealed record RackLook(BoxStyle Back, BoxStyle Ledge);
