/*
 * Checks the building blocks of generated sound by their measurable results: pitch by counting
 * zero crossings, loudness by peak and RMS, envelopes by their level at chosen times. Render pulls
 * samples one at a time from a stateful generator, so each measurement starts from a newly built
 * oscillator, filter or noise source. The ranges are loose where the exact curve does not matter
 * and tight where timing does.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    static float[] Render(int samples, Func<float> next) => Enumerable.Range(0, samples).Select(_ => next()).ToArray();

    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle of a simple wave. A sample
    /// landing exactly on zero is counted once, because the next pair no longer starts below zero.
    /// </summary>
    static int UpwardCrossings(float[] sound)
    {
        var n = 0;
        for (var i = 1; i < sound.Length; i++)
            if (sound[i - 1] < 0f && sound[i] >= 0f)
                n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void Every_waveform_sounds_at_the_frequency_asked_within_full_scale(Waveform shape)
    {
        var oscillator = new Oscillator(shape, 0.3f);
        var second = Render(AudioClip.SampleRate, () => oscillator.Next(440f));

        // One second of sound makes the count equal the frequency in hertz. The cycle cut by
        // either end of the window may add or lose one crossing.
        Assert.InRange(UpwardCrossings(second), 439, 441);
        Assert.InRange(Signal.Peak(second), 0.9f, 1.1f);
    }

    [Fact]
    public void A_low_pass_keeps_the_lows_and_cuts_the_highs()
    {
        float Through(float hz)
        {
            var filter = new Biquad(BiquadKind.LowPass, 500f);
            var tone = new Oscillator(Waveform.Sine);
            // The first 2000 samples are left out so that the filter's settling does not colour
            // the measurement.
            return Signal.Rms(Render(AudioClip.SampleRate / 4, () => filter.Process(tone.Next(hz))).AsSpan(2000));
        }

        // A full-scale sine has an RMS of about 0.707, which 100 Hz should keep. At 5000 Hz, ten
        // times the cutoff, a second-order filter leaves about a hundredth, near 0.007.
        Assert.InRange(Through(100f), 0.65f, 0.75f);
        Assert.InRange(Through(5000f), 0f, 0.01f);
    }

    [Theory]
    [InlineData(NoiseColour.White)]
    [InlineData(NoiseColour.Pink)]
    [InlineData(NoiseColour.Brown)]
    public void Noise_is_the_same_for_a_seed_and_different_for_another(NoiseColour colour)
    {
        float[] Take(uint seed)
        {
            var noise = new Noise(colour, seed);
            return Render(4000, noise.Next);
        }

        Assert.Equal(Take(7), Take(7));
        Assert.NotEqual(Take(7), Take(8));
        Assert.InRange(Signal.Rms(Take(7)), 0.1f, 0.7f);
    }

    [Fact]
    public void An_envelope_rises_holds_its_sustain_and_releases_to_silence_on_time()
    {
        // With the note held for 1 s, the attack ends at 0.1, the decay at 0.3 and the release at
        // 1.3.
        var adsr = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.3f);

        Assert.Equal(0.5f, adsr.Level(0.05f, held: 1f), 4);
        Assert.Equal(1f, adsr.Level(0.1f, held: 1f), 4);
        Assert.Equal(0.5f, adsr.Level(0.8f, held: 1f), 4);
        Assert.InRange(adsr.Level(1.1f, held: 1f), 0.01f, 0.49f);
        Assert.Equal(0f, adsr.Level(1.3f, held: 1f), 6);
        Assert.Equal(0f, adsr.Level(1.4f, held: 1f));
    }

    [Fact]
    public void A_sound_laid_past_the_end_of_a_loop_comes_round_to_its_start()
    {
        var loop = new float[10];
        // Index 8 takes 1, index 9 takes 2, and the third sample falls on index 10, which wraps to
        // 0.
        Signal.Add(loop, [1f, 2f, 3f], at: 8, wrap: true);

        Assert.Equal([3f, 0, 0, 0, 0, 0, 0, 0, 1f, 2f], loop);
    }
}
