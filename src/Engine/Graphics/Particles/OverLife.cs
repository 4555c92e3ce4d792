/*
 * Maps a particle's age fraction to a number or a colour by blending between keys. Both types sort
 * their own copy of the keys once, on construction, and Evaluate relies on that order to find the
 * first key at or after t. Before the first key and after the last, the end value holds, so t
 * needs no clamping.
 */
namespace Lowtide.Engine.Graphics.Particles;

/// <summary>A number over a particle's life (0 to 1), drawn through a few keys in straight lines.</summary>
public sealed class ParticleCurve
{
    readonly (float Time, float Value)[] keys;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // The sort is stable, so keys sharing a time keep their given order and form a step: with
        // (0.5, 1) then (0.5, 3), t = 0.5 gives 1 and anything later starts from 3.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static ParticleCurve Constant(float value) => new((0f, value));

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time)
                continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // Linear(2, 6) at t = 0.25 gives 2 + 4 * 0.25 / 1 = 3.
            return t1 <= t0 ? v1 : v0 + ((v1 - v0) * (t - t0) / (t1 - t0));
        }

        return keys[^1].Value;
    }
}

/// <summary>A colour over a particle's life (0 to 1), blended between a few keys; alpha fades with it.</summary>
public sealed class ParticleGradient
{
    readonly (float Time, Colour Colour)[] keys;

    public ParticleGradient(params (float Time, Colour Colour)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static ParticleGradient Constant(Colour colour) => new((0f, colour));

    public Colour Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Colour;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time)
                continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // The blend fraction is measured between the two keys: for keys at 0.2 and 0.6, t =
            // 0.3 gives 0.25.
            return t1 <= t0 ? c1 : Colour.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }

        return keys[^1].Colour;
    }
}
