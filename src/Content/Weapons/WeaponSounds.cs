/*
 * Synthesises the weapon sounds sample by sample, with no audio files. Each property reads a Lazy,
 * so a clip is computed on its first read, on the calling thread, and then reused. The synthesis
 * methods fill a float buffer by mixing enveloped noise and oscillators, then pass it to Finish,
 * which conditions it, sets its peak and wraps it in a clip. Oscillators, filters and noise carry
 * state from sample to sample, so each call makes its own and steps them in order.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Weapons;

/// <summary>
/// Every sound of the weapons, made in code: a gunshot is a sharp crack over a low thump with a short tail off the
/// walls; an explosion a deep boom that rolls away; a swing a rush of air. Each is built once for the run.
/// </summary>
public static class WeaponSounds
{
    /// <summary>
    /// A float, so that i / Rate gives fractions of a second; integer division would hold t at 0
    /// for the whole first second.
    /// </summary>
    const float Rate = AudioClip.SampleRate;

    static readonly Lazy<AudioClip> pistol = new(() => Shot("Pistol Shot", crack: 3200f, body: 150f, tail: 0.09f, seed: 3));
    static readonly Lazy<AudioClip> rifle = new(() => Shot("Rifle Shot", crack: 2400f, body: 110f, tail: 0.14f, seed: 5));
    static readonly Lazy<AudioClip> launcher = new(() => Thump("Launcher", 70f, 0.35f, 7));
    static readonly Lazy<AudioClip> reload = new(Reload);
    static readonly Lazy<AudioClip> swing = new(() => Rush("Swing", 0.28f, 900f, 11));
    static readonly Lazy<AudioClip> throwing = new(() => Rush("Throw", 0.35f, 600f, 13));
    static readonly Lazy<AudioClip> thwack = new(BuildThwack);
    static readonly Lazy<AudioClip> grinder = new(Grinder);
    static readonly Lazy<AudioClip> blast = new(() => Blast("Explosion", 1.8f, 17));
    static readonly Lazy<AudioClip> hiss = new(() => Rush("Smoke", 1.6f, 2500f, 19));
    static readonly Lazy<AudioClip> pickUp = new(PickUp);

    public static AudioClip PistolShot => pistol.Value;
    public static AudioClip RifleShot => rifle.Value;
    public static AudioClip LauncherShot => launcher.Value;
    public static AudioClip ReloadClack => reload.Value;
    public static AudioClip Swing => swing.Value;
    public static AudioClip ThrowWhoosh => throwing.Value;
    public static AudioClip Thwack => thwack.Value;
    public static AudioClip GrinderLoop => grinder.Value;
    public static AudioClip Explosion => blast.Value;
    public static AudioClip SmokeHiss => hiss.Value;
    public static AudioClip PickUpChime => pickUp.Value;

    static AudioClip Shot(string name, float crack, float body, float tail, uint seed)
    {
        var sound = new float[Signal.Samples(0.6f)];
        var noise = new Noise(NoiseColour.White, seed);
        // Takes the seed after the one given, as Blast does too, so the two noises differ. Leave a
        // gap between the seeds in the fields above: the pistol uses 3 and 4, the rifle 5 and 6.
        var rumble = new Noise(NoiseColour.Brown, seed + 1);
        var edge = new Biquad(BiquadKind.BandPass, crack, 0.9f);
        var low = new Oscillator(Waveform.Sine);
        var echo = new Echo(0.07f, 0.35f, 2500f);
        // The thump falls in pitch from 1.8 to 0.6 times body: for the pistol's 150 Hz, from 270
        // to 90 Hz in 0.12 s.
        var drop = new Sweep(body * 1.8f, body * 0.6f, 0.12f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // Three layers: the filtered crack, the falling thump and the rumble, the only one
            // whose envelope the tail parameter sets.
            var dry = (edge.Process(noise.Next()) * Envelope.Strike(t, 0.0004f, 0.012f) * 1.4f)
                + (low.Next(drop.At(t)) * Envelope.Strike(t, 0.001f, 0.04f))
                + (rumble.Next() * Envelope.Strike(t, 0.002f, tail) * 0.5f);
            // The echo is fed the dry sample, not the mix, and joins at half strength.
            sound[i] = dry + (echo.Process(dry) * 0.5f);
        }

        return Finish(name, sound, 0.95f);
    }

    static AudioClip Thump(string name, float hz, float seconds, uint seed)
    {
        // The extra 0.2 s leaves room for the sound to die away; the launcher's 0.35 s gives a
        // 0.55 s buffer.
        var sound = new float[Signal.Samples(seconds + 0.2f)];
        var low = new Oscillator(Waveform.Sine);
        var air = new Noise(NoiseColour.Pink, seed);
        var lowPass = OnePole.LowPass(1200f);
        var drop = new Sweep(hz * 2.2f, hz, 0.15f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (low.Next(drop.At(t)) * Envelope.Strike(t, 0.002f, seconds * 0.3f))
                + (lowPass.Process(air.Next()) * Envelope.Strike(t, 0.001f, 0.05f) * 0.8f);
        }

        return Finish(name, sound, 0.9f);
    }

    static AudioClip Reload()
    {
        // Magazine out, magazine in, the slide let go.
        var sound = new float[Signal.Samples(0.55f)];
        var noise = new Noise(NoiseColour.White, 23);
        var click = new Biquad(BiquadKind.BandPass, 2600f, 4f);
        var clack = new Biquad(BiquadKind.BandPass, 1300f, 3f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var n = noise.Next();
            // Three hits, at 0, 0.22 and 0.42 s. Subtracting the offset makes t negative before a
            // hit, so this counts on Strike being silent there. Both filters take the same noise
            // sample.
            sound[i] = (click.Process(n) * (Envelope.Strike(t, 0.0003f, 0.006f) + Envelope.Strike(t - 0.22f, 0.0003f, 0.008f)))
                + (clack.Process(n) * Envelope.Strike(t - 0.42f, 0.0004f, 0.02f) * 1.3f);
        }

        return Finish("Reload", sound, 0.7f);
    }

    static AudioClip Rush(string name, float seconds, float hz, uint seed)
    {
        var sound = new float[Signal.Samples(seconds)];
        var noise = new Noise(NoiseColour.White, seed);
        var band = new Biquad(BiquadKind.BandPass, hz, 1.2f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var k = t / seconds;
            // Retuned at every sample, the band climbs from 0.6 to 1.5 times hz, which makes the
            // air seem to rush past: 540 to 1350 Hz for the swing's 900.
            band.Set(BiquadKind.BandPass, hz * (0.6f + (0.9f * k)), 1.2f);
            // The squared sine is 0 at the start, 1 halfway and back near 0 at the end, so the
            // rush swells and dies without a click.
            sound[i] = band.Process(noise.Next()) * MathF.Sin(MathF.PI * k) * MathF.Sin(MathF.PI * k);
        }

        return Finish(name, sound, 0.6f);
    }

    static AudioClip BuildThwack()
    {
        var sound = new float[Signal.Samples(0.3f)];
        var noise = new Noise(NoiseColour.Pink, 29);
        var body = new Biquad(BiquadKind.BandPass, 220f, 2.5f);
        var knock = new Oscillator(Waveform.Triangle);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // Muffled noise around 220 Hz gives the slap, and a short 140 Hz triangle tone the
            // knock beneath it.
            sound[i] = (body.Process(noise.Next()) * Envelope.Strike(t, 0.0005f, 0.03f) * 2f)
                + (knock.Next(140f) * Envelope.Strike(t, 0.001f, 0.05f));
        }

        return Finish("Thwack", sound, 0.85f);
    }

    static AudioClip Grinder()
    {
        // A whine with a rough edge; the length is a whole number of its cycles, so the loop has no seam.
        const float Hz = 220f;
        // 80 cycles at 220 Hz last about 0.364 s, in which the upper tone, at four times the
        // pitch, makes 320. Keep both the 80 and the multiple whole if either changes.
        var sound = new float[Signal.Samples(80f / Hz)];
        var whine = new Oscillator(Waveform.Saw);
        var upper = new Oscillator(Waveform.Sine);
        var grit = new Noise(NoiseColour.White, 31);
        var band = new Biquad(BiquadKind.BandPass, 3000f, 1f);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = (whine.Next(Hz) * 0.35f) + (upper.Next(Hz * 4f) * 0.2f) + (band.Process(grit.Next()) * 0.3f);
        // A fade would be heard as a dip at every repeat of the loop.
        return Finish("Grinder", sound, 0.45f, fade: false);
    }

    static AudioClip Blast(string name, float seconds, uint seed)
    {
        var sound = new float[Signal.Samples(seconds)];
        var rumble = new Noise(NoiseColour.Brown, seed);
        var debris = new Noise(NoiseColour.White, seed + 1);
        var low = new Oscillator(Waveform.Sine);
        var lowPass = OnePole.LowPass(500f);
        var crackle = new Biquad(BiquadKind.BandPass, 1800f, 0.8f);
        var drop = new Sweep(90f, 32f, 0.6f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (low.Next(drop.At(t)) * Envelope.Strike(t, 0.003f, 0.25f) * 1.2f)
                + (lowPass.Process(rumble.Next()) * Envelope.Strike(t, 0.005f, 0.45f) * 2.5f)
                + (crackle.Process(debris.Next()) * Envelope.Strike(t, 0.001f, 0.08f) * 0.9f);
        }

        // The layers' weights add up to 4.6, so the sum can run well past 1. Saturating comes
        // before Finish, which then sets the final peak.
        Signal.Saturate(sound, 1.5f);
        return Finish(name, sound, 0.98f);
    }

    static AudioClip PickUp()
    {
        var sound = new float[Signal.Samples(0.4f)];
        var a = new Oscillator(Waveform.Triangle);
        var b = new Oscillator(Waveform.Triangle);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // The second note, 990 Hz, is a fifth above the first and enters 0.09 s later, while
            // the first still rings.
            sound[i] = (a.Next(660f) * Envelope.Strike(t, 0.002f, 0.08f)) + (b.Next(990f) * Envelope.Strike(t - 0.09f, 0.002f, 0.12f));
        }

        return Finish("Pick Up", sound, 0.5f);
    }

    /// <summary>
    /// Works on the buffer in place and hands it to the clip, so callers must not reuse it. The
    /// peak sets how loud clips are against each other, from 0.45 for the grinder to 0.98 for the
    /// explosion.
    /// </summary>
    static AudioClip Finish(string name, float[] sound, float peak, bool fade = true)
    {
        if (fade)
            Signal.FadeEnds(sound, 0.0002f, 0.03f);
        Signal.RemoveOffset(sound);
        // Comes last because fading and removing the offset both change the peak.
        Signal.Normalise(sound, peak);
        return new AudioClip(name, sound);
    }
}
