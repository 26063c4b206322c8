/*
 * Holds float colours, blends them and converts them to and from bytes and hex text. Parse and
 * TryParse need a leading '#', which ToHex does not write, so its result must be prefixed before
 * it can be read back. Only Lerp and ToHex clamp; the other operations let channels leave 0 to 1.
 */
using System.Globalization;

namespace Engine.Maths;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour like \"#rrggbb\" or \"#rrggbbaa\"");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Six digits get an opaque alpha, so both lengths share one layout: FF8000 becomes
        // FF8000FF.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        // Each cast keeps the lowest eight bits, so the shift picks the channel, red being
        // highest.
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>"RRGGBBAA".</summary>
    public readonly string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Adding a half before truncating rounds to the nearest byte: 0.5 gives 127.5, then 128,
    /// written as 80.
    /// </summary>
    private static int Byte(float channel) => (int)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
