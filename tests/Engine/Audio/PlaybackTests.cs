/*
 * Checks how long sounds last, when they stop and what pausing does to them, by listening to the
 * mixed output instead of waiting in real time. Each test builds its own Earshot, takes a source
 * from it, and then alternates control calls with Listen, which returns interleaved stereo samples
 * and moves playback on. Runtime.Tick moves the game clock but not the sound, so the tests call
 * the two separately.
 */
using Lowtide.Engine.Audio;

namespace Lowtide.Engine.Tests.Audio;

public sealed class PlaybackTests
{
    const int Tenth = AudioClip.SampleRate / 10;

    /// <summary>
    /// Finds the last frame whose left sample is not zero and returns its index plus one. Starting
    /// from -1 makes pure silence come out as 0. Gaps inside the sound still count, since the last
    /// sounding frame alone decides.
    /// </summary>
    static int SoundingFrames(float[] stereo)
    {
        var last = -1;
        for (var i = 0; i < stereo.Length / 2; i++)
            if (stereo[2 * i] != 0f)
                last = i;
        return last + 1;
    }

    [Theory]
    [InlineData(false, 1f, Tenth)]
    [InlineData(false, 2f, Tenth / 2)]
    [InlineData(false, 0.5f, Tenth * 2)]
    [InlineData(true, 1f, Tenth * 3)]
    public void A_clip_ends_after_its_length_over_its_pitch_unless_it_loops(bool loop, float pitch, int sounding)
    {
        var street = new Earshot();
        var source = street.Source(Earshot.Level(0.5f, 0.1f), setUp: s => (s.Loop, s.Pitch) = (loop, pitch));
        source.Play();

        var heard = street.Listen(0.3f);

        // One frame of slack allows for rounding at the clip's end. At pitch 2 the 0.1 s clip
        // sounds for half of Tenth; the looping case fills the whole 0.3 s window, hence three
        // times Tenth.
        Assert.InRange(SoundingFrames(heard), sounding - 1, sounding);
        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(loop ? 1 : 0, street.Mixer.VoiceCount);
    }

    [Fact]
    public void A_one_shot_plays_once_over_the_looping_clip_and_ends_alone()
    {
        var street = new Earshot();
        var source = street.Source(Earshot.Level(0.1f), setUp: s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Earshot.Level(0.3f, 0.1f), volumeScale: 0.5f);

        var first = street.Listen(0.1f);
        var later = street.Listen(0.1f);

        // The loop's 0.1 plus the one-shot's 0.3 at half volume gives 0.25. The first listen lasts
        // exactly as long as the one-shot, so the second holds the loop alone.
        Assert.Equal(0.25f, first[0], 5);
        Assert.All(later, s => Assert.Equal(0.1f, s, 5));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_mixing_playback_stands_still_however_long_the_game_runs()
    {
        var street = new Earshot();
        var source = street.Source(Earshot.Level(0.5f, 0.1f));
        source.Play();
        // A hundred ticks of 0.05 s are 5 s of game time, fifty times the clip's length, yet the
        // position must still be 0.
        for (var i = 0; i < 100; i++)
            street.Runtime.Tick(0.05f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackSeconds);
        Assert.Equal(Tenth, SoundingFrames(street.Listen(0.3f)));
    }

    [Fact]
    public void Sounds_play_on_at_time_scale_zero_until_the_game_pauses_them()
    {
        var street = new Earshot();
        var music = street.Source(Earshot.Level(0.2f), setUp: s => s.Loop = true);
        var click = street.Source(Earshot.Level(0.1f), setUp: s => (s.Loop, s.IgnoresPause) = (true, true));
        music.Play();
        click.Play();
        street.Runtime.Clock.TimeScale = 0f;
        street.Runtime.Tick(0.02f);
        Assert.Equal(0.3f, Earshot.Last(street.Listen(0.05f)).Left, 5);

        street.Mixer.Paused = true;
        // Read after the pause is set, so the exact comparison below shows that listening no
        // longer moves the music, while the click, which ignores the pause, goes on at 0.1.
        var position = music.PlaybackSeconds;
        street.Listen(0.05f);
        Assert.Equal(position, music.PlaybackSeconds);
        Assert.Equal(0.1f, Earshot.Last(street.Listen(0.05f)).Left, 5);

        street.Mixer.Paused = false;
        click.Pause();
        Assert.False(click.IsPlaying);
        Assert.Equal(0.2f, Earshot.Last(street.Listen(0.05f)).Left, 5);
        click.Resume();
        Assert.Equal(0.3f, Earshot.Last(street.Listen(0.05f)).Left, 5);
    }

    [Fact]
    public void A_source_plays_on_enable_when_asked_and_falls_silent_when_switched_off()
    {
        var street = new Earshot();
        var source = street.Source(Earshot.Level(0.2f), setUp: s => (s.Loop, s.PlayOnEnable) = (true, true));
        Assert.True(source.IsPlaying);

        source.Object.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Earshot.Peak(street.Listen(0.05f)));
    }
}
