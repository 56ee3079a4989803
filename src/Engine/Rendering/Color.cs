/*
 * An immutable colour value used to tint and fade what is drawn. Only the t of Lerp is clamped;
 * products, WithAlpha and the constructor take channels as given, so they can leave 0..1.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the '#' is optional); bad text logs a warning and gives white.</summary>
    public static Color FromHex(string hex)
    {
        if (TryParseHex(hex, out var color)) return color;
        Log.Warning($"Colour '{hex}' is not #rrggbb or #rrggbbaa; using white");
        return White;
    }

    public static bool TryParseHex(string hex, out Color color)
    {
        color = White;
        var digits = (hex ?? "").Trim().TrimStart('#');
        // Null has become empty text and fails the length test, which also turns away shorter hex
        // that the parse alone would accept.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return false;
        // Appends an opaque alpha byte so both forms unpack as rrggbbaa: ff8000 becomes ff8000ff,
        // giving R 1, G 128/255, B 0, A 1.
        if (digits.Length == 6) value = (value << 8) | 0xFF;
        color = new Color(Channel(value, 24), Channel(value, 16), Channel(value, 8), Channel(value, 0));
        return true;
    }

    static float Channel(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;
}
