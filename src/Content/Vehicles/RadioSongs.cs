/*
 * Synthesises the radio's songs from chord tables instead of loading recordings. The first read of
 * All builds every song in parallel, and later reads return the same array. For each song, Build
 * lays drums, bass, harmony and a seeded random tune into one sample buffer, bar by bar, then
 * finishes the mix and wraps it in a clip. Builds keep their buffer, random source and note cache
 * to themselves.
 */
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Audio.Synthesis;

namespace Lowtide.Content.Vehicles;

/// <summary>
/// The three songs on the car radio, each a couple of rounds of its own chords: "Harbour Lights", a warm slow groove
/// with keys; "Coast Road", quick and bright with the accordion up front; and "Night Shift", a dark minor pulse on a pad.
/// </summary>
public static class RadioSongs
{
    /// <summary>
    /// Chords and Roots are read with the same bar index, so Roots needs an entry for each chord.
    /// Lead and Harmony take a pitch and a length in seconds.
    /// </summary>
    sealed record Song(string Name, float Tempo, int[][] Chords, int[] Roots, Func<int, float, float[]> Lead, Func<int, float, float[]> Harmony, bool Straight, int Seed);

    static readonly Song[] songs =
    [
        new("Harbour Lights", 88f,
            [[57, 60, 64], [55, 59, 62], [53, 57, 60], [55, 59, 62], [57, 60, 64], [52, 55, 59], [53, 57, 60], [55, 59, 62]],
            [45, 43, 41, 43, 45, 40, 41, 43], Instruments.Keys, Instruments.Pad, false, 101),
        new("Coast Road", 124f,
            [[60, 64, 67], [57, 60, 64], [62, 65, 69], [55, 59, 62], [60, 64, 67], [64, 67, 71], [62, 65, 69], [55, 59, 62]],
            [48, 45, 50, 43, 48, 52, 50, 43], Instruments.Accordion, Instruments.Keys, true, 202),
        new("Night Shift", 104f,
            [[50, 53, 57], [50, 53, 57], [46, 50, 53], [48, 52, 55], [50, 53, 57], [45, 48, 52], [46, 50, 53], [45, 49, 52]],
            [38, 38, 34, 36, 38, 33, 34, 33], Instruments.Keys, Instruments.Pad, true, 303),
    ];

    /// <summary>
    /// AsOrdered keeps the clips in the order of the songs table, whichever build finishes first.
    /// </summary>
    static readonly Lazy<AudioClip[]> all = new(() => [.. songs.AsParallel().AsOrdered().Select(Build)]);

    public static AudioClip[] All => all.Value;

    const int Rounds = 2;

    static AudioClip Build(Song song)
    {
        var beat = 60f / song.Tempo;
        var bars = song.Chords.Length * Rounds;
        var track = new float[Signal.Samples((bars * 4 * beat) + 1.5f)];
        // A fixed seed gives the same tune on each run; adding, removing or reordering a draw
        // changes all the notes after it.
        var feel = new Random(song.Seed);
        var kick = Instruments.Kick();
        var snare = Instruments.Snare();
        var hat = Instruments.Hat(open: false);
        // Keyed by instrument, pitch and length in beats, so a repeated note is synthesised once.
        // The cached array is mixed in many times and must not be altered.
        var notes = new Dictionary<(Func<int, float, float[]>, int, float), float[]>();
        float[] Note(Func<int, float, float[]> instrument, int pitch, float beats) =>
            notes.TryGetValue((instrument, pitch, beats), out var n) ? n : notes[(instrument, pitch, beats)] = instrument(pitch, beats * beat);
        void At(float atBeat, float[] sound, float gain)
        {
            // In a song that isn't straight, a sound on the half beat comes 0.08 of a beat late:
            // the hat at 0.5 plays at 0.58, about 55 ms late at tempo 88. The tolerance absorbs
            // float error.
            var swing = !song.Straight && MathF.Abs(atBeat - MathF.Floor(atBeat) - 0.5f) < 1e-3f ? 0.08f : 0f;
            Signal.Add(track, sound, Signal.Samples((atBeat + swing) * beat), gain);
        }

        for (var bar = 0; bar < bars; bar++)
        {
            var b = bar * 4f;
            var i = bar % song.Chords.Length;
            var chord = song.Chords[i];
            At(b, kick, 0.9f);
            At(b + 2f, kick, 0.75f);
            if (song.Straight)
                At(b + 2.5f, kick, 0.4f);
            At(b + 1f, snare, 0.5f);
            At(b + 3f, snare, 0.6f);
            for (var e = 0; e < 8; e++)
                At(b + (e * 0.5f), hat, e % 2 == 0 ? 0.3f : 0.18f);
            At(b, Note(Instruments.Bass, song.Roots[i], 1.5f), 0.4f);
            // Even bars answer with the fifth, odd bars with the octave: root 45 gives 52, root 43
            // gives 55.
            At(b + 2f, Note(Instruments.Bass, song.Roots[i] + (bar % 2 == 0 ? 7 : 12), 1.5f), 0.33f);
            foreach (var pitch in chord)
                At(b, Note(song.Harmony, pitch, 4f), 0.16f);

            // The tune walks the chord's tones an octave up, resting now and then, and lands on the root at each round's end.
            var last = i == song.Chords.Length - 1;
            for (var step = 0; step < 4; step++)
            {
                if (!last && feel.NextDouble() < 0.2)
                    continue;
                var pitch = last && step == 3 ? chord[0] + 12 : chord[feel.Next(chord.Length)] + 12 + (feel.NextDouble() < 0.25 ? 2 : 0);
                var held = step == 3 ? 1f : 0.5f + (0.5f * feel.Next(2));
                At(b + step, Note(song.Lead, pitch, held), 0.34f);
            }
        }

        Signal.FadeEnds(track, 0.02f, 1.2f);
        Signal.Saturate(track, 1.1f);
        Signal.Normalise(track, 0.8f);
        return new AudioClip(song.Name, track);
    }
}
