namespace Lowtide.Content.Sound;

/// <summary>What the street band plays: twelve bars in D major, the tune climbing twice and settling home.</summary>
static partial class StreetBand
{
    /// <summary>One bar's chord: the bass's root note and the keys' voicing, as note numbers (60 is middle C).</summary>
    readonly record struct Chord(int Root, int[] Voicing);

    readonly record struct Note(float Beat, int Pitch, float Beats);

    static readonly Chord[] Chords =
    [
        new(38, [57, 62, 66]), // D
        new(35, [59, 62, 66]), // Bm
        new(43, [59, 62, 67]), // G
        new(45, [57, 61, 64]), // A
        new(38, [57, 62, 66]), // D
        new(42, [57, 61, 66]), // F#m
        new(43, [59, 62, 67]), // G
        new(45, [55, 61, 64]), // A7
        new(35, [59, 62, 66]), // Bm
        new(43, [59, 62, 67]), // G
        new(40, [55, 59, 62, 64]), // Em7
        new(45, [55, 61, 64]), // A7
    ];

    const int D4 = 62, E4 = 64, Fs4 = 66, G4 = 67, A4 = 69, B4 = 71, Cs5 = 73, D5 = 74, E5 = 76, Fs5 = 78;

    /// <summary>The accordion's tune, by bar: beat within the bar, note, length in beats.</summary>
    static readonly Note[][] Tune =
    [
        [new(0.5f, A4, 0.5f), new(1f, D5, 1f), new(2f, Cs5, 0.5f), new(2.5f, B4, 0.5f), new(3f, A4, 1f)],
        [new(0f, Fs4, 1.5f), new(1.5f, B4, 0.5f), new(2f, A4, 0.5f), new(2.5f, Fs4, 0.5f), new(3f, D4, 1f)],
        [new(0f, E4, 0.5f), new(0.5f, G4, 0.5f), new(1f, B4, 1.5f), new(2.5f, A4, 0.5f), new(3f, G4, 0.5f), new(3.5f, E4, 0.5f)],
        [new(0f, E4, 1f), new(1f, Fs4, 0.5f), new(1.5f, E4, 0.5f), new(2f, A4, 1.5f)],
        [new(0.5f, A4, 0.5f), new(1f, D5, 1f), new(2f, E5, 0.5f), new(2.5f, Fs5, 0.5f), new(3f, E5, 1f)],
        [new(0f, Cs5, 1.5f), new(1.5f, A4, 0.5f), new(2f, Cs5, 0.5f), new(2.5f, E5, 0.5f), new(3f, Cs5, 1f)],
        [new(0f, B4, 0.5f), new(0.5f, D5, 0.5f), new(1f, B4, 1f), new(2f, G4, 0.5f), new(2.5f, A4, 0.5f), new(3f, B4, 1f)],
        [new(0f, A4, 1.5f), new(1.5f, G4, 0.5f), new(2f, E4, 1f), new(3f, G4, 0.5f), new(3.5f, A4, 0.5f)],
        [new(0f, B4, 1f), new(1f, D5, 0.5f), new(1.5f, Fs5, 1f), new(2.5f, E5, 0.5f), new(3f, D5, 1f)],
        [new(0f, B4, 1.5f), new(1.5f, D5, 0.5f), new(2f, B4, 0.5f), new(2.5f, A4, 0.5f), new(3f, G4, 1f)],
        [new(0f, E4, 0.5f), new(0.5f, G4, 0.5f), new(1f, B4, 1f), new(2f, D5, 1f), new(3f, B4, 0.5f), new(3.5f, A4, 0.5f)],
        [new(0f, Cs5, 1.5f), new(1.5f, B4, 0.5f), new(2f, A4, 1.5f), new(3.5f, E4, 0.5f)],
    ];

    /// <summary>Where the keys strike in each bar, and for how many beats: a lilting, off-beat comp.</summary>
    static readonly (float Beat, float Beats, float Velocity)[] Comp =
    [
        (0f, 1f, 0.9f), (1.5f, 0.4f, 0.6f), (2.5f, 0.9f, 0.75f), (3.5f, 0.4f, 0.55f),
    ];
}
