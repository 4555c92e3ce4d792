/*
 * Checks which light the scene treats as its sun and how cloud cover changes haze and sunlight.
 * Start builds a sky with a clock at a stored time, a flash light that is off and a WeatherAir
 * joined to all three lights. The tests then change the flash or the cover, tick once and read the
 * active scene's environment.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.World;

public sealed class WeatherAirTests
{
    static (SkyWorld World, WeatherAir Air, Light Flash) Start(float storedTime)
    {
        WeatherAir? air = null;
        Light? flash = null;
        var world = SkyWorld.Start(storedTime, (s, hub) =>
        {
            // As in the town, the sun is the light the cycle switches off at night.
            hub.MainDirectionalLight = hub.Sky_SunLight;
            SkyWorld.Clock(s, hub, c =>
            {
                c.DaySkybox = new SkyboxMaterial("Day");
                c.NightSkybox = new SkyboxMaterial("Night");
            });
            flash = s.Create("Flash").Add(new Light { Kind = LightKind.Directional, Enabled = false });
            air = s.Create("Air").Add(new WeatherAir { sun = hub.Sky_SunLight, moon = hub.Sky_MoonLight, flash = flash });
        });
        // The clock moves at most one phase a frame from its starting phase, so several frames are
        // needed to reach a late stored time such as 70000.
        world.Frames(8);
        return (world, air!, flash!);
    }

    /// <summary>
    /// 20000 is late morning and 70000 is after midnight. The flash wins in both, so it is tested
    /// ahead of the time of day.
    /// </summary>
    [Theory]
    [InlineData(20000f, false, "Sun")]
    [InlineData(70000f, false, "Moon")]
    [InlineData(70000f, true, "Flash")]
    [InlineData(20000f, true, "Flash")]
    public void The_scene_is_lit_by_the_flash_while_it_burns_else_by_the_sun_by_day_and_the_moon_by_night(float time, bool flashing, string lit)
    {
        var (world, _, flash) = Start(time);
        flash.Enabled = flashing;
        world.Frames(1);
        Assert.Equal(lit, world.Runtime.Scenes.Active!.Environment.Sun?.Object.Name);
    }

    [Fact]
    public void Full_cloud_greys_and_draws_in_the_haze_as_far_as_it_goes_and_never_more_frame_on_frame()
    {
        var (world, air, _) = Start(20000f);
        var env = world.Runtime.Scenes.Active!.Environment;
        // The clear values are read before any cover is set, as they are the base for the
        // comparisons and for the return to clear air.
        var (clearStart, clearEnd, clearSun) = (env.FogStart, env.FogEnd, world.Sun.Colour);
        air.SetCover(this, 1f);
        world.Frames(1);
        var (start, end, sun) = (env.FogStart, env.FogEnd, world.Sun.Colour);
        Assert.True(end < clearEnd * 0.6f && start < clearStart);
        Assert.True(sun.R < clearSun.R * 0.5f);

        // A hundred frames later the same cover leaves the same air: nothing is dimmed again on top of itself.
        world.Frames(100);
        Assert.Equal(end, env.FogEnd, 3);
        Assert.Equal(sun.R, world.Sun.Colour.R, 2);

        // The cover is given under the same key as before, so this replaces the full cover and the
        // haze must return to its clear distance.
        air.SetCover(this, 0f);
        world.Frames(1);
        Assert.Equal(clearEnd, env.FogEnd, 3);
    }
}
