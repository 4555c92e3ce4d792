using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Audio.Synthesis;

/// <summary>Working on whole buffers of samples: laying sounds into a mix, measuring and levelling them.</summary>
public static class Signal
{
    public static int Samples(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    public static float Seconds(int samples) => (float)samples / AudioClip.SampleRate;

    /// <summary>
    /// Adds a sound into a buffer from a sample onwards; with <paramref name="wrap"/> what runs past the end comes
    /// round to the start, which is how a loop carries the tail of its last note into its first bar.
    /// </summary>
    public static void Add(Span<float> into, ReadOnlySpan<float> sound, int at, float gain = 1f, bool wrap = false)
    {
        if (into.IsEmpty)
            return;
        if (!wrap)
        {
            var skip = Math.Max(0, -at);
            var start = Math.Max(0, at);
            if (skip < sound.Length && start < into.Length)
                AddScaled(into[start..], sound[skip..], gain);
            return;
        }

        at = ((at % into.Length) + into.Length) % into.Length;
        while (!sound.IsEmpty)
        {
            var n = Math.Min(sound.Length, into.Length - at);
            AddScaled(into.Slice(at, n), sound[..n], gain);
            sound = sound[n..];
            at = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddScaled(Span<float> into, ReadOnlySpan<float> sound, float gain)
    {
        var n = Math.Min(into.Length, sound.Length);
        for (var i = 0; i < n; i++)
            into[i] += sound[i] * gain;
    }

    public static float Peak(ReadOnlySpan<float> sound)
    {
        var peak = 0f;
        foreach (var s in sound)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The root-mean-square level: how loud a stretch sounds on average, where the peak tells only its top.</summary>
    public static float Rms(ReadOnlySpan<float> sound)
    {
        if (sound.IsEmpty)
            return 0f;
        var sum = 0.0;
        foreach (var s in sound)
            sum += s * s;
        return (float)Math.Sqrt(sum / sound.Length);
    }

    public static void Scale(Span<float> sound, float gain)
    {
        for (var i = 0; i < sound.Length; i++)
            sound[i] *= gain;
    }

    /// <summary>Scales a sound so that its loudest sample reaches the given peak; silence stays silent.</summary>
    public static void Normalise(Span<float> sound, float peak = 0.9f)
    {
        var top = Peak(sound);
        if (top > 1e-9f)
            Scale(sound, peak / top);
    }

    /// <summary>Rounds off hard peaks smoothly: quiet samples pass nearly unchanged, loud ones bend under 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Saturate(Span<float> sound, float drive = 1f)
    {
        var norm = 1f / SoftClip(drive);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = SoftClip(sound[i] * drive) * norm;
    }

    /// <summary>The hyperbolic tangent, worked out through one exponential, which is several times quicker here.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        var x2 = Math.Clamp(2f * x, -40f, 40f);
        return 1f - (2f / (MathF.Exp(x2) + 1f));
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public static void FadeEnds(Span<float> sound, float fadeIn, float fadeOut)
    {
        var a = Math.Min(Samples(fadeIn), sound.Length);
        for (var i = 0; i < a; i++)
            sound[i] *= (float)i / a;
        var b = Math.Min(Samples(fadeOut), sound.Length);
        for (var i = 0; i < b; i++)
            sound[sound.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>Removes any constant offset, which would waste headroom and thump when the sound starts.</summary>
    public static void RemoveOffset(Span<float> sound)
    {
        if (sound.IsEmpty)
            return;
        var mean = 0.0;
        foreach (var s in sound)
            mean += s;
        var offset = (float)(mean / sound.Length);
        for (var i = 0; i < sound.Length; i++)
            sound[i] -= offset;
    }
}
