/*
 * Builds a small playable scene in a fresh runtime for other tests to act on. Start runs Create
 * and then Load; a test that must touch the world in between calls the two itself. Create fills
 * the store before any scene exists, and Load registers a builder that assembles the hub and loads
 * it at once, so Hub, Player, Main and Side work only after a Load. The analytics recorder goes
 * into a static service, so the world created last owns it.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

/// <summary>A small open world: a hub, a player, three story missions and one side mission, spawn points and cameras.</summary>
sealed class OpenWorld
{
    public const int OpenWorldScene = 1;
    public const float SceneCash = 10f;
    public const float SceneLockPicks = 2f;
    /// <summary>
    /// Lies off the spawn points built below, which all have z = -x, so a player still here has not
    /// been moved to one.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(5f, 0f, 5f);

    public required Runtime Runtime { get; init; }
    public required SavedGame Store { get; init; }
    public required RecordedAnalytics Analytics { get; init; }
    /// <summary>
    /// Set by the scene builder on each load, so after a second Load it holds the new hub; hubs and
    /// missions a test kept from before belong to the earlier scene.
    /// </summary>
    GameManager? hub;

    public GameManager Hub => hub ?? throw new InvalidOperationException("The open world has not been loaded.");
    public PlayerScript Player => Hub.player!;
    /// <summary>
    /// Takes the mission's number, counted from 1: Main(1) reads index 0 and Main(3) index 2, while
    /// 0 or 4 throws.
    /// </summary>
    public LevelManager Main(int number) => Hub.mainStoryMissions[number - 1];
    public LevelManager Side => Hub.sideMissions[0];
    /// <summary>
    /// Lives as long as the world and is handed to each hub built, so a reference to it stays good
    /// across loads.
    /// </summary>
    public Text CashText { get; } = new();

    /// <summary>Starts a runtime, lets the test fill the store and the statics, then loads the open world.</summary>
    public static OpenWorld Start(Action<SavedGame>? saved = null, Action<GameManager>? scene = null)
    {
        var world = Create(saved);
        world.Load(scene);
        return world;
    }

    public static OpenWorld Create(Action<SavedGame>? saved = null)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        var analytics = new RecordedAnalytics();
        Services.Analytics.Service = analytics;
        var world = new OpenWorld { Runtime = runtime, Store = runtime.Preferences, Analytics = analytics };
        saved?.Invoke(world.Store);
        return world;
    }

    /// <summary>Loads the open world, as the game does after every panel's continue.</summary>
    public void Load(Action<GameManager>? scene = null) => Load((hub, _) => scene?.Invoke(hub));

    /// <summary>Loads the open world with more of the scene built by the test.</summary>
    public void Load(Action<GameManager, SceneBuilder> scene)
    {
        Runtime.Scenes.Register(OpenWorldScene, "OpenWorld", s => hub = Build(s, scene));
        Runtime.Scenes.LoadNow(OpenWorldScene);
    }

    GameManager Build(SceneBuilder s, Action<GameManager, SceneBuilder>? tweak)
    {
        var hubObject = new SceneObject(GameManager.ObjectName);
        var hub = new GameManager
        {
            player = s.Create("Player").Add(new PlayerScript()),
            player_Cam = Camera(s.Create("PlayerCamera")),
            FPS_Cam = Camera(s.Create("FirstPersonCamera")),
            car_Cam = s.Create("CarCamera"),
            NoActiveMissionPoint = s.Create("FreeRoamPoint").Add(new Marker()),
            playerInventory =
            [
                new PlayerInventory { resourceName = ResourceType.Cash, resourceValue = SceneCash, UIElements = { resourceUI = CashText, resourceUITextPrefix = "$" } },
                new PlayerInventory { resourceName = ResourceType.LockPicks, resourceValue = SceneLockPicks },
            ],
            defaultSpawnPoints = [Point(s, "Street A", 10, 0), Point(s, "Street B", 20, 90), Point(s, "Street C", 30, 180)],
            hospitalSpawnPoints = [Point(s, "Hospital A", -40, 45), Point(s, "Hospital B", -50, 135)],
            policeStationSpawnPoints = [Point(s, "Police", 70, 270)],
        };
        hub.player.Transform.Position = PlayerStart;
        // The car camera's lens sits on a child, unlike the other two, so a search of car_Cam
        // alone would miss it.
        Camera(new SceneObject("Lens", hub.car_Cam));
        hub.mainStoryMissions = [Mission(s, 1), Mission(s, 2), Mission(s, 3)];
        hub.sideMissions = [Mission(s, 1, LevelManager.LevelType.SideMission)];
        hub.allMissions = [.. hub.mainStoryMissions, .. hub.sideMissions];
        // Runs with the missions and lists in place but before the hub joins the scene, so a test
        // can still replace what the hub will find there.
        tweak?.Invoke(hub, s);

        // Added last so that only its create order can put the hub first.
        s.Add(hubObject).Add(hub);
        return hub;
    }

    static LevelManager Mission(SceneBuilder s, int number, LevelManager.LevelType type = LevelManager.LevelType.MainStory)
    {
        var root = s.Create($"{type} {number}");
        new SceneObject("Beacon", root);
        root.Add(new BoxCollider { IsTrigger = true, Size = new(4, 2, 4) });
        var design = s.Create($"{type} {number} set");
        design.SetActive(false);

        // As a designer leaves a mission that is still to come: locked, its marker up but its zone off.
        var mission = root.Add(new LevelManager { levelType = type, LevelNo = number, LevelDesignSet = design, levelStatus = LevelManager.LevelStatus.Locked });
        mission.MarkerZone!.Enabled = false;
        return mission;
    }

    /// <summary>
    /// Uses x for both axes: "Street B" with x 20 and yaw 90 stands at (20, 0, -20). Each point
    /// built here has its own x, so a position alone tells which one was used.
    /// </summary>
    static Transform Point(SceneBuilder s, string name, float x, float yaw)
    {
        var point = s.Create(name).Transform;
        point.SetPositionAndRotation(new Vector3(x, 0f, -x), Rotation.Yaw(yaw));
        return point;
    }

    static SceneObject Camera(SceneObject o)
    {
        var camera = o.Add(new Camera());
        camera.Effects.Add(new EdgeSmoothing());
        return o;
    }

    public bool IsShown(LevelManager mission) => mission.Object.ActiveSelf;

    public bool ZoneOn(LevelManager mission) => mission.MarkerZone!.Enabled;

    /// <summary>
    /// Gives three effects in the scene as built, one per camera. The hub's cameras are read at the
    /// call, but the search runs on enumeration, so a kept result shows later changes to them.
    /// </summary>
    public IEnumerable<EdgeSmoothing> AntiAliasing() =>
        new[] { Hub.player_Cam!, Hub.FPS_Cam!, Hub.car_Cam! }
            .SelectMany(c => c.GetAllInChildren<Camera>(includeInactive: true))
            .SelectMany(c => c.Effects.OfType<EdgeSmoothing>());
}

sealed class Marker : Component
{
}

