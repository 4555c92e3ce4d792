using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Enemies;

/// <summary>The sounds of a fist fight and a gunfight: a dull body blow, a sharp smack, a swish and a pistol's crack.</summary>
public static class FightSounds
{
    const float Rate = AudioClip.SampleRate;

    static readonly Lazy<AudioClip> thud = new(() => Blow("Thud", 95f, 0.16f, 900f, 7));
    static readonly Lazy<AudioClip> smack = new(() => Blow("Smack", 160f, 0.11f, 2600f, 13));
    static readonly Lazy<AudioClip> swish = new(MakeSwish);
    static readonly Lazy<AudioClip> shot = new(MakeShot);

    public static AudioClip Thud => thud.Value;
    public static AudioClip Smack => smack.Value;
    public static AudioClip Swish => swish.Value;
    public static AudioClip Shot => shot.Value;

    /// <summary>A low knock of flesh with a short burst of slap on top.</summary>
    static AudioClip Blow(string name, float pitch, float seconds, float slapAt, int seed)
    {
        var sound = new float[Signal.Samples(seconds)];
        var body = new Oscillator(Waveform.Sine);
        var slap = new Noise(NoiseColour.White, (uint)seed);
        var band = new Biquad(BiquadKind.BandPass, slapAt, 0.9f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var drop = pitch * (1f + (1.5f * MathF.Exp(-t * 40f)));
            sound[i] = (body.Next(drop) * Envelope.Strike(t, 0.001f, seconds * 0.35f))
                + (band.Process(slap.Next()) * Envelope.Strike(t, 0.0005f, 0.018f) * 0.9f);
        }

        Signal.FadeEnds(sound, 0.0005f, 0.02f);
        Signal.Normalise(sound, 0.8f);
        return new AudioClip(name, sound);
    }

    /// <summary>Air torn by a swung arm or club: filtered noise that sweeps up and away.</summary>
    static AudioClip MakeSwish()
    {
        const float Seconds = 0.28f;
        var sound = new float[Signal.Samples(Seconds)];
        var air = new Noise(NoiseColour.White, 23);
        var band = new Biquad(BiquadKind.BandPass, 700f, 1.2f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var rise = MathF.Sin(MathF.PI * t / Seconds);
            if (i % 64 == 0)
                band.Set(BiquadKind.BandPass, 600f + (1800f * t / Seconds), 1.2f);
            sound[i] = band.Process(air.Next()) * rise * rise;
        }

        Signal.FadeEnds(sound, 0.002f, 0.03f);
        Signal.Normalise(sound, 0.5f);
        return new AudioClip("Swish", sound);
    }

    /// <summary>A pistol: a hard crack, a low boom under it and a short tail off the walls.</summary>
    static AudioClip MakeShot()
    {
        const float Seconds = 0.45f;
        var sound = new float[Signal.Samples(Seconds)];
        var crack = new Noise(NoiseColour.White, 31);
        var boom = new Oscillator(Waveform.Sine);
        var tail = new Noise(NoiseColour.Pink, 37);
        var low = new Biquad(BiquadKind.LowPass, 1400f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (crack.Next() * Envelope.Strike(t, 0.0002f, 0.012f))
                + (boom.Next(70f + (90f * MathF.Exp(-t * 30f))) * Envelope.Strike(t, 0.001f, 0.09f) * 0.9f)
                + (low.Process(tail.Next()) * Envelope.Strike(t, 0.01f, 0.22f) * 0.35f);
        }

        Signal.FadeEnds(sound, 0.0002f, 0.05f);
        Signal.Normalise(sound, 0.9f);
        return new AudioClip("Shot", sound);
    }
}
