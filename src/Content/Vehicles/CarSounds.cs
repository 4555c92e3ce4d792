/*
 * Synthesises each clip sample by sample into a float buffer and wraps it in an AudioClip. The
 * generators run through Lazy fields, so a clip is made once, on the first read of its property or
 * when Prepare reads them all in parallel and waits for the last. Oscillators, noises and filters
 * carry state from one sample to the next, so each generator creates its own and walks its buffer
 * in order. The fixed seeds give the same noise on every run.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Vehicles;

/// <summary>
/// The sounds of the town's cars, made in code and kept for the run: an engine loop that is pitched by the revs, the
/// horn, the alarm's wail, knocks, the door, a burning crackle and the explosion.
/// </summary>
public static class CarSounds
{
    const float Rate = AudioClip.SampleRate;

    static readonly Lazy<AudioClip> engine = new(Engine);
    static readonly Lazy<AudioClip> horn = new(Horn);
    static readonly Lazy<AudioClip> alarm = new(Alarm);
    static readonly Lazy<AudioClip> door = new(() => Knock("Car door", 0.25f, 160f, 41));
    /// <summary>
    /// The same array goes to every reader of Hits, so treat it as read-only.
    /// </summary>
    static readonly Lazy<AudioClip[]> hits = new(() => [Knock("Car hit 1", 0.35f, 110f, 51), Knock("Car hit 2", 0.4f, 80f, 52), Knock("Car hit 3", 0.3f, 140f, 53)]);
    static readonly Lazy<AudioClip> fire = new(Fire);
    static readonly Lazy<AudioClip> explosion = new(Explosion);

    /// <summary>One second of a four-cylinder idling, looping without a seam; pitch it up for revs.</summary>
    public static AudioClip EngineLoop => engine.Value;

    public static AudioClip HornNote => horn.Value;
    public static AudioClip AlarmLoop => alarm.Value;
    public static AudioClip DoorShut => door.Value;
    public static AudioClip[] Hits => hits.Value;
    public static AudioClip FireLoop => fire.Value;
    public static AudioClip Boom => explosion.Value;

    /// <summary>Builds every car sound now, side by side, so that none is made in the middle of a drive.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => _ = EngineLoop, () => _ = HornNote, () => _ = AlarmLoop, () => _ = DoorShut, () => _ = Hits, () => _ = FireLoop, () => _ = Boom,
        () => _ = RadioSongs.All);

    static AudioClip Engine()
    {
        // Firing pulses at a whole number of cycles per loop, so the end meets the start.
        const float Firing = 32f;
        var sound = new float[Signal.Samples(1f)];
        var pulse = new Oscillator(Waveform.Saw);
        var low = new Oscillator(Waveform.Sine);
        var tone = new Biquad(BiquadKind.LowPass, 420f, 1.2f);
        var rumble = new Noise(NoiseColour.Brown, 7);
        for (var i = 0; i < sound.Length; i++)
        {
            // The sine runs at half of Firing, 16 whole cycles in the one-second loop. Keep Firing
            // even: 33 would give 16.5 cycles, and the sine would end half a cycle away from where
            // it began.
            var raw = (pulse.Next(Firing) * 0.6f) + (low.Next(Firing * 0.5f) * 0.5f) + (rumble.Next() * 0.4f);
            sound[i] = Signal.SoftClip(tone.Process(raw) * 1.6f);
        }

        // The offset goes first, since shifting the samples after levelling would alter the peak.
        Signal.RemoveOffset(sound);
        Signal.Normalise(sound, 0.8f);
        return new AudioClip("Car engine", sound);
    }

    static AudioClip Horn()
    {
        var sound = new float[Signal.Samples(0.55f)];
        var a = new Oscillator(Waveform.Square) { PulseWidth = 0.4f };
        var b = new Oscillator(Waveform.Square) { PulseWidth = 0.4f };
        var body = new Biquad(BiquadKind.LowPass, 1800f, 0.9f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // The two notes lie about a major third apart. Edges is given the buffer's own 0.55 s;
            // change both together, or the closing fade misses the end.
            sound[i] = body.Process((a.Next(415f) + b.Next(523f)) * 0.5f) * Envelope.Edges(t, 0.55f, 0.02f);
        }

        Signal.Normalise(sound, 0.8f);
        return new AudioClip("Car horn", sound);
    }

    static AudioClip Alarm()
    {
        // Two seconds: a rising whoop, then a fast two-tone, round and round.
        var sound = new float[Signal.Samples(2f)];
        var siren = new Oscillator(Waveform.Triangle);
        var edge = new Biquad(BiquadKind.LowPass, 2500f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // The first second climbs from 700 to 1300 Hz. After it, t * 8 passes a whole number
            // every eighth of a second: at t = 1 it is 8, which is even and gives 950 Hz; at 1.125
            // it is 9 and gives 1250 Hz.
            var hz = t < 1f ? 700f + (600f * t) : ((int)(t * 8f) % 2 == 0 ? 950f : 1250f);
            sound[i] = edge.Process(siren.Next(hz)) * 0.7f;
        }

        return new AudioClip("Car alarm", sound);
    }

    static AudioClip Knock(string name, float seconds, float hz, uint seed)
    {
        var sound = new float[Signal.Samples(seconds)];
        var thud = new Oscillator(Waveform.Sine);
        var rattle = new Noise(NoiseColour.White, seed);
        var metal = new Biquad(BiquadKind.BandPass, 1900f, 3f);
        // The thud slides down an octave over the length of the clip, from 160 to 80 Hz for the
        // door.
        var fall = new Sweep(hz, hz * 0.5f, seconds);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (thud.Next(fall.At(t)) * Envelope.Strike(t, 0.002f, 0.06f)) + (metal.Process(rattle.Next()) * Envelope.Strike(t, 0.001f, 0.03f) * 0.8f);
        }

        Signal.Normalise(sound, 0.9f);
        return new AudioClip(name, sound);
    }

    static AudioClip Fire()
    {
        var sound = new float[Signal.Samples(3f)];
        var roar = new Noise(NoiseColour.Brown, 61);
        var crackle = new Noise(NoiseColour.White, 62);
        var pops = new Random(63);
        var pop = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            // About one sample in 1,667 starts a pop. It sets the level to 1 instead of adding to
            // it, so pops close together cannot pile up, and the factor of 0.996 halves the level
            // every 173 samples or so.
            if (pops.NextDouble() < 0.0006)
                pop = 1f;
            pop *= 0.996f;
            sound[i] = (roar.Next() * 0.5f) + (crackle.Next() * pop * 0.6f);
        }

        // The two ends are unrelated noise, so both are faded to keep the loop's join from
        // clicking.
        Signal.FadeEnds(sound, 0.05f, 0.05f);
        Signal.Normalise(sound, 0.7f);
        return new AudioClip("Car fire", sound);
    }

    static AudioClip Explosion()
    {
        var sound = new float[Signal.Samples(2.5f)];
        var blast = new Noise(NoiseColour.White, 71);
        var body = new Noise(NoiseColour.Brown, 72);
        var shut = OnePole.LowPass(6000f);
        var thump = new Oscillator(Waveform.Sine);
        var drop = new Sweep(90f, 30f, 0.6f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // The cutoff starts at 6200 Hz, is near 500 after one second and stays above 200, so
            // the crack grows duller as it dies away.
            shut.SetCutoff(6000f * MathF.Exp(-t * 3f) + 200f);
            var crack = shut.Process(blast.Next()) * Envelope.Strike(t, 0.001f, 0.12f);
            var rumble = body.Next() * Envelope.Strike(t, 0.01f, 0.6f);
            sound[i] = Signal.SoftClip((crack * 1.2f) + rumble + (thump.Next(drop.At(t)) * Envelope.Strike(t, 0.003f, 0.25f)));
        }

        Signal.Normalise(sound, 0.95f);
        return new AudioClip("Car explosion", sound);
    }
}
