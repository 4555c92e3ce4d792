/*
 * Assembles the playable world in stages, yielding a rising fraction after each one. A bare
 * GameManager is made first and passed around; Hub later gives it the player, camera, spawn points
 * and inventory. The steps after that read what earlier ones left in the hub or the scene, so
 * their order matters. Work that must wait for play to start is queued on a WorldStartUp.
 */
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Content.Missions;
using Lowtide.Content.Screens;
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.Scenes;

/// <summary>The open world: the city, its sky, Vosi with his camera and controls, and the hub that runs it all.</summary>
public static class OpenWorld
{
    /// <summary>
    /// As an iterator it does nothing until enumerated, and stopping early leaves the world half
    /// built. All the work is done once 1 is yielded.
    /// </summary>
    public static IEnumerable<float> Build(SceneBuilder s)
    {
        // Until Hub runs in the last stage this is attached to no object, so earlier steps can
        // keep the reference but cannot count on its player or camera.
        var hub = new GameManager();
        TownSky.Lights(s, hub);
        yield return 0.05f;

        var materials = TownBlock.Build(s);
        yield return 0.6f;

        var controls = OnFootControls.Build();
        s.Add(controls.Root);

        var start = StreetBlock.PlayerStart;
        var vosi = PlayerCharacter.Build(controls.Stick);
        vosi.Transform.SetPositionAndRotation(start.Position, Rotation.Yaw(start.Yaw));
        s.Add(vosi);
        var camera = s.Add(FollowCamera.Build(vosi.Transform));
        controls.WalkRun.onClick.Add(hub.Player_WalkRun);
        Weapons.WeaponSet.Place(s, hub, vosi, camera, controls.Root);
        yield return 0.8f;

        var weather = TownSky.Weather(s, hub, camera.Transform);
        var hubObject = Hub(s, hub, vosi, camera);
        MapSet.Cameras(s, hub, vosi.Transform, camera.Transform);
        // NightSet collects neon from what is in the scene now, so the town must already stand; a
        // neon material first used later would be missed.
        var clock = TownSky.Clock(hubObject, hub, materials, NightSet(s, hub));
        var startUp = hubObject.Add(new WorldStartUp());
        startUp.setUp.Add(clock.Initialize);
        startUp.setUp.Add(weather.InitializeWeatherSystem);
        Places.ShopPlaces.Build(s, hub);
        PlaySetup.Wire(s, hub, controls.Root);
        // Reads hub.radarTransformHelp, set by MapSet.Cameras, and copies the mission list as it
        // stands, so it must follow both.
        MapSet.StoryPoints(s, hub);
        Enemies.EnemySites.Place(s, hub, controls.Root);
        // The HUD is looked up once, here; if it is missing, only the on-foot controls count as
        // play roots.
        controls.Root.Add(new PointerInPlay { playRoots = hub.uicontroller?.InGameUI is { } hud ? [controls.Root, hud] : [controls.Root] });
        Ambience(s);
        Streets.StreetLife.Place(s, hub);
        StreetTalk.Place(s, hub);
        // Searches the scene for cars, so it comes after the steps that place them; a car added
        // later is not merged.
        FarCars.Place(s);
        Menu.PlayArrivals.Place(s, hub);
        Services.ServiceSet.OpenWorld(s, hub);
        yield return 1f;
    }

    static SceneObject Hub(SceneBuilder s, GameManager hub, SceneObject vosi, SceneObject camera)
    {
        var hubObject = s.Create(GameManager.ObjectName);
        var spawns = s.Create("Spawn Points");
        // Makes one object for each planned spawn of the kind, in the plan's order, under a common
        // parent.
        Transform[] Points(SpawnKind kind) =>
            [.. TownPlan.Plan.Spawns.Where(p => p.Kind == kind).Select(p =>
            {
                var o = new SceneObject(p.Name, spawns);
                o.Transform.SetPositionAndRotation(p.Position, Rotation.Yaw(p.Yaw));
                return o.Transform;
            })];

        hub.playerObject = vosi;
        hub.player = vosi.Get<Game.Player.PlayerScript>();
        hub.player?.gm = hub;
        hub.player_Cam = camera;
        hub.gl = hubObject.Add(new GameLogic());
        // Only the first default point is kept, and the slice throws if the plan has none.
        hub.defaultSpawnPoints = Points(SpawnKind.Default)[..1];
        hub.hospitalSpawnPoints = Points(SpawnKind.Hospital);
        hub.policeStationSpawnPoints = Points(SpawnKind.PoliceStation);
        hub.playerInventory =
        [
            new GameManager.PlayerInventory { resourceName = GameManager.ResourceType.Cash, resourceValue = GameManager.ResourceType.StartingCash },
            new GameManager.PlayerInventory { resourceName = GameManager.ResourceType.LockPicks },
        ];
        // Attached last, so the component joins its object with the fields above already filled.
        hubObject.Add(hub);
        return hubObject;
    }

    /// <summary>
    /// What shows only at night: the neon of the signs alight, halos round the lighthouse's lamp and the yard's
    /// floodlights, and the big wheel's lamps coming on one after another at nightfall.
    /// </summary>
    static SceneObject NightSet(SceneBuilder s, GameManager hub)
    {
        var night = s.Create("Night Set");
        // Materials are matched by name, so renaming "City Neon" would leave the list empty
        // without an error; Distinct keeps a shared material from being listed once per renderer.
        var neon = s.Scene.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .Select(r => r.Material).Where(m => m.Name == "City Neon").Distinct().ToArray();
        night.Add(new GlowWhileActive { materials = neon, glow = Palette.Neon.Pink.Scaled(0.9f) });
        TownNight.Halos(night, hub);
        TownNight.WheelLamps(night);
        return night;
    }

    static void Ambience(SceneBuilder s)
    {
        // Two looping sources share the object and play together, the music set quieter than the
        // city.
        var sound = s.Create("City Sound");
        sound.Add(new AudioSource { Clip = Sounds.CityAmbience, Loop = true, Volume = 0.45f, PlayOnEnable = true });
        sound.Add(new AudioSource { Clip = Sounds.StreetMusic, Loop = true, Volume = 0.3f, PlayOnEnable = true });
    }
}
