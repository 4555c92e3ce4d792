using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Audio.Synthesis;

/// <summary>
/// A value that glides from one number to another over a time: a kick drum's drop in pitch, a gull's cry,
/// a filter opening. Exponential by default, which the ear hears as an even glide in pitch.
/// </summary>
public readonly record struct Sweep(float From, float To, float Seconds, bool Exponential = true)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float t)
    {
        if (Seconds <= 0f || t >= Seconds)
            return To;
        if (t <= 0f)
            return From;
        var k = t / Seconds;
        return Exponential && From > 0f && To > 0f
            ? From * MathF.Pow(To / From, k)
            : From + ((To - From) * k);
    }
}
