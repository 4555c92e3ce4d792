using Lowtide.Content.Actors;
using Lowtide.Content.City;
using Lowtide.Content.Missions;
using Lowtide.Content.Screens;
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Scenes;

/// <summary>The open world: the city, its sky, Vosi with his camera and controls, and the hub that runs it all.</summary>
public static class OpenWorld
{
    public static IEnumerable<float> Build(SceneBuilder s)
    {
        Sky(s);
        yield return 0.05f;

        StreetBlock.Build(s);
        yield return 0.6f;

        var controls = OnFootControls.Build();
        s.Add(controls.Root);

        var start = StreetBlock.PlayerStart;
        var vosi = PlayerCharacter.Build(controls.Stick);
        vosi.Transform.SetPositionAndRotation(start.Position, Rotation.Yaw(start.Yaw));
        s.Add(vosi);
        var camera = s.Add(FollowCamera.Build(vosi.Transform));
        var controller = vosi.Get<Torvanix.CharacterController.vTopDownController>()!;
        controls.WalkRun.onClick.Add(controller.WalkRun);
        yield return 0.8f;

        var spawn = s.Create("Spawn Street");
        spawn.Transform.SetPositionAndRotation(start.Position, Rotation.Yaw(start.Yaw));
        var hub = Hub(s, vosi, camera, spawn.Transform);
        PlaySetup.Wire(s, hub, controls.Root);
        controls.Root.Add(new PointerInPlay { playRoots = hub.uicontroller?.InGameUI is { } hud ? [controls.Root, hud] : [controls.Root] });
        Ambience(s);
        yield return 1f;
    }

    static GameManager Hub(SceneBuilder s, SceneObject vosi, SceneObject camera, Transform spawn)
    {
        var hub = s.Create(GameManager.ObjectName);
        var logic = hub.Add(new GameLogic());
        return hub.Add(new GameManager
        {
            playerObject = vosi,
            player = vosi.Get<Game.Player.PlayerScript>(),
            player_Cam = camera,
            gl = logic,
            defaultSpawnPoints = [spawn],
            playerInventory =
            [
                new GameManager.PlayerInventory { resourceName = GameManager.ResourceType.Cash, resourceValue = GameManager.ResourceType.StartingCash },
                new GameManager.PlayerInventory { resourceName = GameManager.ResourceType.LockPicks },
            ],
        });
    }

    static void Sky(SceneBuilder s)
    {
        var env = s.Environment;
        env.SkyTop = Colour.Hex("4f86c6");
        env.SkyHorizon = Colour.Hex("f2d9b8");
        env.SkyGround = Colour.Hex("b9a58c");
        env.FogColour = Colour.Hex("e9d8c0");
        env.FogStart = 70f;
        env.FogEnd = 420f;
        env.Ambient = Colour.Hex("7d8494");

        var sun = s.Create("Sun");
        // A late-afternoon sun from over the sea, low enough for long warm shadows across the street.
        sun.Transform.Rotation = Rotation.Euler(38f, 125f, 0f);
        env.Sun = sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.Hex("ffe2b8"), Intensity = 1.15f, CastsShadows = true });
    }

    static void Ambience(SceneBuilder s)
    {
        var sound = s.Create("City Sound");
        sound.Add(new AudioSource { Clip = Sounds.CityAmbience, Loop = true, Volume = 0.45f, PlayOnEnable = true });
        sound.Add(new AudioSource { Clip = Sounds.StreetMusic, Loop = true, Volume = 0.3f, PlayOnEnable = true });
    }
}
