using System.Globalization;

namespace Lowtide.Engine.Audio;

/// <summary>A sound held in memory: mono samples at 44,100 per second, from -1 to 1.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    readonly float[] samples;

    /// <summary>Takes the samples as they are; the clip never changes them, and nobody else should.</summary>
    public AudioClip(string name, float[] samples)
    {
        if (samples.Length == 0)
            throw new ArgumentException($"The clip {name} has no samples.", nameof(samples));
        Name = name;
        this.samples = samples;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    public float Length => (float)samples.Length / SampleRate;

    /// <summary>The sample at a fractional position, read between its two neighbours.</summary>
    internal float Read(double position, bool wrap)
    {
        var index = (int)position;
        var fraction = (float)(position - index);
        var next = index + 1;
        if (next >= samples.Length)
            next = wrap ? 0 : index;
        return samples[index] + ((samples[next] - samples[index]) * fraction);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({Length:0.00} s)");
}
