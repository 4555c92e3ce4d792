using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a note over time: a rise (attack), a fall (decay) to the level it holds (sustain) while the key
/// is down, and a fade (release) after it is let go. Times in seconds, levels 0 to 1.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Length(float held) => held + Release;

    /// <summary>The level <paramref name="t"/> seconds into a note whose key is held for <paramref name="held"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t, float held)
    {
        if (t < 0f)
            return 0f;
        if (t < held)
            return Holding(t);
        var from = Holding(held);
        var since = t - held;
        return Release <= 0f || since >= Release ? 0f : from * Curve(1f - (since / Release));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Holding(float t)
    {
        if (t < Attack)
            return t / Attack;
        var intoDecay = t - Attack;
        if (Decay <= 0f || intoDecay >= Decay)
            return Sustain;
        return Sustain + ((1f - Sustain) * Curve(1f - (intoDecay / Decay)));
    }

    /// <summary>Falls fast then slowly, as a real sound dies away, but still reaches zero on time.</summary>
    static float Curve(float remaining) => remaining * remaining;
}

/// <summary>Envelopes for struck and plucked sounds, which have no sustain.</summary>
public static class Envelope
{
    static readonly float Ln2 = MathF.Log(2f);

    /// <summary>A quick rise, then a fall that halves every <paramref name="halfLife"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Strike(float t, float attack, float halfLife)
    {
        if (t < 0f)
            return 0f;
        if (t < attack)
            return t / attack;
        return MathF.Exp(-(t - attack) * Ln2 / halfLife);
    }

    /// <summary>
    /// What to multiply a level by each sample for it to halve every <paramref name="halfLife"/> seconds: the same
    /// fall as <see cref="Strike"/>, for long notes where one multiplication beats an exponential per sample.
    /// </summary>
    public static float FallPerSample(float halfLife) => MathF.Exp(-Ln2 / (halfLife * AudioClip.SampleRate));

    /// <summary>A gentle fade in and out over a stretch, for loops and beds that must not click at their edges.</summary>
    public static float Edges(float t, float length, float fade)
    {
        if (t < 0f || t > length)
            return 0f;
        var edge = Math.Min(t, length - t);
        return edge >= fade ? 1f : edge / fade;
    }
}
