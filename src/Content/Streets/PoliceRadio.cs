using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Streets;

/// <summary>
/// The dispatcher on the police radio, made in code: a squelch, a few seconds of clipped, narrow-band chatter whose
/// syllables rise and fall like speech, and the squelch again. The armed-suspect call is longer and more urgent.
/// </summary>
public static class PoliceRadio
{
    const float Rate = AudioClip.SampleRate;

    static readonly Lazy<AudioClip> pursuit = new(() => Call("Radio: in pursuit", 2.2f, 5.5f, 180f, 81));
    static readonly Lazy<AudioClip> armed = new(() => Call("Radio: armed suspect", 3.2f, 7.5f, 215f, 82));

    public static AudioClip InPursuit => pursuit.Value;
    public static AudioClip ArmedSuspect => armed.Value;

    static AudioClip Call(string name, float seconds, float syllablesPerSecond, float pitch, uint seed)
    {
        const float Squelch = 0.12f;
        var total = seconds + (2f * Squelch);
        var sound = new float[Signal.Samples(total)];
        var hiss = new Noise(NoiseColour.White, seed);
        var voice = new Oscillator(Waveform.Saw);
        var mouth = new Biquad(BiquadKind.BandPass, 900f, 2.5f);
        var band = new Biquad(BiquadKind.BandPass, 1600f, 0.8f);
        var feel = new Random((int)seed);
        var syllable = 0f;
        var next = 0f;
        var formant = 900f;
        var tone = pitch;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            float s;
            if (t < Squelch || t > total - Squelch)
            {
                s = hiss.Next() * 0.5f;
            }
            else
            {
                if (t >= next)
                {
                    // A new syllable: its own vowel, pitch and length, with gaps between words.
                    syllable = t;
                    next = t + ((0.6f + (float)feel.NextDouble()) / syllablesPerSecond);
                    formant = 600f + ((float)feel.NextDouble() * 1400f);
                    tone = pitch * (0.85f + ((float)feel.NextDouble() * 0.35f));
                    if (feel.NextDouble() < 0.15)
                        next += 0.12f;
                    mouth.Set(BiquadKind.BandPass, formant, 2.5f);
                }

                var span = MathF.Max(0.01f, next - syllable);
                var shape = MathF.Sin(MathF.PI * Math.Clamp((t - syllable) / span, 0f, 1f));
                s = (mouth.Process(voice.Next(tone)) * shape * 1.4f) + (hiss.Next() * 0.06f);
            }

            sound[i] = Signal.SoftClip(band.Process(s) * 2.2f);
        }

        Signal.Normalise(sound, 0.8f);
        return new AudioClip(name, sound);
    }
}
