/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and a packed integer,
 * and from hue, saturation and value. Parsing ends in FromBytes, while ToHex and ToRgba32 both go
 * through ToByte and so round alike. Channels are not limited on construction or in arithmetic;
 * ToByte alone clamps them.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "rrggbb" or "rrggbbaa" hexadecimal text; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha byte, so both lengths unpack alike: "ff8000" becomes
        // 0xFF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHex(bool withAlpha = false)
    {
        var s = $"{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";
        return withAlpha ? s + ToByte(A).ToString("x2", CultureInfo.InvariantCulture) : s;
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>The colour of a hue (0..1 once round the wheel, red at 0), a saturation and a value, each 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        var c = value * saturation;
        // The second modulo wraps negative hues: -0.25 becomes 0.75, then 4.5 on the six-sector
        // wheel.
        var hp = (hue % 1f + 1f) % 1f * 6f;
        // The channel that rises or falls within a sector: at hp 1.5 it is half of c.
        var x = c * (1 - MathF.Abs(hp % 2f - 1));
        var (r, g, b) = (int)hp switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        // Added to all three channels, this lifts the largest from c to value.
        var m = value - c;
        return new Color(r + m, g + m, b + m, alpha);
    }

    /// <summary>
    /// t is not limited, so values outside 0..1 extrapolate past a and b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public uint ToRgba32() => ((uint)ToByte(R) << 24) | ((uint)ToByte(G) << 16) | ((uint)ToByte(B) << 8) | ToByte(A);

    /// <summary>
    /// Halves round to even, so 0.5 gives 127.5 and then 128; 1.2 gives 306, held at 255.
    /// </summary>
    static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
