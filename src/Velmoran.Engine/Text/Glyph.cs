namespace Velmoran.Engine;

/// <summary>A letter's shape in one font, and its width at size 1.</summary>
internal readonly record struct Glyph(Face Face, ushort Id, float Advance);
