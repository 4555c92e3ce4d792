/*
 * Synthesises weather clips by filtering seeded noise into a fresh buffer, sample by sample. Rain
 * and Wind share a fixed length and go through Seam before levelling, and their strength shapes
 * both the timbre and the final level. Thunder takes its length from the caller and fades its ends
 * instead.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>
/// The weather heard: a loop of rain whose drops thicken with its strength, a loop of wind that gusts, and claps of
/// thunder, each a sharp crack rolling off into a long low rumble.
/// </summary>
static class WeatherSounds
{
    const float LoopSeconds = 6f;

    public static AudioClip Rain(float strength, uint seed)
    {
        var sound = new float[Signal.Samples(LoopSeconds)];
        var hiss = new Noise(NoiseColour.Pink, seed);
        var tone = new Biquad(BiquadKind.BandPass, 2600f, 0.5f);
        var drops = new Noise(NoiseColour.White, seed * 7);
        var tick = new Biquad(BiquadKind.BandPass, 4200f, 3f);
        for (var i = 0; i < sound.Length; i++)
        {
            // Strength lowers the threshold, from 0.99976 at 0.3 to 0.9992 at 1, so more noise
            // samples pass. Each becomes a single impulse that sets the narrow tick filter
            // ringing; its height does not depend on strength.
            var patter = drops.Next() > 1f - (0.0008f * strength) ? 1f : 0f;
            sound[i] = (tone.Process(hiss.Next()) * 0.5f * strength) + (tick.Process(patter) * 0.8f);
        }

        Seam(sound);
        // Levelling evens out loudness, so strength has to enter the target too: 0.59 at 0.3, 0.8
        // at 1.
        Signal.Normalise(sound, 0.5f + (0.3f * strength));
        return new AudioClip($"Rain {strength:0.0}", sound);
    }

    public static AudioClip Wind(float strength, uint seed)
    {
        var sound = new float[Signal.Samples(LoopSeconds)];
        var air = new Noise(NoiseColour.Pink, seed);
        var band = new Biquad(BiquadKind.BandPass, 500f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Signal.Seconds(i);
            // Stays between 0.1 and 1, so the wind never drops out entirely.
            var gust = 0.55f + (0.45f * MathF.Sin(t * MathF.PI * 2f / LoopSeconds * 2f) * MathF.Sin(t * 1.3f));
            // Retuned at each sample so that pitch rises with loudness: at strength 1 the centre
            // moves within 395 to 800 Hz, at 0.4 within 368 to 530 Hz.
            band.Set(BiquadKind.BandPass, 350f + (450f * gust * strength), 0.7f);
            sound[i] = band.Process(air.Next()) * gust;
        }

        Seam(sound);
        Signal.Normalise(sound, 0.4f + (0.4f * strength));
        return new AudioClip($"Wind {strength:0.0}", sound);
    }

    public static AudioClip Thunder(uint seed, float seconds)
    {
        var sound = new float[Signal.Samples(seconds)];
        var crack = new Noise(NoiseColour.White, seed);
        var rumble = new Noise(NoiseColour.Brown, seed * 3);
        var low = new Biquad(BiquadKind.LowPass, 180f, 0.8f);
        var mid = new Biquad(BiquadKind.LowPass, 1400f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = Signal.Seconds(i);
            // Swings the rumble between 0.2 and 1 of its envelope; the crack is left alone.
            var roll = 0.6f + (0.4f * MathF.Sin(t * 5.1f) * MathF.Sin(t * 1.7f));
            sound[i] = (mid.Process(crack.Next()) * Envelope.Strike(t, 0.005f, 0.12f))
                + (low.Process(rumble.Next()) * Envelope.Strike(t, 0.25f, seconds * 0.3f) * roll * 3f);
        }

        Signal.Normalise(sound, 0.95f);
        Signal.FadeEnds(sound, 0.002f, 0.5f);
        return new AudioClip("Thunder", sound);
    }

    /// <summary>Blends the last half second into the first, so that the loop has no click.</summary>
    static void Seam(float[] sound)
    {
        // The buffer must hold at least this many samples, or the tail index below turns negative.
        var blend = Signal.Samples(0.5f);
        for (var i = 0; i < blend; i++)
        {
            var f = (float)i / blend;
            sound[i] = (sound[i] * f) + (sound[sound.Length - blend + i] * (1f - f));
        }

    }
}
