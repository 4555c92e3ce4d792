using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Audio.Synthesis;

public enum Waveform
{
    /// <summary>Pure and round: whistles, sub bass, bells.</summary>
    Sine,

    /// <summary>Every harmonic: bright, buzzy, the raw stuff of brass, strings and engines.</summary>
    Saw,

    /// <summary>Odd harmonics: hollow, reedy; the pulse width thins it.</summary>
    Square,

    /// <summary>Odd harmonics falling fast: soft, flute-like.</summary>
    Triangle,
}

/// <summary>
/// A tone generator that keeps its phase from sample to sample, so that its frequency can glide without clicks.
/// Saw and square are band-limited at their jumps, which keeps high notes free of whistling alias tones.
/// Like every per-sample step of the toolkit it is compiled fully optimised from its first call: sounds are made
/// at start-up, before the runtime would get round to optimising them.
/// </summary>
public struct Oscillator(Waveform shape, float phase = 0f)
{
    float phase = phase - MathF.Floor(phase);

    public Waveform Shape { get; set; } = shape;

    /// <summary>For the square: the share of each cycle spent high.</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>The next sample at this frequency; the phase shift (in cycles) lets one oscillator modulate another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float hz, float phaseShift = 0f)
    {
        var step = Math.Clamp(hz / AudioClip.SampleRate, 0f, 0.5f);
        var p = phase + phaseShift;
        p -= MathF.Floor(p);
        var value = Shape switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Saw => (2f * p) - 1f - Blep(p, step),
            Waveform.Square => SquareAt(p, step),
            _ => 1f - (4f * MathF.Abs(p - 0.5f)),
        };
        phase += step;
        phase -= MathF.Floor(phase);
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float SquareAt(float p, float step)
    {
        var width = Math.Clamp(PulseWidth, 0.01f, 0.99f);
        var value = p < width ? 1f : -1f;
        var fall = p - width;
        return value + Blep(p, step) - Blep(fall - MathF.Floor(fall), step);
    }

    /// <summary>A small polynomial correction around each jump of a sharp waveform, rounding it off over one sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Blep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
