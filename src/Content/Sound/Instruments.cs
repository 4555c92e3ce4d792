using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>The street band, one note at a time: each call returns the note's samples from its first to its last.</summary>
static class Instruments
{
    const float Rate = Lowtide.Engine.Audio.AudioClip.SampleRate;

    /// <summary>Filters that follow an envelope are re-tuned this often, in samples; often enough to sound smooth.</summary>
    const int ControlStep = 32;

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A round, short kick: a sine that drops in pitch, with a soft click of beater on skin.</summary>
    public static float[] Kick()
    {
        var sound = new float[Signal.Samples(0.45f)];
        var body = new Oscillator(Waveform.Sine);
        var drop = new Sweep(110f, 46f, 0.12f);
        var beater = new Noise(NoiseColour.White, 11);
        var thin = OnePole.HighPass(1500f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            sound[i] = (body.Next(drop.At(t)) * Envelope.Strike(t, 0.002f, 0.09f))
                + (thin.Process(beater.Next()) * Envelope.Strike(t, 0.0005f, 0.004f) * 0.4f);
        }

        return sound;
    }

    /// <summary>A warm snare played with a soft stick: a short drum tone under a band of rattle.</summary>
    public static float[] Snare()
    {
        var sound = new float[Signal.Samples(0.35f)];
        var skin = new Oscillator(Waveform.Triangle);
        var drop = new Sweep(220f, 180f, 0.05f);
        var wires = new Noise(NoiseColour.White, 23);
        var band = new Biquad(BiquadKind.BandPass, 1800f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var rattle = band.Process(wires.Next());
            sound[i] = (skin.Next(drop.At(t)) * Envelope.Strike(t, 0.001f, 0.035f) * 0.6f)
                + (rattle * ((Envelope.Strike(t, 0.001f, 0.05f) * 1.4f) + (Envelope.Strike(t, 0.001f, 0.12f) * 0.3f)));
        }

        return sound;
    }

    /// <summary>A hi-hat: high hiss that dies fast when closed and rings on when open.</summary>
    public static float[] Hat(bool open)
    {
        var sound = new float[Signal.Samples(open ? 0.35f : 0.09f)];
        var hiss = new Noise(NoiseColour.White, open ? 31u : 37u);
        var high = new Biquad(BiquadKind.HighPass, 7000f, 0.7f);
        var halfLife = open ? 0.07f : 0.016f;
        for (var i = 0; i < sound.Length; i++)
            sound[i] = high.Process(hiss.Next()) * Envelope.Strike(i / Rate, 0.0005f, halfLife);
        return sound;
    }

    /// <summary>A plucked, rounded bass: sine and triangle, its brightness closing soon after each pluck.</summary>
    public static float[] Bass(int midi, float held)
    {
        var envelope = new Adsr(0.006f, 0.25f, 0.6f, 0.07f);
        var sound = new float[Signal.Samples(envelope.Length(held))];
        var hz = Hz(midi);
        var round = new Oscillator(Waveform.Sine);
        var edge = new Oscillator(Waveform.Triangle);
        var tone = new Biquad(BiquadKind.LowPass, 900f, 0.8f);
        var closing = new Sweep(900f, 320f, 0.3f);
        var rumbleCut = OnePole.HighPass(30f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            if (i % ControlStep == 0)
                tone.Set(BiquadKind.LowPass, closing.At(t), 0.8f);
            var raw = round.Next(hz) + (edge.Next(hz * 2f) * 0.35f);
            sound[i] = rumbleCut.Process(Signal.SoftClip(1.2f * tone.Process(raw) * envelope.Level(t, held)));
        }

        return sound;
    }

    /// <summary>
    /// A soft electric piano: one sine bending another, hard at the strike and mellow as it rings,
    /// with a faint bell-like tine on top.
    /// </summary>
    public static float[] Keys(int midi, float held)
    {
        const float Release = 0.12f;
        const float Attack = 0.002f;
        const float TineSeconds = 0.15f;
        var sound = new float[Signal.Samples(held + Release)];
        var hz = Hz(midi);
        var carrier = new Oscillator(Waveform.Sine);
        var modulator = new Oscillator(Waveform.Sine);
        var tine = new Oscillator(Waveform.Sine);
        var (ring, ringFall) = (1f, Envelope.FallPerSample(0.7f));
        var (bend, bendFall) = (0.9f, Envelope.FallPerSample(0.2f));
        var (bell, bellFall) = (0.12f, Envelope.FallPerSample(0.02f));
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            var body = carrier.Next(hz, modulator.Next(hz) * (0.18f + bend) * 0.16f);
            if (t < TineSeconds)
                body += tine.Next(hz * 7f) * bell;
            var rise = t < Attack ? t / Attack : 1f;
            var letGo = t < held ? 1f : 1f - ((t - held) / Release);
            sound[i] = body * ring * rise * letGo;
            (ring, bend, bell) = (ring * ringFall, bend * bendFall, bell * bellFall);
        }

        return sound;
    }


    /// <summary>A warm bed under the chords: two saws a few cents apart, filtered dark, swelling in slowly.</summary>
    public static float[] Pad(int midi, float held)
    {
        var envelope = new Adsr(0.35f, 0.6f, 0.75f, 0.7f);
        var sound = new float[Signal.Samples(envelope.Length(held))];
        var hz = Hz(midi);
        var a = new Oscillator(Waveform.Saw, 0.1f);
        var b = new Oscillator(Waveform.Saw, 0.6f);
        var dark = new Biquad(BiquadKind.LowPass, 1100f, 0.6f);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = dark.Process((a.Next(hz * 1.004f) + b.Next(hz * 0.996f)) * 0.5f) * envelope.Level(i / Rate, held);
        return sound;
    }

    /// <summary>
    /// An accordion: three reeds to a note, one a touch flat and one a touch sharp, so that they beat against the
    /// middle one in the wavering way a harbour café's accordion does.
    /// </summary>
    public static float[] Accordion(int midi, float held)
    {
        var envelope = new Adsr(0.035f, 0.15f, 0.8f, 0.09f);
        var sound = new float[Signal.Samples(envelope.Length(held))];
        var hz = Hz(midi);
        var middle = new Oscillator(Waveform.Square) { PulseWidth = 0.42f };
        var flat = new Oscillator(Waveform.Saw, 0.33f);
        var sharp = new Oscillator(Waveform.Saw, 0.66f);
        var body = new Biquad(BiquadKind.LowPass, 2800f, 0.9f);
        var lowCut = OnePole.HighPass(180f);
        for (var i = 0; i < sound.Length; i++)
        {
            var reeds = (middle.Next(hz) * 0.5f) + (flat.Next(hz * 0.9942f) * 0.35f) + (sharp.Next(hz * 1.0058f) * 0.35f);
            sound[i] = lowCut.Process(body.Process(reeds)) * envelope.Level(i / Rate, held);
        }

        return sound;
    }
}
