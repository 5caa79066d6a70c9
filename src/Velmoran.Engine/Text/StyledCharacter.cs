namespace Velmoran.Engine;

/// <summary>One character of a text, or one inline picture, with the style that the markup gave it.</summary>
/// <param name="CodePoint">The character.</param>
/// <param name="Bold">Whether it is drawn in the heavier font.</param>
/// <param name="Color">Its own colour, in place of the label's.</param>
/// <param name="Scale">Its size as a multiple of the label's.</param>
/// <param name="Picture">The picture that is drawn in its place.</param>
internal readonly record struct StyledCharacter(int CodePoint, bool Bold, Color? Color = null, float Scale = 1, Sprite? Picture = null);
