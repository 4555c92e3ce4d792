/*
 * Follows RainFog as it drives a camera's fog from the current weather type: none at first, a
 * gradual rise under heavy rain, then none again once it is sunny.
 */
using Lowtide.Content.Scenes;
using Lowtide.Engine.Graphics;
using Lowtide.Game.World;
using Xunit;
using static Lowtide.Game.World.WeatherType;

namespace Lowtide.Game.Tests.World;

public sealed class RainFogTests
{
    [Fact]
    public void Hard_rain_thickens_the_cameras_fog_over_a_few_seconds_and_it_clears_after()
    {
        WeatherManager? weather = null;
        FogDensity? fogOf = null;
        Camera? view = null;
        var world = OpenWorld.Create();
        world.Load((hub, s) =>
        {
            var eye = s.Create("Rain Camera");
            view = eye.Add(new Camera());
            fogOf = eye.Add(new FogDensity());
            weather = s.Create("Weather Manager").Add(new WeatherManager { GM = hub });
            eye.Add(new RainFog { weather = weather, fogOf = fogOf });
        });
        void Seconds(float t)
        {
            for (var i = 0; i < t / 0.1f; i++)
                world.Runtime.Tick(0.1f);
        }

        Seconds(1f);
        Assert.False(fogOf!.fog);
        Assert.Null(view!.Fog);

        // Setting the type directly skips the weather change itself, so only the fog's own ramp is
        // timed. After 1 s the density is at most half of 0.012, and by 5 s it has arrived there.
        weather!.CurrentWeatherType = WeatherTypes.RainHeavy;
        Seconds(1f);
        Assert.True(fogOf.fog);
        Assert.InRange(fogOf.fogDensity, 0.001f, 0.006f);
        Seconds(4f);
        Assert.Equal(0.012f, fogOf.fogDensity, 5);
        Assert.Equal(FogMode.ExponentialSquared, view.Fog!.Value.Mode);

        weather.CurrentWeatherType = WeatherTypes.Sunny;
        Seconds(5f);
        Assert.False(fogOf.fog);
        // Fog must be removed from the camera altogether, not left at zero density.
        Assert.Null(view.Fog);
    }
}
