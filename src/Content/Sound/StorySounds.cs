using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>The sounds of talk and reward: keys typing under a speech cloud, a cash chime, and a light pick-up.</summary>
static class StorySounds
{
    const float Rate = AudioClip.SampleRate;

    /// <summary>Offsets of the key taps in the typing loop: uneven, as a hand types, and the loop's length.</summary>
    static readonly float[] Taps = [0f, 0.065f, 0.15f, 0.205f, 0.3f, 0.355f, 0.43f];
    const float TypingLoopSeconds = 0.5f;

    /// <summary>A loop of soft key taps, each a little higher or lower than the last, so it never ticks like a clock.</summary>
    public static AudioClip Typing()
    {
        var loop = new float[Signal.Samples(TypingLoopSeconds)];
        var random = new Random(7);
        foreach (var at in Taps)
        {
            var tap = Tap(0.85f + (float)(random.NextDouble() * 0.3), (uint)random.Next(1, 1000));
            Signal.Add(loop, tap, Signal.Samples(at), 0.8f + (float)(random.NextDouble() * 0.2), wrap: true);
        }

        Signal.Normalise(loop, 0.35f);
        return new AudioClip("Typing", loop);
    }

    /// <summary>One key: a short papery click on a small hollow knock.</summary>
    static float[] Tap(float pitch, uint seed)
    {
        var sound = new float[Signal.Samples(0.04f)];
        var noise = new Noise(NoiseColour.White, seed);
        var click = new Biquad(BiquadKind.BandPass, 3200f * pitch, 1.2f);
        var knock = new Oscillator(Waveform.Sine);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (click.Process(noise.Next()) * Envelope.Strike(t, 0.0002f, 0.003f))
                + (knock.Next(210f * pitch) * Envelope.Strike(t, 0.0005f, 0.006f) * 0.6f);
        }

        Signal.FadeEnds(sound, 0.0001f, 0.005f);
        return sound;
    }

    /// <summary>Cash coming in: two bright bell notes a fifth apart over a quick shimmer of coins.</summary>
    public static AudioClip CashGain()
    {
        var sound = new float[Signal.Samples(0.7f)];
        (float Hz, float At)[] notes = [(1568f, 0f), (2349f, 0.075f)];
        foreach (var (hz, at) in notes)
        {
            var bell = new float[Signal.Samples(0.6f)];
            var (body, overtone) = (new Oscillator(Waveform.Sine), new Oscillator(Waveform.Sine));
            for (var i = 0; i < bell.Length; i++)
            {
                var t = i / Rate;
                bell[i] = (body.Next(hz) * Envelope.Strike(t, 0.002f, 0.12f))
                    + (overtone.Next(hz * 2.76f) * Envelope.Strike(t, 0.001f, 0.03f) * 0.35f);
            }

            Signal.Add(sound, bell, Signal.Samples(at));
        }

        var shimmer = new Noise(NoiseColour.White, 17);
        var air = new Biquad(BiquadKind.HighPass, 6000f, 0.9f);
        for (var i = 0; i < sound.Length; i++)
            sound[i] += air.Process(shimmer.Next()) * Envelope.Strike(i / Rate, 0.003f, 0.04f) * 0.12f;

        Signal.FadeEnds(sound, 0.0005f, 0.08f);
        Signal.Normalise(sound, 0.55f);
        return new AudioClip("Cash", sound);
    }

    /// <summary>Something taken from the street: a short rising whistle with a rustle of paper.</summary>
    public static AudioClip PickUp()
    {
        var sound = new float[Signal.Samples(0.28f)];
        var rise = new Sweep(620f, 1240f, 0.09f);
        var tone = new Oscillator(Waveform.Triangle);
        var paper = new Noise(NoiseColour.Pink, 23);
        var rustle = new Biquad(BiquadKind.BandPass, 2400f, 0.8f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (tone.Next(rise.At(t)) * Envelope.Strike(t, 0.004f, 0.06f))
                + (rustle.Process(paper.Next()) * Envelope.Strike(t, 0.002f, 0.025f) * 0.5f);
        }

        Signal.FadeEnds(sound, 0.0005f, 0.05f);
        Signal.Normalise(sound, 0.5f);
        return new AudioClip("Pick-up", sound);
    }
}
