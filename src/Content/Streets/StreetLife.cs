using Lowtide.Content.Screens;
using Lowtide.Content.Sound;
using Lowtide.Content.Vehicles;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Content.Streets;

/// <summary>
/// Brings the open world's streets to life: the population manager with its caps, pools of townsfolk, officers, traffic
/// and parked cars shared by the town plan's pavement, lane and parking nodes, the car camera and controls, the radio,
/// and the police with their stars, bribe and lawyer.
/// </summary>
public static partial class StreetLife
{
    /// <summary>The caps of the high tier, then the mid and low tiers'.</summary>
    public const int Walkers = 40, TrafficCars = 15, Officers = 6;

    /// <summary>The townsfolk and officers on the pavements, whom the player's blows land on like anyone's.</summary>
    public const string PeopleTag = "NPC";

    /// <summary>The zone around the player that lists who is near enough to hear a shot.</summary>
    const int SightLayer = 28;

    const int MidWalkers = 28, MidTraffic = 10, LowWalkers = 16, LowTraffic = 6;

    /// <summary>Call once the hub, the HUD and the player stand, as the last step of the open world's build.</summary>
    public static void Place(SceneBuilder s, GameManager hub)
    {
        var ui = hub.uicontroller ?? throw new InvalidOperationException("The streets need the play screens built first.");
        var manager = s.Create("WorldManager");
        var wm = manager.Add(new WorldManager
        {
            gm = hub,
            gl = hub.gl,
            ps = hub.player,
            maxPedestrians = Walkers,
            maxTrafficCars = TrafficCars,
            MaxPoliceNPCSpawn = Officers,
            mid_maxPedestrians = MidWalkers,
            mid_maxTrafficCars = MidTraffic,
            low_maxPedestrians = LowWalkers,
            low_maxTrafficCars = LowTraffic,
            GenerateMethod = WorldManager.GenerationMethod.Vision,
            VehiclesHolder = s.Create("Parked Vehicles"),
        });
        hub.wm = wm;
        Music(s, manager, wm);
        wm.fs = Police(s, hub, ui);

        var door = DrivingControls.Door(ui.controls ?? throw new InvalidOperationException("The streets need the on-foot controls."), ui, hub);
        DrivingControls.Build(s, ui, hub, wm, door);
        CarCamera(s, hub);
        var cars = CarPools(s, hub, ui);
        var people = PeoplePools(s);
        Nodes(s, manager, wm, people, cars);
        Panic(s, hub, wm);
        StreetProps.Place(s);
    }

    /// <summary>The radio beside the background music, which the city's own sound already plays.</summary>
    static void Music(SceneBuilder s, SceneObject manager, WorldManager wm)
    {
        wm.RadioSource = manager.Add(new AudioSource { Volume = 0.55f, Loop = false });
        wm.radioSongs = RadioSongs.All;
        wm.BG_Music = s.Scene.Roots.SelectMany(r => r.GetAll<AudioSource>()).FirstOrDefault(a => a.Clip == Sounds.StreetMusic);
    }

    /// <summary>Follows the player's car from behind; it sees as far as the street camera and hears for the player while he drives.</summary>
    static void CarCamera(SceneBuilder s, GameManager hub)
    {
        var rig = s.Create("CarCamera");
        var street = hub.player_Cam?.Get<Camera>();
        var camera = rig.Add(new Camera
        {
            FieldOfView = 64f,
            NearClip = 0.2f,
            FarClip = street?.FarClip ?? 300f,
            CullingMask = GameLayers.Unmapped,
        });
        if (street is not null)
            camera.Effects.AddRange(street.Effects);
        rig.Add(new AudioListener());
        rig.Add(new explicitchanger());
        var follow = rig.Add(new CarCamera { Camera = camera, Distance = 7f, LookHeight = 1.3f, Pitch = 11f });
        rig.Add(new CarCameraQuality { carCamera = follow });
        var shaker = new SceneObject("Shake", rig);
        shaker.Add(new ImpactCameraShake { Enabled = false });
        hub.car_Cam = rig;
        rig.SetActive(false);
    }

    /// <summary>
    /// The fright at a gunshot: a zone around the player keeps the list of people near enough to hear it, and whoever is
    /// on it when a gun goes off takes fright. The zone meets only the people's own layer, not the walls and nodes.
    /// </summary>
    static void Panic(SceneBuilder s, GameManager hub, WorldManager wm)
    {
        if (hub.player is not { } player)
            return;
        var zone = new SceneObject("Sight Zone", player.Object) { Layer = SightLayer };
        zone.Add(new SphereCollider { IsTrigger = true, Radius = WorldManager.PanicRadius });
        zone.Add(new enemyInSight { playerscript = player });
        for (var layer = 0; layer < 32; layer++)
            s.Runtime.Physics.IgnoreLayerCollision(SightLayer, layer, ignore: layer != Layers.Default);
        wm.panicByShooting.Add(brain => brain.PanicByShooting());

        // A fist or a bat lands on the people in the street as on an enemy; hitting an officer is what brings the police.
        foreach (var blow in player.Object.GetAllInChildren<PlayerAttackCheck>(includeInactive: true))
            if (!blow.targetTags.Contains(PeopleTag))
                blow.targetTags.Add(PeopleTag);
    }
}
