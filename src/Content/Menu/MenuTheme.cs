using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Menu;

/// <summary>
/// The title music: a slow evening piece in A minor, brushed drums, a walking bass, a pad under rolling keys, and a
/// plain tune with an echo, as the harbour goes gold. Sounds that ring past the end come round into the start.
/// </summary>
static class MenuTheme
{
    const float Tempo = 78f;
    const int BeatsPerBar = 4;
    const float BeatSeconds = 60f / Tempo;

    /// <summary>The bass's root and the pad's chord for each bar, as note numbers (60 is middle C).</summary>
    static readonly (int Root, int[] Chord)[] Bars =
    [
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (48, [55, 60, 64]), // C
        (43, [55, 59, 62]), // G
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (43, [55, 59, 62]), // G
        (40, [56, 59, 64]), // E
    ];

    /// <summary>The tune by bar: beat, note, beats held.</summary>
    static readonly (float Beat, int Pitch, float Beats)[][] Tune =
    [
        [(0f, 76, 1.5f), (1.5f, 74, 0.5f), (2f, 72, 2f)],
        [(0f, 69, 1f), (1f, 72, 1f), (2f, 77, 2f)],
        [(0f, 76, 1.5f), (1.5f, 74, 0.5f), (2f, 72, 1f), (3f, 67, 1f)],
        [(0f, 71, 3f), (3f, 74, 1f)],
        [(0f, 76, 1.5f), (1.5f, 77, 0.5f), (2f, 79, 2f)],
        [(0f, 81, 1f), (1f, 79, 1f), (2f, 77, 1f), (3f, 76, 1f)],
        [(0f, 74, 1.5f), (1.5f, 72, 0.5f), (2f, 71, 2f)],
        [(0f, 68, 2f), (2f, 71, 1f), (3f, 76, 1f)],
    ];

    public static AudioClip Build()
    {
        var length = Signal.Samples(Bars.Length * BeatsPerBar * BeatSeconds);
        var drums = new float[length];
        var bass = new float[length];
        var harmony = new float[length];
        var tune = new float[length];
        Parallel.Invoke(
            () => Drums(drums),
            () => Bass(bass),
            () => Harmony(harmony),
            () =>
            {
                Melody(tune);
                Echo(tune);
            });

        var mix = new float[length];
        Signal.Add(mix, drums, 0, 0.7f);
        Signal.Add(mix, bass, 0, 0.45f);
        Signal.Add(mix, harmony, 0, 0.8f);
        Signal.Add(mix, tune, 0, 0.75f);
        Signal.Saturate(mix, 1.05f);
        Signal.Normalise(mix, 0.75f);
        return new AudioClip("Title music", mix);
    }

    static void At(float[] track, float beat, float[] sound, float gain) =>
        Signal.Add(track, sound, Signal.Samples(beat * BeatSeconds), gain, wrap: true);

    static void Drums(float[] track)
    {
        var (kick, snare, hat) = (Instruments.Kick(), Instruments.Snare(), Instruments.Hat(open: false));
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var b = bar * BeatsPerBar;
            At(track, b, kick, 0.9f);
            At(track, b + 2.5f, kick, 0.55f);
            At(track, b + 1f, snare, 0.35f);
            At(track, b + 3f, snare, 0.45f);
            for (var eighth = 0; eighth < 8; eighth++)
                At(track, b + (eighth * 0.5f), hat, eighth % 2 == 0 ? 0.12f : 0.22f);
        }
    }

    static void Bass(float[] track)
    {
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var (root, _) = Bars[bar];
            var next = Bars[(bar + 1) % Bars.Length].Root;
            var b = bar * BeatsPerBar;
            At(track, b, Instruments.Bass(root, 1.8f * BeatSeconds), 1f);
            At(track, b + 2f, Instruments.Bass(root + 7, 0.9f * BeatSeconds), 0.8f);
            At(track, b + 3f, Instruments.Bass(next + (next > root ? -1 : 1), 0.9f * BeatSeconds), 0.75f);
        }
    }

    static void Harmony(float[] track)
    {
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var (_, chord) = Bars[bar];
            var b = bar * BeatsPerBar;
            foreach (var pitch in chord)
                At(track, b, Instruments.Pad(pitch, BeatsPerBar * BeatSeconds), 0.15f);
            // The keys roll up the chord in eighths and down again.
            int[] roll = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1], chord[2], chord[0] + 12];
            for (var i = 0; i < roll.Length; i++)
                At(track, b + (i * 0.5f), Instruments.Keys(roll[i], 0.6f * BeatSeconds), 0.16f);
        }
    }

    static void Melody(float[] track)
    {
        for (var bar = 0; bar < Bars.Length; bar++)
            foreach (var (beat, pitch, beats) in Tune[bar])
                At(track, (bar * BeatsPerBar) + beat, Instruments.Keys(pitch, beats * 0.95f * BeatSeconds), 0.42f);
    }

    /// <summary>A dotted-eighth echo run over the loop twice, so that the echoes of its end reach its start.</summary>
    static void Echo(float[] track)
    {
        var echo = new Echo(BeatSeconds * 0.75f, feedback: 0.35f, damping: 2200f);
        foreach (var s in track)
            echo.Process(s);
        for (var i = 0; i < track.Length; i++)
            track[i] += echo.Process(track[i]) * 0.35f;
    }
}
