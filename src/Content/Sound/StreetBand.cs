using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Sound;

/// <summary>
/// A short street-band loop for the harbour town: an unhurried swing on soft drums, a plucked bass, soft keys
/// over a pad, and an accordion tune. Everything that rings past the last bar comes round into the first, so the
/// loop has no seam.
/// </summary>
static partial class StreetBand
{
    const float Tempo = 96f;
    const int BeatsPerBar = 4;
    const float BeatSeconds = 60f / Tempo;

    /// <summary>Off-beat eighths land this much of a beat late, which gives the lilt.</summary>
    const float Swing = 0.07f;

    /// <summary>Players are not machines: each hit lands up to this many seconds early or late.</summary>
    const float Looseness = 0.006f;

    const float EchoSeconds = BeatSeconds * 0.75f;

    static int Bars => Chords.Length;

    public static AudioClip Build()
    {
        var length = Signal.Samples(Bars * BeatsPerBar * BeatSeconds);
        var drums = new Lay(length, 1907);
        var bass = new Lay(length, 1908);
        var pad = new Lay(length, 1909);
        var keys = new Lay(length, 1910);
        var tune = new Lay(length, 1911);
        Parallel.Invoke(
            () => Drums(drums),
            () => Bassline(bass),
            () => Pad(pad),
            () => Comping(keys),
            () =>
            {
                Melody(tune);
                AddEcho(tune.Track, EchoSeconds, feedback: 0.3f, wet: 0.3f);
            });

        var mix = new float[length];
        Signal.Add(mix, drums.Track, 0, 0.9f);
        Signal.Add(mix, bass.Track, 0, 0.38f);
        Signal.Add(mix, pad.Track, 0, 0.8f);
        Signal.Add(mix, keys.Track, 0, 0.7f);
        Signal.Add(mix, tune.Track, 0, 0.9f);
        Signal.Saturate(mix, 1.1f);
        Signal.Normalise(mix, 0.8f);
        return new AudioClip("Street music", mix);
    }

    static void Drums(Lay lay)
    {
        var kick = Instruments.Kick();
        var snare = Instruments.Snare();
        var hat = Instruments.Hat(open: false);
        var openHat = Instruments.Hat(open: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * BeatsPerBar;
            var last = bar == Bars - 1;
            lay.At(b, kick, 1f);
            lay.At(b + 2f, kick, 0.8f);
            lay.At(b + (bar % 2 == 0 ? 2.5f : 3.5f), kick, 0.45f);
            lay.At(b + 1f, snare, 0.55f);
            lay.At(b + 3f, snare, 0.65f);
            if (bar % 4 == 3)
                lay.At(b + 3.75f, snare, 0.2f);
            if (last)
                foreach (var (beat, level) in new[] { (3.25f, 0.3f), (3.5f, 0.45f), (3.75f, 0.6f) })
                    lay.At(b + beat, snare, level);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var beat = eighth * 0.5f;
                var opens = bar % 4 == 3 && eighth == 7;
                lay.At(b + beat, opens ? openHat : hat, eighth % 2 == 1 ? 0.3f : 0.18f);
            }
        }
    }

    static void Bassline(Lay lay)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * BeatsPerBar;
            var root = Chords[bar].Root;
            var next = Chords[(bar + 1) % Bars].Root;
            var fifth = root + 7 <= 47 ? root + 7 : root - 5;
            var approach = bar % 2 == 0 ? next - 1 : next + 2;
            lay.At(b, lay.Note(Instruments.Bass, root, 1.25f), 1f);
            lay.At(b + 1.5f, lay.Note(Instruments.Bass, fifth, 0.4f), 0.75f);
            lay.At(b + 2f, lay.Note(Instruments.Bass, root, 0.9f), 0.9f);
            lay.At(b + 3f, lay.Note(Instruments.Bass, fifth, 0.4f), 0.7f);
            lay.At(b + 3.5f, lay.Note(Instruments.Bass, approach, 0.4f), 0.75f);
        }
    }

    static void Pad(Lay lay)
    {
        for (var bar = 0; bar < Bars; bar++)
            foreach (var pitch in Chords[bar].Voicing)
                lay.At(bar * BeatsPerBar, lay.Note(Instruments.Pad, pitch, BeatsPerBar), 0.16f);
    }

    static void Comping(Lay lay)
    {
        for (var bar = 0; bar < Bars; bar++)
            foreach (var pitch in Chords[bar].Voicing)
                foreach (var (beat, beats, velocity) in Comp)
                    lay.At((bar * BeatsPerBar) + beat, lay.Note(Instruments.Keys, pitch, beats), 0.3f * velocity);
    }

    static void Melody(Lay lay)
    {
        for (var bar = 0; bar < Bars; bar++)
            foreach (var note in Tune[bar])
                lay.At((bar * BeatsPerBar) + note.Beat, lay.Note(Instruments.Accordion, note.Pitch, note.Beats * 0.92f), 0.5f);
    }

    /// <summary>Runs the echo over the loop twice and keeps the second pass, so the echoes of its end reach its start.</summary>
    static void AddEcho(float[] track, float seconds, float feedback, float wet)
    {
        var echo = new Echo(seconds, feedback, damping: 2500f);
        foreach (var s in track)
            echo.Process(s);
        for (var i = 0; i < track.Length; i++)
            track[i] += echo.Process(track[i]) * wet;
    }

    /// <summary>
    /// One player's part: lays notes into a track by beat, swung and a little loose, wrapping round the loop's end.
    /// A note played again at the same pitch and length is made once and laid again.
    /// </summary>
    sealed class Lay(int length, int seed)
    {
        readonly Random feel = new(seed);
        readonly Dictionary<(Func<int, float, float[]>, int, float), float[]> played = [];

        public float[] Track { get; } = new float[length];

        public float[] Note(Func<int, float, float[]> instrument, int pitch, float beats)
        {
            if (!played.TryGetValue((instrument, pitch, beats), out var sound))
                played[(instrument, pitch, beats)] = sound = instrument(pitch, beats * BeatSeconds);
            return sound;
        }

        public void At(float beat, float[] sound, float gain)
        {
            var fraction = beat - MathF.Floor(beat);
            var swung = MathF.Abs(fraction - 0.5f) < 1e-3f ? beat + Swing : beat;
            var seconds = (swung * BeatSeconds) + ((float)(feel.NextDouble() - 0.5) * 2f * Looseness);
            Signal.Add(Track, sound, Signal.Samples(seconds), gain, wrap: true);
        }
    }
}
