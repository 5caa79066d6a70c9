/*
 * Keeps colours as floats while they are multiplied and blended, without clamping, and narrows
 * them to bytes through ToByte when Skia or ToHex needs them. Text comes in through TryParse,
 * which reports bad input as false; Hex wraps it and throws instead.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmoran.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    internal SKColor Skia => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>Reads "#" and 3, 4, 6 or 8 hexadecimal digits: red, green, blue and optionally alpha.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return false;
        }

        // Short forms use 4 bits a channel and long ones 8. "#F80" becomes F80F once full alpha is
        // appended, and each digit is divided by 15: red 1, green 0.533, blue 0, alpha 1.
        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        if (digits.Length is 3 or 6)
            value = (value << bits) | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int fromRight) => ((value >> (fromRight * bits)) & full) / (float)full;
    }

    public static Color Lerp(Color a, Color b, float share) =>
        new(float.Lerp(a.R, b.R, share), float.Lerp(a.G, b.G, share), float.Lerp(a.B, b.B, share), float.Lerp(a.A, b.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#" and eight hexadecimal digits: red, green, blue and alpha.</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte, so 0.5 gives 128. Clamping first
    /// keeps the sum at 255.5 or less, which still casts to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
