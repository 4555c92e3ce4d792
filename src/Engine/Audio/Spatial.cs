using System.Numerics;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Audio;

/// <summary>How a source in the world reaches the two ears: quieter with distance, turned towards its side.</summary>
public static class Spatial
{
    /// <summary>A source straight to one side still leaks a little into the far ear, as it does in a real street.</summary>
    const float PanWidth = 0.85f;

    /// <summary>Sounds from behind are a shade duller; it helps tell front from back with two speakers.</summary>
    const float RearShade = 0.25f;

    static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>
    /// Full volume up to the minimum distance, then falling like one over distance (6 dB each time the distance
    /// doubles), tapered so that it reaches silence exactly at the maximum distance.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = Math.Max(minDistance, 0.01f);
        if (distance <= minDistance)
            return 1f;
        if (distance >= maxDistance)
            return 0f;
        var t = (distance - minDistance) / (maxDistance - minDistance);
        return minDistance / distance * (1f - (t * t));
    }

    /// <summary>Gains for the left and right ear of a mono source at a world point, before its volume.</summary>
    public static (float Left, float Right) Gains(Vector3 source, Vector3 listener, Quaternion listenerRotation,
        float minDistance, float maxDistance)
    {
        var offset = source - listener;
        var distance = offset.Length();
        var gain = Attenuation(distance, minDistance, maxDistance);
        if (gain <= 0f)
            return (0f, 0f);
        if (distance < 1e-4f)
            return (gain, gain);
        var local = Vector3.Transform(offset, Quaternion.Inverse(listenerRotation)) / distance;
        gain *= 1f - (RearShade * Mathx.Clamp01(-local.Z));
        var (left, right) = Pan(Mathx.Clamp(local.X, -1f, 1f) * PanWidth);
        return (left * gain, right * gain);
    }

    /// <summary>
    /// Equal-power panning from -1 (left) to 1 (right), scaled so that the centre plays at 1 in each ear, as a
    /// flat source does; the sum of the ears' powers is the same wherever the source stands.
    /// </summary>
    public static (float Left, float Right) Pan(float pan)
    {
        var angle = (Mathx.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * Sqrt2, MathF.Sin(angle) * Sqrt2);
    }
}
