using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Content.Missions;
using Lowtide.Content.Scenes;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Content.Menu;

/// <summary>The live city behind the menu: the town at the golden hour and a camera drifting slowly over the harbour.</summary>
static class MenuCity
{
    const float SunIntensity = 2f;

    /// <summary>The camera that films the city behind the title, and the reflection it carries.</summary>
    public sealed record View(Camera Camera, RealtimeCubeMapRender? Reflection);

    public static View Build(SceneBuilder s)
    {
        var env = s.Environment;
        (env.SkyTop, env.SkyHorizon, env.SkyGround) = (Colour.Hex("#3d5a9e"), Colour.Hex("#f2a877"), Colour.Hex("#8a766a"));
        (env.FogColour, env.FogStart, env.FogEnd) = (Colour.Hex("#e2b593"), 60f, 320f);
        env.Ambient = new Colour(0.6f, 0.47f, 0.38f);

        // Late afternoon: the sun low in the west throws long warm shadows across the street.
        var sun = s.Create("Sun");
        sun.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0.9f, -0.32f, 0.35f)));
        env.Sun = sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.Hex("#ffc48a"), Intensity = SunIntensity, CastsShadows = true });

        TownBlock.Build(s);

        var o = s.Create("Menu Camera");
        var camera = o.Add(new Camera { FieldOfView = 55f, NearClip = 0.3f, FarClip = 400f, CullingMask = GameLayers.Unmapped });
        o.Add(new AudioListener());
        CameraEffects.Fit(o, camera);
        o.Add(new ShotReel { camera = camera, loop = true, shots = Drift() });
        return new View(camera, o.GetInChildren<RealtimeCubeMapRender>());
    }

    /// <summary>Long, slow glides, each long enough that the title never seems to cut away.</summary>
    static List<ShotReel.Shot> Drift()
    {
        var pier = Missions.Places.FerryPier.Position;
        var market = Missions.Places.FishMarket.Position;
        var square = Missions.Places.HarbourPark.Position;
        return
        [
            new(pier + new Vector3(-70f, 26f, 30f), pier + new Vector3(-40f, 20f, 0f), market, 16f),
            new(market + new Vector3(20f, 9f, 30f), market + new Vector3(14f, 7f, -10f), market + new Vector3(-10f, 2f, -30f), 16f),
            new(square + new Vector3(-30f, 30f, -40f), square + new Vector3(-10f, 24f, -10f), square + new Vector3(0f, 0f, 60f), 16f),
        ];
    }
}
