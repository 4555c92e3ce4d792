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
        return
        [
            // Down the middle of Harbour Street, above the lamps, towards the quay.
            new(new Vector3(0f, 14f, -70f), new Vector3(0f, 12f, -30f), new Vector3(0f, 4f, 40f), 16f),
            // In from the sea, past the ferry pier, the town behind it.
            new(pier + new Vector3(45f, 16f, 55f), pier + new Vector3(-25f, 14f, 50f), pier + new Vector3(0f, 4f, -30f), 16f),
            // High over the street, looking south to the square.
            new(new Vector3(0f, 34f, 70f), new Vector3(0f, 30f, 30f), new Vector3(0f, 0f, -90f), 16f),
        ];
    }
}
