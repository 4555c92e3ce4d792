using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Game.World.WeatherType;

namespace Lowtide.Content.Scenes;

/// <summary>The town's sky: sun and moon on their orbit, the four skies of the day, the clock that runs a day in 24 minutes, and the weather.</summary>
static class TownSky
{
    /// <summary>A whole day in 24 minutes of play.</summary>
    public const float DayLength = 24f * 60f;

    /// <summary>The sun's colour doubles as the ambient light, so the sun itself shines twice as bright.</summary>
    const float SunIntensity = 2f;

    public static void Lights(SceneBuilder s, GameManager hub)
    {
        WarmUp.Begin();
        var env = s.Environment;
        env.FogStart = 60f;
        env.FogEnd = 295f;
        var pivot = s.Create("Sky Pivot");
        var sun = s.Create("Sun");

        // At dawn the sun stands on the eastern horizon, a little to the south, and shines west across the town.
        sun.Transform.SetPositionAndRotation(new Vector3(800f, 0, -300f), Rotation.LookRotation(Vector3.Normalize(new Vector3(-1f, 0, 0.45f))));
        var sunLight = sun.Add(new Light { Kind = LightKind.Directional, Colour = Palette.Sky.Sunlight, Intensity = SunIntensity, CastsShadows = true });
        var moon = s.Create("Moon");
        moon.Transform.SetPositionAndRotation(new Vector3(-800f, 0, -300f), Rotation.LookRotation(Vector3.Normalize(new Vector3(1f, 0, 0.45f))));
        var moonLight = moon.Add(new Light { Kind = LightKind.Directional, Colour = new Colour(0.7f, 0.75f, 1f), Intensity = 1.2f });
        env.Sun = sunLight;
        hub.Sky_Pivot = pivot.Transform;
        hub.Sky_SunLight = sunLight;
        hub.Sky_MoonLight = moonLight;
        hub.MainDirectionalLight = sunLight;
    }

    public static InGameTimeManager Clock(SceneObject hubObject, GameManager hub, CityMaterials materials, SceneObject nightSet)
    {
        var clock = hubObject.Add(new InGameTimeManager
        {
            GM = hub,
            DayCycleLength = DayLength,
            DawnSkybox = Sky("Dawn", "#5f7fb8", "#f6b98a", "#9c8878", 0.1f),
            DaySkybox = Sky("Day", "#3f86d0", "#dfe7ea", "#a69a88", 0f),
            DuskSkybox = Sky("Dusk", "#3d4f8e", "#f38d5a", "#7e6a62", 0.2f),
            NightSkybox = Sky("Night", "#050a1c", "#1d2a48", "#121418", 1f),
            fogColor_Dawn = Colour.Hex("#e8c6a8"),
            fogColor_Day = Colour.Hex("#e3e0d6"),
            fogColor_MidDay = Colour.Hex("#e9e1cf"),
            fogColor_Dusk = Colour.Hex("#d99a7a"),
            fogColor_Night = Colour.Hex("#1a2236"),
            fogColor_MidNight = Colour.Hex("#121a2c"),
            // The sun's colour is the ambient light's too, so these stay moderate and the sun's intensity does the rest.
            Dawn = new Colour(0.62f, 0.5f, 0.4f),
            Day = new Colour(0.56f, 0.55f, 0.52f),
            MidDay = new Colour(0.6f, 0.58f, 0.54f),
            Dusk = new Colour(0.62f, 0.44f, 0.34f),
            Night = new Colour(0.2f, 0.23f, 0.36f),
            MidNight = new Colour(0.16f, 0.19f, 0.3f),
            nightObjects = [nightSet],
            useEmission = true,
            dayEmissionMapTint = Colour.Black,
            nightEmissionMapTint = Palette.Glass.NightWindow,
            environmentAtlases = [materials.Windows, materials.LampGlass],
            dayMapsFolderName = TownLightmaps.DayFolder,
            nightMapsFolderName = TownLightmaps.NightFolder,
        });
        hub.skybox = clock.DaySkybox;
        hubObject.Add(new LightmapsOnGround { gm = hub, ground = hubObject.Add(new GroundLight()) });
        nightSet.SetActive(false);
        return clock;
    }

    static SkyboxMaterial Sky(string name, string top, string horizon, string ground, float stars) =>
        new(name) { Top = Colour.Hex(top), Horizon = Colour.Hex(horizon), Ground = Colour.Hex(ground), Stars = stars };

    /// <summary>One weather object for each of the ten kinds, a lightning flash and its thunder, all following the camera.</summary>
    public static WeatherManager Weather(SceneBuilder s, GameManager hub, Transform camera)
    {
        var root = s.Create("Weather");
        root.Add(new FollowAbove { target = camera });
        var air = root.Add(new WeatherAir { sun = hub.Sky_SunLight, moon = hub.Sky_MoonLight });
        Kind(root, hub, air, WeatherTypes.Sunny, null, 0, 0f, null);
        Kind(root, hub, air, WeatherTypes.OverCast, Cloud(), 4, 0.7f, Sounds.Wind[0]);
        Kind(root, hub, air, WeatherTypes.ThunderStorm, Rain(3000), 3000, 1f, Sounds.Rain[2]);
        Kind(root, hub, air, WeatherTypes.RainLight, Rain(900), 900, 0.55f, Sounds.Rain[0]);
        Kind(root, hub, air, WeatherTypes.RainMedium, Rain(2000), 2000, 0.8f, Sounds.Rain[1]);
        Kind(root, hub, air, WeatherTypes.RainHeavy, Rain(4000), 4000, 1f, Sounds.Rain[2]);
        Kind(root, hub, air, WeatherTypes.WindLight, Leaves(), 25, 0.15f, Sounds.Wind[0]);
        Kind(root, hub, air, WeatherTypes.WindHeavy, Leaves(), 90, 0.4f, Sounds.Wind[1]);
        Kind(root, hub, air, WeatherTypes.SnowLight, Snow(), 150, 0.6f, Sounds.Wind[0]);
        Kind(root, hub, air, WeatherTypes.SnowHeavy, Snow(), 600, 0.9f, Sounds.Wind[1]);

        var flash = new SceneObject("Lightning", root);
        flash.Transform.Rotation = Rotation.Euler(70f, 30f, 0f);
        var thunder = flash.Add(new AudioSource { Volume = 0.9f });
        hub.Lightning = flash.Add(new LightningEffect
        {
            GM = hub,
            DLightning = flash.Add(new Light { Kind = LightKind.Directional, Intensity = 1.6f, Colour = Colour.White, Enabled = false }),
            audioSource = thunder,
            ThunderSounds = [.. Sounds.Thunder],
        });
        var bolt = new SceneObject("Bolt", root);
        var strike = bolt.Add(new MeshRenderer { Mesh = Bolt(), Material = BoltGlow, CastsShadows = false, Enabled = false });
        flash.Add(new LightningBolt { flash = hub.Lightning.DLightning!, bolt = strike, nearest = 55f, furthest = 110f });
        air.flash = hub.Lightning.DLightning;
        var manager = s.Create("Weather Manager").Add(new WeatherManager { GM = hub });
        if (camera.Object.Get<FogDensity>() is { } fogOf)
            root.Add(new RainFog { weather = manager, fogOf = fogOf });
        return manager;
    }

    static readonly Material BoltGlow = new("Lightning Bolt") { Shading = Shading.Unlit, DoubleSided = true, Emission = new Colour(1f, 1f, 1f) };

    /// <summary>A forked stroke from the cloud base to the ground: a jagged main channel and two short branches.</summary>
    static Mesh Bolt()
    {
        var m = new MeshBuilder("Lightning Bolt");
        var chance = new Variation(1789);
        void Channel(Vector3 from, float drop, float width, int steps)
        {
            var p = from;
            for (var i = 0; i < steps; i++)
            {
                var q = p + new Vector3(chance.Range(-9f, 9f), -drop / steps, 0);
                var w = width * (1f - (i * 0.5f / steps));
                m.Face([p + new Vector3(-w, 0, 0), p + new Vector3(w, 0, 0), q + new Vector3(w * 0.9f, 0, 0), q + new Vector3(-w * 0.9f, 0, 0)], new Colour(0.92f, 0.95f, 1f));
                p = q;
            }
        }

        Channel(new Vector3(0, 150f, 0), 150f, 1.6f, 12);
        Channel(new Vector3(4f, 100f, 0), 40f, 0.8f, 4);
        Channel(new Vector3(-3f, 60f, 0), 30f, 0.6f, 3);
        return m.Build()[0];
    }

    /// <summary>One weather object: what falls, how loud it is, and how much cloud it brings as it fades in.</summary>
    static void Kind(SceneObject root, GameManager hub, WeatherAir air, WeatherTypes kind, ParticleSystem? particles, float rate, float cover, AudioClip? sound)
    {
        var o = new SceneObject(kind.ToString(), root);
        o.Transform.LocalPosition = new Vector3(0, 18f, 0);

        // Everything falls or blows from above: the emitters look down, so their boxes are laid out flat in x and y.
        o.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        if (particles is not null)
        {
            particles.EmissionRate = rate;
            particles.EmissionEnabled = false;
            o.Add(particles);
        }

        var source = o.Add(new AudioSource { Clip = sound, Loop = true, Volume = 0f, PlayOnEnable = sound is not null });
        o.Add(new VolumeTween
        {
            Setter = v =>
            {
                source.Volume = v * 0.6f;
                air.SetCover(o, v * cover);
            },
            Getter = () => source.Volume / 0.6f,
            Duration = 4f,

            // A tween runs from the moment it is on: off until the weather asks, or every kind would fade in at once.
            Enabled = false,
        });
        o.Add(new WeatherType { W_Type = kind });
        hub.WeatherObjects.Add(o);
    }

    static ParticleSystem Rain(int max) => new()
    {
        Shape = new BoxShape(new Vector3(44f, 44f, 1f)),
        StartSpeed = new(14f, 18f),
        Lifetime = new(1.1f, 1.3f),
        StartSize = new(0.035f, 0.05f),
        StartColour = new Colour(0.8f, 0.85f, 0.92f, 0.5f),
        GravityModifier = 0.4f,

        // A drop falls some 18 m a second: a twentieth of a second of it reads as the streak the eye sees.
        Streak = 0.05f,
        MaxParticles = max * 2,
        PlayOnEnable = true,
    };

    static ParticleSystem Snow() => new()
    {
        Shape = new BoxShape(new Vector3(60f, 60f, 1f)),
        StartSpeed = new(1f, 2f),
        Lifetime = new(6f, 9f),
        StartSize = new(0.06f, 0.12f),
        StartColour = new Colour(1f, 1f, 1f, 0.9f),
        GravityModifier = 0.05f,
        MaxParticles = 6000,
        PlayOnEnable = true,
    };

    static ParticleSystem Leaves() => new()
    {
        Shape = new BoxShape(new Vector3(50f, 50f, 8f)),
        StartSpeed = new(5f, 9f),
        Lifetime = new(3f, 5f),
        StartSize = new(0.08f, 0.15f),
        StartColour = Palette.Plants.LeafLight,
        GravityModifier = 0.02f,
        MaxParticles = 500,
        PlayOnEnable = true,
    };

    static ParticleSystem Cloud() => new()
    {
        Shape = new BoxShape(new Vector3(200f, 200f, 10f)),
        StartSpeed = new(0.5f, 1f),
        Lifetime = new(20f, 30f),
        StartSize = new(25f, 40f),
        StartColour = new Colour(0.7f, 0.72f, 0.76f, 0.25f),
        MaxParticles = 150,
        PlayOnEnable = true,
    };
}
