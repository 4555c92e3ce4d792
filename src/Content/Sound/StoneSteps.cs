/*
 * Renders one footstep clip for each row of a fixed table of takes. Build passes each row to Step,
 * which sums heel, toe and scuff into a fresh buffer and then cleans and levels it. Oscillators,
 * noise and filters are created anew in each Step call, so no take carries state into the next.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>
/// Soft shoes on paving stones: the heel's dull thump with the tap of sole on stone, then the lighter toe and
/// a little grit under it. Each take varies the weight, the tone and the roll from heel to toe.
/// </summary>
static class StoneSteps
{
    /// <summary>
    /// Has to outlast the latest toe, now 0.082 s, with room for its ring and the 0.03 s closing
    /// fade.
    /// </summary>
    const float Seconds = 0.24f;
    const float Rate = AudioClip.SampleRate;

    readonly record struct Take(uint Seed, float HeelHz, float TapHz, float ToeDelay, float ToeLevel, float Grit);

    static readonly Take[] Takes =
    [
        new(3, 92f, 2600f, 0.070f, 0.55f, 0.05f),
        new(5, 104f, 3100f, 0.082f, 0.45f, 0.07f),
        new(7, 86f, 2300f, 0.064f, 0.60f, 0.04f),
        new(9, 98f, 2900f, 0.076f, 0.50f, 0.06f),
    ];

    public static AudioClip[] Build() => [.. Takes.Select((take, i) => new AudioClip($"Footstep on stone {i + 1}", Step(take)))];

    static float[] Step(Take take)
    {
        var sound = new float[Signal.Samples(Seconds)];
        var thump = new Oscillator(Waveform.Sine);
        var sole = new Noise(NoiseColour.White, take.Seed);
        var grit = new Noise(NoiseColour.White, take.Seed * 977);
        var muffled = new Biquad(BiquadKind.LowPass, 600f, 0.7f);
        var tap = new Biquad(BiquadKind.BandPass, take.TapHz, 1.2f);
        var toeTap = new Biquad(BiquadKind.BandPass, take.TapHz * 1.2f, 1.4f);
        var sand = new Biquad(BiquadKind.HighPass, 2500f, 0.7f);
        var soft = new Biquad(BiquadKind.LowPass, 6500f, 0.7f);
        for (var i = 0; i < sound.Length; i++)
        {
            var t = i / Rate;
            // Negative until the toe lands, so Strike is also called with times before zero.
            var toe = t - take.ToeDelay;
            // Drawn once per sample and shared by three filters, so thump, tap and toe all colour
            // the same noise.
            var n = sole.Next();
            // The envelope bends the pitch upwards by up to 30% when it stands at 1: a 92 Hz heel
            // would then sound at 119.6 Hz.
            var heel = (thump.Next(take.HeelHz * (1f + (0.3f * Envelope.Strike(t, 0f, 0.01f)))) * Envelope.Strike(t, 0.002f, 0.018f) * 0.55f)
                + (muffled.Process(n) * Envelope.Strike(t, 0.001f, 0.02f) * 0.9f)
                + (tap.Process(n) * Envelope.Strike(t, 0.0005f, 0.007f) * 0.9f);
            var toeSound = toeTap.Process(n) * Envelope.Strike(toe, 0.001f, 0.009f) * take.ToeLevel * 0.8f;
            var scuff = soft.Process(sand.Process(grit.Next())) * Envelope.Strike(t - 0.01f, 0.01f, 0.015f) * take.Grit;
            sound[i] = heel + toeSound + scuff;
        }

        // The offset goes before the fade, since shifting the samples afterwards would move the
        // faded ends off zero.
        Signal.RemoveOffset(sound);
        Signal.FadeEnds(sound, 0.0005f, 0.03f);
        Signal.Normalise(sound, 0.7f);
        return sound;
    }
}
