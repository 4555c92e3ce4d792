namespace Lowtide.Engine.Maths;

/// <summary>Smooth gradient noise on the plane, the same everywhere and every run, for wind, flicker and wear.</summary>
public static class Noise
{
    /// <summary>Lattice cells repeat after this many units in x and y; far enough that no one sees the seam.</summary>
    const int Period = 256;

    /// <summary>The unit gradients make the raw value lie within plus or minus half the square root of two.</summary>
    static readonly float RawReach = MathF.Sqrt(0.5f);

    static readonly byte[] Shuffle = MakeShuffle();

    static readonly (float X, float Y)[] Gradients = MakeGradients();

    /// <summary>Gradient noise in 0 to 1, about 0.5 on average, changing smoothly over roughly one unit.</summary>
    public static float Perlin(float x, float y)
    {
        var cellX = MathF.Floor(x);
        var cellY = MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var ix = (int)((long)cellX & (Period - 1));
        var iy = (int)((long)cellY & (Period - 1));

        var a = Dot(ix, iy, fx, fy);
        var b = Dot(ix + 1, iy, fx - 1f, fy);
        var c = Dot(ix, iy + 1, fx, fy - 1f);
        var d = Dot(ix + 1, iy + 1, fx - 1f, fy - 1f);

        var u = Fade(fx);
        var v = Fade(fy);
        var raw = Lerp(Lerp(a, b, u), Lerp(c, d, u), v);
        return Math.Clamp((raw / (2f * RawReach)) + 0.5f, 0f, 1f);
    }

    static float Dot(int ix, int iy, float dx, float dy)
    {
        var g = Gradients[Shuffle[(Shuffle[ix & (Period - 1)] + iy) & (Period - 1)] & (Gradients.Length - 1)];
        return (g.X * dx) + (g.Y * dy);
    }

    /// <summary>6t^5 - 15t^4 + 10t^3: flat at both ends, so that the slope too is continuous across cell edges.</summary>
    static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>A fixed shuffle of 0..255 from a small integer generator, so that the noise never depends on a library's random numbers.</summary>
    static byte[] MakeShuffle()
    {
        var table = new byte[Period];
        for (var i = 0; i < Period; i++)
            table[i] = (byte)i;
        var state = 0x2545F491u;
        for (var i = Period - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }

        return table;
    }

    /// <summary>Sixteen unit directions evenly round the circle.</summary>
    static (float X, float Y)[] MakeGradients()
    {
        const int Count = 16;
        var result = new (float X, float Y)[Count];
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + 0.5f) * 2f * MathF.PI / Count;
            result[i] = (MathF.Cos(angle), MathF.Sin(angle));
        }

        return result;
    }
}
