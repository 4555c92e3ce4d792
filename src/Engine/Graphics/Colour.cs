/*
 * Carries a colour as four floats that no constructor or operator clamps, so scaling can take
 * components past 1.
 */
using System.Globalization;
using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>From a hex text such as "#f0c060" or "f0c060cc".</summary>
    public static Colour Hex(string hex)
    {
        hex = hex.TrimStart('#');
        var v = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Eight digits put alpha in the lowest byte; any other length takes the low 24 bits as RGB
        // and leaves alpha at 1. In "f0c060cc" red is 240 / 255 = 0.94 and alpha 204 / 255 = 0.8.
        return hex.Length == 8
            ? new Colour(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f)
            : new Colour(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public Colour WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Alpha is left alone, whereas the product of two colours multiplies it too.
    /// </summary>
    public Colour Scaled(float k) => new(R * k, G * k, B * k, A);

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        // Keeps the blend between the two ends: a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);
}
