namespace Lowtide.Engine.Audio;

/// <summary>
/// Keeps the summed output under its ceiling: the gain drops at once when a peak would pass it, and comes back
/// slowly, so that loud moments duck together instead of clipping into a buzz.
/// </summary>
sealed class Limiter
{
    public const float Ceiling = 0.98f;

    /// <summary>About a quarter of a second to recover from a loud peak.</summary>
    const float ReleasePerSample = 1f / (0.25f * AudioClip.SampleRate);

    float gain = 1f;

    public void Process(Span<float> interleavedStereo)
    {
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(interleavedStereo[i]), Math.Abs(interleavedStereo[i + 1]));
            var needed = peak > Ceiling ? Ceiling / peak : 1f;
            gain = needed < gain ? needed : Math.Min(needed, gain + ReleasePerSample);
            interleavedStereo[i] *= gain;
            interleavedStereo[i + 1] *= gain;
        }
    }
}
