/*
 * Carries a colour as four floats and converts it to and from hex text. Arithmetic treats alpha
 * like the other components, and neither the constructor nor the products clamp, so values can
 * leave 0..1 until ToByte limits them. TryParse and ToHex share the order red, green, blue, alpha,
 * and ToHex writes all eight digits.
 */
using System.Globalization;

namespace Reefbite.Engine;

/// <summary>Linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Maths.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
            return false;
        // Six digits get an opaque alpha appended so that one set of shifts serves both lengths:
        // "#FF8000" parses to 0x00FF8000 and becomes 0xFF8000FF, with red in the top byte.
        if (text.Length == 7) value = value << 8 | 0xFF;
        color = new Color((value >> 24 & 0xFF) / 255f, (value >> 16 & 0xFF) / 255f, (value >> 8 & 0xFF) / 255f,
            (value & 0xFF) / 255f);
        return true;
    }

    public string ToHex() =>
        $"#{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}{ToByte(a):X2}";

    /// <summary>
    /// Clamps before the cast because a component above 1 would not fit a byte; 0.5 gives 127.5,
    /// which rounds to the even 128.
    /// </summary>
    public static byte ToByte(float component) => (byte)MathF.Round(Maths.Clamp01(component) * 255f);
}
