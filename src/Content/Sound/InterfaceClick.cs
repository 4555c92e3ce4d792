/*
 * Renders a button click sample by sample as the sum of two fixed-pitch tones and band-passed
 * noise, each under its own envelope; the noise seed is fixed.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>A button's click: a bright tick on a small wooden knock, over in a few hundredths of a second.</summary>
static class InterfaceClick
{
    const float Seconds = 0.045f;
    const float Rate = AudioClip.SampleRate;

    public static AudioClip Build()
    {
        var sound = new float[Signal.Samples(Seconds)];
        var tick = new Oscillator(Waveform.Sine);
        var knock = new Oscillator(Waveform.Triangle);
        var edge = new Noise(NoiseColour.White, 41);
        var air = new Biquad(BiquadKind.BandPass, 5000f, 1.5f);
        for (var i = 0; i < sound.Length; i++)
        {
            // Rate is a float, so the division keeps its fraction; between integers, t would stay
            // 0 for the whole clip.
            var t = i / Rate;
            sound[i] = (tick.Next(1900f) * Envelope.Strike(t, 0.0003f, 0.004f))
                + (knock.Next(560f) * Envelope.Strike(t, 0.0005f, 0.008f) * 0.5f)
                + (air.Process(edge.Next()) * Envelope.Strike(t, 0.0001f, 0.0015f) * 0.6f);
        }

        // Fading first means the level is set from the faded samples.
        Signal.FadeEnds(sound, 0.0002f, 0.01f);
        Signal.Normalise(sound, 0.6f);
        return new AudioClip("Click", sound);
    }
}
