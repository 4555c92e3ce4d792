/*
 * Checks the mixer's output sample by sample, using clips of constant level so that the value in
 * each ear reads directly as a gain. Each test builds an Earshot, which holds a runtime with a
 * listener at the origin, adds sources and starts them, then calls Listen for the next stretch of
 * sound. Most tests look at the last left and right sample, while the volume and clipping tests go
 * over the whole stretch. A source given a position is spatial; one without is flat.
 */
using System.Numerics;
using Lowtide.Engine.Audio;

namespace Lowtide.Engine.Tests.Audio;

public sealed class MixerTests
{
    [Theory]
    [InlineData(5, 0, 0, 1)]
    [InlineData(-5, 0, 0, -1)]
    [InlineData(0, 0, 5, 0)]
    [InlineData(0, 0, -5, 0)]
    public void A_spatial_source_is_heard_from_its_side(float x, float y, float z, int side)
    {
        var street = new Earshot();
        // At 5 units the source is well inside the minimum distance of 10, so distance takes
        // nothing away and only direction shows.
        street.Source(Earshot.Level(0.2f), new Vector3(x, y, z), s => s.MinDistance = 10f).Play();

        var (left, right) = Earshot.Last(street.Listen(0.05f));

        // Rounding to four places first turns a tiny difference between the ears into 0; Math.Sign
        // would otherwise report a side for a centred source.
        Assert.Equal(side, Math.Sign(MathF.Round(right - left, 4)));
        // Equal power: turning towards a source never makes it louder or quieter in sum, only from behind.
        var power = (left * left) + (right * right);
        // A level of 0.2 has a power of 0.04 in each ear, 0.08 in sum. Behind the listener the
        // level drops to 0.75 of that, and as power goes with the square, the sum becomes 0.08 *
        // 0.5625 = 0.045.
        Assert.Equal(z < 0 ? 2 * 0.04f * 0.75f * 0.75f : 2 * 0.04f, power, 4);
    }

    [Fact]
    public void Panning_follows_the_listener_as_it_turns()
    {
        // Turned by 90 degrees the listener faces +x, which leaves the source at +z on its left.
        var turnedRight = new Earshot(listenerYaw: 90f);
        turnedRight.Source(Earshot.Level(0.2f), new Vector3(0, 0, 5), s => s.MinDistance = 10f).Play();

        var (left, right) = Earshot.Last(turnedRight.Listen(0.05f));

        Assert.True(left > right * 2, $"a source ahead is now on the left: {left} vs {right}");
    }

    [Fact]
    public void A_spatial_source_is_full_inside_its_minimum_distance_fades_with_distance_and_is_silent_beyond_its_maximum()
    {
        float[] distances = [0.5f, 1f, 2f, 4f, 8f, 16f, 32f, 49f, 50f, 80f];
        var heard = distances.Select(d =>
        {
            // Each distance gets a runtime of its own, so one source is heard at a time.
            var street = new Earshot();
            street.Source(Earshot.Level(0.5f), new Vector3(0, 0, d), s => (s.MinDistance, s.MaxDistance) = (1f, 50f)).Play();
            return Earshot.Last(street.Listen(0.02f)).Left;
        }).ToArray();

        Assert.Equal(0.5f, heard[0], 4);
        Assert.Equal(0.5f, heard[1], 4);
        // Covers 2 to 49 units, each against the next nearer one, so the distances must stay in
        // ascending order. 50 is the maximum itself and must already be exactly silent.
        for (var i = 2; i < 8; i++)
            Assert.True(heard[i] < heard[i - 1], $"{distances[i]} m should sound quieter than {distances[i - 1]} m");
        // Near the minimum it falls about as one over distance: half as loud at twice the distance.
        Assert.InRange(heard[2] / heard[1], 0.45f, 0.5f);
        Assert.Equal(0f, heard[8]);
        Assert.Equal(0f, heard[9]);
    }

    [Fact]
    public void A_flat_source_plays_the_same_in_both_ears_wherever_it_stands()
    {
        var street = new Earshot();
        var source = street.Source(Earshot.Level(0.3f));
        // The source was created without a position and is therefore flat; moving it afterwards
        // must not make it spatial.
        source.Transform.Position = new Vector3(40, 0, -3);
        source.Play();

        var (left, right) = Earshot.Last(street.Listen(0.02f));

        Assert.Equal(0.3f, left, 5);
        Assert.Equal(0.3f, right, 5);
    }

    [Fact]
    public void Spatial_sources_are_silent_without_a_listener_while_flat_ones_still_play()
    {
        var street = new Earshot();
        street.Mixer.Listener!.Enabled = false;
        street.Source(Earshot.Level(0.3f), new Vector3(0, 0, 1)).Play();
        street.Source(Earshot.Level(0.1f)).Play();

        // Only the flat 0.1 arrives. Had the spatial source been let through, its 0.3 would show
        // in the sum.
        Assert.Equal(0.1f, Earshot.Last(street.Listen(0.02f)).Left, 5);
    }

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.25f, 0.05f)]
    [InlineData(0f, 0f)]
    public void Master_volume_scales_everything_heard(float master, float expected)
    {
        var street = new Earshot();
        street.Source(Earshot.Level(0.2f)).Play();
        // Straight ahead and this close the spatial source reaches each ear at its full 0.2, so
        // with the flat one the sum is 0.4, twice the expected value of one source.
        street.Source(Earshot.Level(0.2f), new Vector3(0, 0, 0.5f)).Play();
        street.Listen(0.02f);

        street.Mixer.MasterVolume = master;
        // The stretch right after the change is not checked. Every sample of the one after it must
        // be at the new level, so a change of volume has to be complete within 0.02 s.
        street.Listen(0.02f);
        var after = street.Listen(0.02f);

        Assert.All(after, s => Assert.Equal(2 * expected, s, 4));
    }

    [Fact]
    public void Many_loud_sources_together_never_clip_and_a_quiet_one_alone_is_left_untouched()
    {
        var street = new Earshot();
        // The wave flips between 1 and -1 every 50 samples, so its absolute value is 1 throughout.
        // Forty in step would add up to 40 if nothing held the sum back.
        var square = new AudioClip("square", Enumerable.Range(0, 4410).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray());
        for (var i = 0; i < 40; i++)
            street.Source(square, setUp: s => s.Loop = true).Play();

        Assert.InRange(Earshot.Peak(street.Listen(0.5f)), 0.5f, 1f);

        var quiet = new Earshot();
        quiet.Source(square, setUp: s => (s.Loop, s.Volume) = (true, 0.4f)).Play();
        // Taking the absolute value folds the square wave flat, so any change to a signal well
        // under the limit would show in some sample.
        Assert.All(quiet.Listen(0.1f), s => Assert.Equal(0.4f, Math.Abs(s), 5));
    }

    [Fact]
    public void Over_the_voice_limit_the_higher_priorities_are_heard_and_then_the_louder()
    {
        var street = new Earshot();
        street.Mixer.VoiceLimit = 2;
        street.Source(Earshot.Level(0.4f), setUp: s => s.Priority = 10).Play();
        street.Source(Earshot.Level(0.1f), setUp: s => s.Priority = 200).Play();
        street.Source(Earshot.Level(0.02f), setUp: s => s.Priority = 200).Play();
        var dropped = street.Source(Earshot.Level(0.01f), setUp: s => s.Priority = 200);
        dropped.Play();

        // A higher number goes first. The source with priority 10 is dropped although it is the
        // loudest, and of the three with 200 the two louder ones remain: 0.1 + 0.02 = 0.12.
        Assert.Equal(0.12f, Earshot.Last(street.Listen(0.02f)).Left, 5);
        Assert.True(dropped.IsPlaying, "a voice over the limit goes on unheard");
    }
}
