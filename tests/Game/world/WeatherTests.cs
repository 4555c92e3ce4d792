/*
 * Checks how weather kinds change over and how the lightning follows them. Start builds one object
 * for each kind asked for, adds lightning and a manager, and sets the weather system going. Tests
 * then pick a kind, step the world and read the manager's current type, the lightning's state and
 * the recorded sound levels. Since a frame is 0.02 s, 300 frames give a change 6 s to finish.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Game.World.WeatherType;

namespace Lowtide.Game.Tests.World;

public sealed class WeatherTests
{
    /// <summary>
    /// Volume is live: the tweens write to it as the world runs. A kind whose sound has not been
    /// set yet has no entry, and reading it throws.
    /// </summary>
    sealed record Sky(SkyWorld World, WeatherManager Weather, LightningEffect Lightning, Dictionary<WeatherTypes, float> Volume);

    /// <summary>Weather objects of the given kinds, each with falling particles and a sound whose level the test reads.</summary>
    static Sky Start(params WeatherTypes[] kinds)
    {
        WeatherManager? weather = null;
        LightningEffect? lightning = null;
        var volume = new Dictionary<WeatherTypes, float>();
        var world = SkyWorld.Start(null, (s, hub) =>
        {
            foreach (var kind in kinds)
            {
                var o = s.Create(kind.ToString());
                o.Add(new ParticleSystem { EmissionEnabled = false });
                // Each pass of the loop has its own kind, so every setter writes its own entry. A
                // full fade takes one second.
                o.Add(new VolumeTween { Setter = v => volume[kind] = v, Duration = 1f });
                o.Add(new WeatherType { W_Type = kind });
                hub.WeatherObjects.Add(o);
            }

            var flash = s.Create("Lightning");
            lightning = flash.Add(new LightningEffect
            {
                GM = hub,
                DLightning = flash.Add(new Light { Kind = LightKind.Directional, Enabled = false }),
                audioSource = flash.Add(new AudioSource()),
                ThunderSounds = [new AudioClip("Thunder", new float[AudioClip.SampleRate * 2])],
            });
            hub.Lightning = lightning;
            hub.skybox = new SkyboxMaterial("Test sky");
            weather = s.Create("Weather").Add(new WeatherManager { GM = hub });
        });
        // One frame runs before the weather system is initialised, so the scene's components have
        // been through a tick by then. The random choice comes after initialising, and each test
        // then makes its own.
        world.Frames(1);
        weather!.InitializeWeatherSystem();
        weather.RandomizeWeather(false);
        return new Sky(world, weather, lightning!, volume);
    }

    [Fact]
    public void Choosing_the_running_rain_again_fades_it_out_and_back_in_with_the_lightning_off_meanwhile()
    {
        var sky = Start(WeatherTypes.Sunny, WeatherTypes.RainHeavy);
        sky.Weather.SetWeatherEffect(WeatherTypes.RainHeavy);
        sky.World.Frames(300);
        Assert.Equal(WeatherTypes.RainHeavy, sky.Weather.CurrentWeatherType);
        Assert.True(sky.Lightning.Lightning);
        Assert.Equal(1f, sky.Volume[WeatherTypes.RainHeavy], 2);

        sky.Weather.SetWeatherEffect(WeatherTypes.RainHeavy);
        // Read with no frame in between: the lightning must stop in the call itself, not when the
        // fade ends.
        Assert.False(sky.Lightning.Lightning);
        // Two seconds is long enough for the one-second fade out and still ahead of the return.
        // The remaining four seconds must bring back both the sound and the lightning.
        sky.World.Frames(100);
        Assert.Equal(0f, sky.Volume[WeatherTypes.RainHeavy], 2);
        Assert.False(sky.Lightning.Lightning);

        sky.World.Frames(200);
        Assert.True(sky.Lightning.Lightning);
        Assert.True(sky.Volume[WeatherTypes.RainHeavy] > 0.9f);
    }

    [Fact]
    public void A_kind_with_no_weather_object_stops_the_lightning_but_leaves_the_rain_falling()
    {
        var sky = Start(WeatherTypes.RainLight);
        sky.Weather.SetWeatherEffect(WeatherTypes.RainLight);
        sky.World.Frames(300);
        Assert.True(sky.Lightning.Lightning);

        // Only RainLight has an object here, so WindLight finds nothing to show. The current type
        // and the sound stay with the rain, and only the lightning reacts.
        sky.Weather.SetWeatherEffect(WeatherTypes.WindLight);
        sky.World.Frames(300);
        Assert.False(sky.Lightning.Lightning);
        Assert.Equal(WeatherTypes.RainLight, sky.Weather.CurrentWeatherType);
        Assert.Equal(1f, sky.Volume[WeatherTypes.RainLight], 2);
    }

    [Fact]
    public void Lightning_stopped_and_started_again_during_its_pause_flashes_once_a_pass_and_restores_the_sky()
    {
        // No kinds are given, so set-up must cope with an empty list of weather objects, and no
        // weather change touches the lightning.
        var sky = Start();
        var flashes = 0;
        var wasOn = false;
        sky.Lightning.StartLightningEffect();
        // One second in, the effect is still in its opening wait, so the stop and start come
        // before any flash.
        sky.World.Frames(50);
        sky.Lightning.StopLightningEffect();
        sky.Lightning.StartLightningEffect();
        sky.Lightning.Random_T = 100f;
        for (var i = 0; i < 150; i++)
        {
            sky.World.Frames(1);
            var on = sky.Lightning.DLightning!.Enabled;
            // Counts only the change from off to on, so a flash that lasts several frames counts
            // once. The light is read after every single frame so that two flashes are not taken
            // for one.
            if (on && !wasOn)
                flashes++;
            wasOn = on;
        }

        // The first pass waits its 3 s and flashes once; a second loop would have flashed again at the same moment.
        Assert.Equal(1, flashes);
        Assert.False(sky.Lightning.DLightning!.Enabled);
        Assert.Equal(SkyboxMaterial.NeutralTint, sky.World.Hub.skybox!.Tint);
    }
}
