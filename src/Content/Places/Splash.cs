/*
 * Synthesises three variants of a splash on first use and keeps them for later calls. Each differs
 * in its noise seed and in the pitch of its band-pass filter, so repeats need not sound alike.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Places;

/// <summary>Water slapping a raft's logs: a soft thump and a wash of filtered noise that hisses away.</summary>
static class Splash
{
    const float Seconds = 0.9f;
    const float Rate = AudioClip.SampleRate;

    public static readonly Lazy<AudioClip[]> Clips = new(() => [Build(31, 700f), Build(57, 950f), Build(83, 560f)]);

    static AudioClip Build(uint seed, float body)
    {
        var sound = new float[Signal.Samples(Seconds)];
        var wash = new Noise(NoiseColour.White, seed);
        var water = new Biquad(BiquadKind.BandPass, body, 0.8f);
        var hiss = new Biquad(BiquadKind.HighPass, 3000f, 0.7f);
        var thump = new Oscillator(Waveform.Sine);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // One noise sample feeds both filters, so wash and hiss come from the same source. The
            // filters carry state, so samples must be run once each and in order.
            var n = wash.Next();
            sound[i] = (water.Process(n) * Envelope.Strike(t, 0.01f, 0.35f))
                + (hiss.Process(n) * Envelope.Strike(t, 0.02f, 0.5f) * 0.25f)
                + (thump.Next(90f) * Envelope.Strike(t, 0.004f, 0.08f) * 0.4f);
        }

        Signal.FadeEnds(sound, 0.002f, 0.1f);
        Signal.Normalise(sound, 0.5f);
        return new AudioClip("Splash", sound);
    }
}
