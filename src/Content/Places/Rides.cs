using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Content.Streets;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.World;

namespace Lowtide.Content.Places;

/// <summary>
/// The passenger rides: a woman waiting at the kerb of the old town's side street for someone to honk, and the places
/// across town she asks to be taken to, each marked on the road and on both maps while she rides.
/// </summary>
public static class Rides
{
    /// <summary>On the south pavement of the old town's side street, facing the road, where the eastbound cars pass.</summary>
    public static readonly Spot PassengerStop = new(new Vector3(86f, 0, -47f), 0f);

    /// <summary>Where a car pulls in beside her: the parking bay at the kerb, off the lanes that through traffic keeps to.</summary>
    public static readonly Vector3 PullIn = new(88f, 0, -44.2f);

    /// <summary>The drop areas, by name: down the east avenue, and on along the south street.</summary>
    public static readonly (string Name, Vector3 At)[] DropPlaces =
    [
        ("Avenue Drop", new(98.3f, 0, -96f)),
        ("Southside Drop", new(160f, 0, -128.3f)),
    ];

    const float Fare = 75f;
    const int SecondsToDrop = 120;
    const string PassengerKind = "Artist";
    // Along the kerb and no wider than the pavement's edge and the bay: a car that pulls in is slowed, one that keeps to
    // its lane passes by.
    static readonly Vector3 HintZone = new(14f, 4f, 5.6f);
    const float HintZoneOut = 2f;
    static readonly Vector3 DropZone = new(12f, 4f, 12f);

    /// <summary>Call after the streets stand: the rides need their population, their cars and the driving screens.</summary>
    public static void Place(SceneBuilder s, GameManager hub)
    {
        if (hub.wm is not { } wm || hub.uicontroller is not { } ui || hub.player is not { } player)
            return;
        var root = s.Create("ProstituteSystem");
        var screens = RideScreens.Build(s, hub, Fare);
        var rides = root.Add(new ProstituteSystem
        {
            gm = hub,
            PimpTalkPanel = screens.Talk,
            DropPanel = screens.Drop,
            ExitCarButton = ui.ExitCarDoor_UI,
            _Txt_TimerPassenger = screens.Timer,
            TimeToDrop = SecondsToDrop,
            RideHaveMoney = true,
            AmountToDropThisPasanger = Fare,
            ProstCamera = DropCamera(s, hub),
        });
        wm.prostituteManager = rides;
        screens.Wire(rides);

        var areas = DropPlaces.Select(p => DropArea(root, hub, p.Name, p.At, screens.Drop)).ToArray();
        var stop = Stop(s, wm, rides, areas);
        Hint(stop, hub, screens.HornHint);
        HornZones(s, player);
    }

    /// <summary>The passenger's own spawn node: she stands there until a car calls her over.</summary>
    static Nodes Stop(SceneBuilder s, WorldManager wm, ProstituteSystem rides, SceneObject[] areas)
    {
        var parent = s.Create("Passenger Stops");
        var node = StreetNodes.Node(parent, "Passenger Stop", PassengerStop.Position, PassengerStop.Yaw, Nodes.NodeType.Pedestrian, wm);
        node.isStaticSpawn = true;
        node.Object.Layer = Layers.IgnoreRaycast;
        node.Object.Add(new MyDropPoints { arrMyDropPoints = areas, ps = rides });
        var kind = Pedestrians.Townsfolk().First(t => t.Name == PassengerKind);
        var passenger = s.Runtime.Instantiate(kind, PassengerStop.Position, Rotation.Yaw(PassengerStop.Yaw), parent.Transform);
        passenger.Name = "Passenger";
        passenger.Tag = DetectingObstacles.PedestrianTag;
        var walker = passenger.Get<OptimizedPedestrians>()!;
        walker.isProstitute = true;
        if (passenger.Get<EnemyAI_Alternate>() is { } brain)
            brain.isProstitute = true;
        node.pooledObjects = [walker];
        wm.Object.Get<NodeSight>()?.nodes.Add(node);
        return node;
    }

    /// <summary>Around the stop: a car pulling up slows and the player is told to honk.</summary>
    static void Hint(Nodes stop, GameManager hub, SceneObject card)
    {
        var zone = new SceneObject("Horn Hint", stop.Object) { Layer = Layers.IgnoreRaycast };
        zone.Transform.LocalPosition = new Vector3(0, HintZone.Y * 0.5f, HintZoneOut);
        zone.Add(new BoxCollider { IsTrigger = true, Size = HintZone });
        var hint = zone.Add(new HornHint { _gm = hub });
        hint.ConditionTrue_Events.Add(() => card.SetActive(true));
        hint.Exit_Events.Add(() => card.SetActive(false));
    }

    /// <summary>
    /// A drop area: hidden until a ride is bound for it, then a ring on the road and a mark on both maps. A job that
    /// sends a fare somewhere of its own hands its area the drop card once the rides stand.
    /// </summary>
    public static SceneObject DropArea(SceneObject parent, GameManager hub, string name, Vector3 at, SceneObject? dropCard)
    {
        var area = new SceneObject(name, parent);
        area.Transform.Position = at;
        var zone = new SceneObject("Zone", area) { Layer = Layers.IgnoreRaycast };
        zone.Transform.LocalPosition = new Vector3(0, DropZone.Y * 0.5f, 0);
        zone.Add(new BoxCollider { IsTrigger = true, Size = DropZone });
        zone.Add(new ProsDropPoint { PimpDropPanel = dropCard, _gm = hub });
        new SceneObject("Ring", area).Add(new MeshRenderer { Mesh = RideMarks.Ring.Value, Material = RideMarks.Glow, CastsShadows = false });
        RideMarks.OnMaps(area);
        area.SetActive(false);
        return area;
    }

    /// <summary>The shot of the passenger walking off, from above and behind the car.</summary>
    static SceneObject DropCamera(SceneBuilder s, GameManager hub)
    {
        var rig = s.Create("ProstCamera");
        var street = hub.player_Cam?.Get<Camera>();
        var camera = rig.Add(new Camera { FieldOfView = 55f, NearClip = 0.2f, FarClip = street?.FarClip ?? 300f, CullingMask = GameLayers.Unmapped });
        if (street is not null)
            camera.Effects.AddRange(street.Effects);
        rig.Add(new AudioListener());
        rig.SetActive(false);
        return rig;
    }

    /// <summary>Every car's horn zone calls a waiting passenger over while it is open.</summary>
    static void HornZones(SceneBuilder s, PlayerScript player)
    {
        foreach (var car in s.Scene.Roots.SelectMany(r => r.GetAllInChildren<CarScript>(includeInactive: true)))
            car.detectionRange_Horn?.Add(new enemyInSight { playerscript = player, isCar = true });
    }
}
