/*
 * Checks the day cycle: where a stored time puts the sun and moon, how phases follow one another,
 * which light maps each phase lays, the clock text and the name sorting. Start stores a time
 * before the scene loads, and the clock's Initialize runs from the scene's start-up list. Many
 * tests then tick with zero seconds, which lets phases and lights catch up without moving the
 * time.
 */
using System.Numerics;
using Lowtide.Engine.Ui;
using Lowtide.Game.World;
using static Lowtide.Game.World.InGameTimeManager;

namespace Lowtide.Game.Tests.World;

public sealed class TimeOfDayTests
{
    static (SkyWorld World, InGameTimeManager Clock) Start(float? stored, Action<InGameTimeManager>? tweak = null)
    {
        InGameTimeManager? clock = null;
        var world = SkyWorld.Start(stored, (s, hub) => clock = SkyWorld.Clock(s, hub, tweak));
        return (world, clock!);
    }

    /// <summary>
    /// Time 0 is dawn, so 21600 is a quarter turn, with the sun highest, and 64800 is three
    /// quarters, with the moon highest. The 0.05 threshold keeps a light lying on the horizon from
    /// counting as up.
    /// </summary>
    [Theory]
    [InlineData(5000f, true, false)]
    [InlineData(21600f, true, false)]
    [InlineData(38000f, true, false)]
    [InlineData(64800f, false, true)]
    [InlineData(75000f, false, true)]
    public void After_a_reload_the_sun_and_moon_stand_where_the_stored_time_puts_them(float stored, bool sunUp, bool moonUp)
    {
        var (world, _) = Start(stored);
        world.Frames(1, 0f);

        Assert.Equal(sunUp, SkyWorld.Elevation(world.Sun) > 0.05f);
        Assert.Equal(moonUp, SkyWorld.Elevation(world.Moon) > 0.05f);
    }

    [Fact]
    public void The_sun_placed_for_a_stored_time_is_its_dawn_place_turned_by_that_share_of_the_cycle()
    {
        var (world, _) = Start(7 * SkyWorld.Cycle / 24f);
        // Seven hours of 24 is 105 degrees about the z axis. The vectors below repeat the dawn
        // directions that SkyWorld gives the two lights.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 7f / 24f * 2f * MathF.PI);

        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.Normalize(new(-1f, 0, 0.4f)), turn), world.Sun.Transform.Forward) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.Normalize(new(1f, 0, 0.4f)), turn), world.Moon.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void A_stored_evening_is_reached_one_phase_a_frame_with_each_entry_running()
    {
        var (world, clock) = Start(50000f);
        // Switched off by hand so that finding it on at the end proves a phase's entry code ran,
        // and that the phases were not merely counted through.
        world.Hub.MainDirectionalLight!.Enabled = false;
        var seen = new List<DayPhase>();
        for (var i = 0; i < 4; i++)
        {
            world.Frames(1, 0f);
            seen.Add(clock.CurrentPhase);
        }

        Assert.Equal([DayPhase.Day, DayPhase.MidDay, DayPhase.Dusk, DayPhase.Dusk], seen);
        Assert.True(world.Hub.MainDirectionalLight.Enabled);
    }

    [Fact]
    public void Nightfall_lays_the_night_light_maps_midnight_keeps_them_and_dawn_puts_the_day_set_back()
    {
        // These resources are static and outlive a test, so both folders are emptied before being
        // filled.
        LightmapResources.Clear("TestNight");
        LightmapResources.Clear("TestDay");
        LightmapResources.Add("TestNight", new LightmapTexture("pools-1_light", 4, 4));
        LightmapResources.Add("TestDay", new LightmapTexture("shade-1_light", 4, 4));
        var (world, clock) = Start(53990f, c =>
        {
            c.nightMapsFolderName = "TestNight";
            c.dayMapsFolderName = "TestDay";
        });
        var day = world.Hub.lightmaps;
        Assert.Equal("shade-1_light", day.Maps[0].Colour!.Name);

        world.Frames(4, 0f);
        Assert.Equal(DayPhase.Dusk, clock.CurrentPhase);
        Assert.Same(day, world.Hub.lightmaps);
        // 200 frames of 0.1 s carry the time from 53990 to about 54010, and night must begin in
        // between. The step from 64790 further down crosses midnight at 64800 in the same way.
        world.Frames(200, 0.1f);
        Assert.Equal(DayPhase.Night, clock.CurrentPhase);
        Assert.Equal("pools-1_light", world.Hub.lightmaps.Maps[0].Colour!.Name);

        clock.CurrentCycleTime = 64790f;
        world.Frames(200, 0.1f);
        Assert.Equal(DayPhase.MidNight, clock.CurrentPhase);
        Assert.Equal("pools-1_light", world.Hub.lightmaps.Maps[0].Colour!.Name);

        // The first frame takes the time past the end of the cycle, but the phase is still
        // MidNight; Dawn comes one frame later. The day set must then be the very object held at
        // the start, not an equal copy.
        clock.CurrentCycleTime = SkyWorld.Cycle - 0.05f;
        world.Frames(1, 0.1f);
        Assert.Equal(DayPhase.MidNight, clock.CurrentPhase);
        world.Frames(1, 0.1f);
        Assert.Equal(DayPhase.Dawn, clock.CurrentPhase);
        Assert.Same(day, world.Hub.lightmaps);
    }

    /// <summary>
    /// The hour is 6 + 24 * t / length, wrapped at 24: 450 of 3600 is an eighth of a day, giving
    /// 09:00. Minutes are cut, not rounded, so 3599 of 3600, which is 05:59:36, shows 05:59.
    /// </summary>
    [Theory]
    [InlineData(0f, 86400f, "06:00")]
    [InlineData(21600f, 86400f, "12:00")]
    [InlineData(64800f, 86400f, "00:00")]
    [InlineData(450f, 3600f, "09:00")]
    [InlineData(3599f, 3600f, "05:59")]
    public void The_clock_runs_a_whole_day_each_cycle_from_six_in_the_morning(float t, float length, string shown) =>
        Assert.Equal(shown, ClockText(t, length));

    [Fact]
    public void The_clock_text_first_changes_a_second_after_start_and_stands_still_in_a_pause()
    {
        var text = new Text();
        var (world, _) = Start(30f, c => c.timerText = text);
        // 40 frames are 0.8 s, before the first update; 15 more make 1.1 s, just after it.
        world.Frames(40);
        Assert.Equal("", text.Value);
        world.Frames(15);
        Assert.Equal("06:00", text.Value);

        // A marker that the clock would never write, so any update during the pause would show.
        text.Value = "paused";
        world.Runtime.Clock.TimeScale = 0f;
        world.Frames(200);
        Assert.Equal("paused", text.Value);
    }

    /// <summary>
    /// Digit runs compare by value, so 2 comes before 10, and spaces are ignored. Two results may
    /// surprise: a name sorts after a longer one that it begins, and a number too large for an int
    /// comes before 9.
    /// </summary>
    [Theory]
    [InlineData("lm-2_light", "lm-10_light", -1)]
    [InlineData("x", "x1", 1)]
    [InlineData("a 2", "a2", 0)]
    [InlineData("b", "a", 1)]
    [InlineData("a10000000000", "a9", -1)]
    public void Names_sort_in_natural_order(string x, string y, int sign)
    {
        using var ascending = new NaturalSortComparer<string>(true);
        using var descending = new NaturalSortComparer<string>(false);
        Assert.Equal(sign, Math.Sign(ascending.Compare(x, y)));
        Assert.Equal(-sign, Math.Sign(descending.Compare(x, y)));
    }
}
