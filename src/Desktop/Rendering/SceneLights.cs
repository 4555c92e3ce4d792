using System.Numerics;
using Lowtide.Engine.Graphics;
using Environment = Lowtide.Engine.Scenes.Environment;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// A lamp as the shader takes it: render-space position, range and linear colour with its intensity; and how far
/// its light still shows, which is where the shader's fall-off leaves less than a level of the picture.
/// </summary>
readonly record struct PointLamp(Vector3 Position, float Range, Vector3 Colour)
{
    /// <summary>Linear light below which a lamp adds nothing to be seen, even on a dark wall.</summary>
    const float Faint = 0.002f;

    /// <summary>The shader's fall-off with distance; see lit.fs.</summary>
    const float Spread = 0.08f;

    public float Reach { get; } = Visible(Range, Math.Max(Colour.X, Math.Max(Colour.Y, Colour.Z)));

    /// <summary>The distance where the brightest channel falls to <see cref="Faint"/>, found by halving.</summary>
    static float Visible(float range, float brightest)
    {
        var (lit, dark) = (0f, range);
        for (var i = 0; i < 16; i++)
        {
            var d = (lit + dark) * 0.5f;
            var fade = 1f - (d * d / (range * range));
            if (brightest * fade * fade / (1f + (Spread * d * d)) > Faint)
                lit = d;
            else
                dark = d;
        }

        return dark;
    }
}

/// <summary>
/// The lights of one frame, read from the scene: the sun, and the lamps from which each object takes the few
/// nearest that reach it.
/// </summary>
sealed class SceneLights
{
    public const int MaxPerObject = 8;

    readonly List<PointLamp> lamps = [];

    /// <summary>The light whose shadow is drawn; its forward is the way its light travels (engine space).</summary>
    public Light? Sun { get; private set; }

    public Vector3 TowardsSun { get; private set; } = Vector3.UnitY;

    /// <summary>Linear colour times intensity.</summary>
    public Vector3 SunColour { get; private set; }

    public void Gather(IReadOnlyList<Light> lights, Environment environment)
    {
        lamps.Clear();
        Sun = environment.Sun is { IsActiveAndEnabled: true, Kind: LightKind.Directional } chosen ? chosen : null;
        var brightest = 0f;
        foreach (var light in lights)
        {
            if (!light.IsActiveAndEnabled || light.Intensity <= 0f)
                continue;
            if (light.Kind == LightKind.Point)
                lamps.Add(new PointLamp(RenderSpace.Point(light.Transform.Position), light.Range, Linear(light.Colour, light.Intensity)));
            else if (environment.Sun is null && light.Intensity > brightest)
            {
                brightest = light.Intensity;
                Sun = light;
            }
        }

        SunColour = Sun is null ? Vector3.Zero : Linear(Sun.Colour, Sun.Intensity);
        TowardsSun = Sun is null ? Vector3.UnitY : RenderSpace.Direction(-Sun.Transform.Forward);
    }

    /// <summary>
    /// The lamps whose light shows on an object's box (render space), at most <see cref="MaxPerObject"/>, nearest first to
    /// the point of the box closest to the eye: for a large merged chunk of the city those are the lamps the
    /// player stands among, for a small thing the lamps beside it. Returns the count; the lamps fill the span's front.
    /// </summary>
    public int Nearest(Bounds box, Vector3 eye, Span<PointLamp> into)
    {
        Span<float> distances = stackalloc float[MaxPerObject];
        var reference = Vector3.Clamp(eye, box.Min, box.Max);
        var count = 0;
        foreach (var lamp in lamps)
        {
            if (Vector3.Distance(Vector3.Clamp(lamp.Position, box.Min, box.Max), lamp.Position) >= lamp.Reach)
                continue;
            var d = Vector3.Distance(lamp.Position, reference);
            var at = count;
            while (at > 0 && distances[at - 1] > d)
                at--;
            if (at >= MaxPerObject)
                continue;
            var last = Math.Min(count, MaxPerObject - 1);
            for (var i = last; i > at; i--)
            {
                distances[i] = distances[i - 1];
                into[i] = into[i - 1];
            }

            distances[at] = d;
            into[at] = lamp;
            count = Math.Min(count + 1, MaxPerObject);
        }

        return count;
    }

    public static Vector3 Linear(Colour c, float intensity = 1f) => new Vector3(c.R * c.R, c.G * c.G, c.B * c.B) * intensity;
}
