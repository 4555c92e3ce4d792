using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Audio.Synthesis;

/// <summary>The gentlest filter: one pole, 6 dB an octave. Cheap enough to smooth anything, sample by sample.</summary>
public struct OnePole
{
    float coefficient;
    float low;
    bool highPass;

    public static OnePole LowPass(float hz) => new() { coefficient = Coefficient(hz) };

    public static OnePole HighPass(float hz) => new() { coefficient = Coefficient(hz), highPass = true };

    /// <summary>Moves the cutoff without losing the filter's state, for sweeps.</summary>
    public void SetCutoff(float hz) => coefficient = Coefficient(hz);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        low += coefficient * (x - low);
        return highPass ? x - low : low;
    }

    static float Coefficient(float hz) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, AudioClip.SampleRate * 0.49f) / AudioClip.SampleRate);
}

public enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,

    /// <summary>Lifts or cuts a band around the frequency by the gain in decibels.</summary>
    Peak,
}

/// <summary>
/// A two-pole filter, 12 dB an octave, with a resonance (Q) that can ring at the cutoff: the body of a drum, the
/// throat of a horn, the narrow band of a whistle of wind. 0.707 is flat; higher rings.
/// </summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public Biquad(BiquadKind kind, float hz, float q = 0.707f, float gainDb = 0f) => Set(kind, hz, q, gainDb);

    /// <summary>New settings, keeping the filter's state so that a sweep stays smooth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(BiquadKind kind, float hz, float q = 0.707f, float gainDb = 0f)
    {
        var w = MathF.Tau * Math.Clamp(hz, 5f, AudioClip.SampleRate * 0.49f) / AudioClip.SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * Math.Max(q, 0.05f));
        float n0, n1, n2, d0, d1, d2;
        switch (kind)
        {
            case BiquadKind.HighPass:
                (n0, n1, n2) = ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f);
                (d0, d1, d2) = (1f + alpha, -2f * cos, 1f - alpha);
                break;
            case BiquadKind.BandPass:
                (n0, n1, n2) = (alpha, 0f, -alpha);
                (d0, d1, d2) = (1f + alpha, -2f * cos, 1f - alpha);
                break;
            case BiquadKind.Peak:
                var a = MathF.Pow(10f, gainDb / 40f);
                (n0, n1, n2) = (1f + (alpha * a), -2f * cos, 1f - (alpha * a));
                (d0, d1, d2) = (1f + (alpha / a), -2f * cos, 1f - (alpha / a));
                break;
            default:
                (n0, n1, n2) = ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f);
                (d0, d1, d2) = (1f + alpha, -2f * cos, 1f - alpha);
                break;
        }

        (b0, b1, b2, a1, a2) = (n0 / d0, n1 / d0, n2 / d0, d1 / d0, d2 / d0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        (x2, x1) = (x1, x);
        (y2, y1) = (y1, y);
        return y;
    }
}

/// <summary>A repeating echo that loses its top on each return, like a sound coming back off the harbour walls.</summary>
public sealed class Echo(float seconds, float feedback, float damping = 3000f)
{
    readonly float[] line = new float[Math.Max(1, (int)(seconds * AudioClip.SampleRate))];
    readonly float feedback = Math.Clamp(feedback, 0f, 0.95f);
    int index;
    OnePole tone = OnePole.LowPass(damping);

    /// <summary>The echoes alone for this input sample; add them to the dry sound at the level wanted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var back = line[index];
        line[index] = x + tone.Process(back * feedback);
        if (++index == line.Length)
            index = 0;
        return back;
    }
}
