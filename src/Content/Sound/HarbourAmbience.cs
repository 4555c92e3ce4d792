using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>
/// The city heard from a street near the water: the low hum of traffic a few blocks off with the odd car going
/// by, wind that gusts and drops, and gulls calling over the harbour. The beds are made longer than the loop and
/// their tail is blended into their head; the calls and cars wrap round, so the loop has no seam.
/// </summary>
static class HarbourAmbience
{
    const float LoopSeconds = 20f;
    const float BlendSeconds = 1.5f;
    const float Rate = AudioClip.SampleRate;
    const int ControlStep = 32;

    public static AudioClip Build()
    {
        var length = Signal.Samples(LoopSeconds);
        var bedLength = length + Signal.Samples(BlendSeconds);
        float[] traffic = [], wind = [];
        var cars = new float[length];
        var gulls = new float[length];
        Parallel.Invoke(
            () => traffic = Seamless(Traffic(bedLength), length),
            () => wind = Seamless(Wind(bedLength), length),
            () =>
            {
                foreach (var (at, seconds, level) in new[] { (1.5f, 3.2f, 0.45f), (7.2f, 4f, 0.3f), (12.4f, 2.8f, 0.5f), (16.8f, 3.6f, 0.35f) })
                    Signal.Add(cars, PassingCar(seconds), Signal.Samples(at), level, wrap: true);
            },
            () =>
            {
                foreach (var (at, calls, pitch, level) in new[] { (2.6f, 3, 1f, 0.5f), (9.1f, 2, 1.08f, 0.35f), (14.3f, 4, 0.95f, 0.45f), (18.5f, 1, 1.12f, 0.25f) })
                    Signal.Add(gulls, Gull(calls, pitch), Signal.Samples(at), level, wrap: true);
            });

        var loop = new float[length];
        foreach (var layer in new[] { traffic, wind, cars, gulls })
            Signal.Add(loop, layer, 0);
        Signal.Normalise(loop, 0.6f);
        return new AudioClip("City ambience", loop);
    }

    /// <summary>The hum of traffic a few blocks off, swelling and easing; longer than the loop by the blend.</summary>
    static float[] Traffic(int samples)
    {
        var bed = new float[samples];
        var rumble = new Noise(NoiseColour.Brown, 5);
        var hum = new Biquad(BiquadKind.LowPass, 220f, 0.7f);
        var felt = new Biquad(BiquadKind.HighPass, 45f, 0.7f);
        var engines = new Oscillator(Waveform.Saw);
        var engineTone = new Biquad(BiquadKind.LowPass, 140f, 0.7f);
        float swell = 0f, engineHz = 0f;
        for (var i = 0; i < samples; i++)
        {
            if (i % ControlStep == 0)
            {
                // The street's slow movements change far slower than the control rate; no need to follow them per sample.
                var t = i / Rate;
                swell = 0.75f + (0.15f * MathF.Sin(MathF.Tau * 0.07f * t)) + (0.1f * MathF.Sin(MathF.Tau * 0.031f * t));
                engineHz = 48f + (3f * MathF.Sin(MathF.Tau * 0.05f * t));
            }

            // Below about 45 Hz the street's rumble is felt rather than heard, and only eats the speakers' headroom.
            bed[i] = ((hum.Process(felt.Process(rumble.Next())) * 3f) + (engineTone.Process(engines.Next(engineHz)) * 0.12f)) * swell;
        }

        return bed;
    }

    /// <summary>Wind along the street, gusting and dropping, its pitch wandering; longer than the loop by the blend.</summary>
    static float[] Wind(int samples)
    {
        var bed = new float[samples];
        var air = new Noise(NoiseColour.Pink, 17);
        var band = new Biquad(BiquadKind.BandPass, 700f, 0.6f);
        var gust = 0f;
        for (var i = 0; i < samples; i++)
        {
            if (i % ControlStep == 0)
            {
                var t = i / Rate;
                band.Set(BiquadKind.BandPass, 650f + (250f * MathF.Sin(MathF.Tau * 0.043f * t)) + (120f * MathF.Sin(MathF.Tau * 0.17f * t)), 0.6f);
                gust = Math.Max(0.15f, 0.55f + (0.35f * MathF.Sin(MathF.Tau * 0.09f * t)) + (0.2f * MathF.Sin(MathF.Tau * 0.23f * t)));
            }

            bed[i] = band.Process(air.Next()) * gust * 0.9f;
        }

        return bed;
    }

    /// <summary>Blends the stretch past the loop's end into its start, with equal power since the two are unrelated.</summary>
    static float[] Seamless(float[] longer, int length)
    {
        var loop = longer[..length];
        var blend = longer.Length - length;
        for (var i = 0; i < blend; i++)
        {
            var k = (float)i / blend;
            loop[i] = (loop[i] * MathF.Sqrt(k)) + (longer[length + i] * MathF.Sqrt(1f - k));
        }

        return loop;
    }

    /// <summary>A car a street away: a band of road noise that rises in pitch as it nears and falls as it goes.</summary>
    static float[] PassingCar(float seconds)
    {
        var sound = new float[Signal.Samples(seconds)];
        var road = new Noise(NoiseColour.Pink, (uint)(seconds * 1000));
        var band = new Biquad(BiquadKind.BandPass, 400f, 1.1f);
        var nearness = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                var k = i / (float)sound.Length;
                band.Set(BiquadKind.BandPass, 320f + (600f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, k * 1.15f)), 2f)), 1.1f);
                nearness = MathF.Pow(MathF.Sin(MathF.PI * k), 2f);
            }

            sound[i] = band.Process(road.Next()) * nearness;
        }

        return sound;
    }

    /// <summary>A gull's calls, each a raspy "kee-ow" that leaps up and slides down, softened by the distance.</summary>
    static float[] Gull(int calls, float pitch)
    {
        const float CallSeconds = 0.32f;
        const float Gap = 0.12f;
        var sound = new float[Signal.Samples((calls * (CallSeconds + Gap)) + 0.2f)];
        var throat = new Oscillator(Waveform.Saw);
        var nasal = new Biquad(BiquadKind.BandPass, 2100f, 2.2f);
        var far = new Biquad(BiquadKind.LowPass, 4500f, 0.7f);
        var breath = new Noise(NoiseColour.White, (uint)(calls * 101));
        for (var c = 0; c < calls; c++)
        {
            var start = Signal.Samples(c * (CallSeconds + Gap));
            var length = c == calls - 1 ? CallSeconds * 1.3f : CallSeconds;
            var rise = new Sweep(1000f * pitch, 1650f * pitch, 0.05f);
            var fall = new Sweep(1650f * pitch, 850f * pitch, length - 0.05f);
            for (var i = 0; i < Signal.Samples(length) && start + i < sound.Length; i++)
            {
                var t = i / Rate;
                var hz = t < 0.05f ? rise.At(t) : fall.At(t - 0.05f);
                var rasp = 0.75f + (0.25f * MathF.Sin(MathF.Tau * 47f * t));
                var voice = nasal.Process(throat.Next(hz) + (breath.Next() * 0.15f));
                sound[start + i] += far.Process(voice) * rasp * Envelope.Edges(t, length, 0.02f) * (1f - (0.4f * t / length));
            }
        }

        return sound;
    }
}
