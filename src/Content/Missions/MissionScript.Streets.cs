using System.Numerics;
using Lowtide.Content.Enemies;
using Lowtide.Content.Vehicles;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.World;

namespace Lowtide.Content.Missions;

/// <summary>The steps of the errands that take Vosi round the town's counters and behind the wheel.</summary>
public sealed partial class MissionScript
{
    /// <summary>
    /// A step: buy a gun, or rounds for one already owned, at the gun shop's wall. A player whose gun is loaded to the
    /// full has nothing left to buy there: he is armed, and the step is behind him.
    /// </summary>
    public MissionScript BuyGun(Place counter, string summary)
    {
        var step = Step($"Buy at {counter.Name}", summary);
        Mark(step, counter);
        step.Add(new StepWatch { holds = () => story.Hub.player?.PlayerWeapons.Exists(Loaded) == true }).reached.Add(() => Done(step));
        Mission.OnLevelStart.Add(() =>
        {
            var wall = story.Scene.Scene.Roots.SelectMany(r => r.GetAllInChildren<vHealthItem>(includeInactive: true))
                .Where(i => i.Item_Type is vHealthItem.ItemType.RangedWeapon);
            foreach (var stand in wall)
                stand.ThisBought.Add(() => DoneWhileOn(step));
        });
        return this;
    }

    static bool Loaded(PlayerWeaponObject gun) =>
        gun is { W_IsAvailable: true, W_Type: PlayerWeaponObject.WeaponType.RangedWeapon } && gun.RW_TotalAmmo >= gun.RW_TotalAmmo_MAX;

    /// <summary>A step: sit at the wheel of a car, any car, picked open or not.</summary>
    public MissionScript GetInACar(string summary)
    {
        var step = Step("Get a car", summary);
        step.Add(new StepWatch { holds = () => story.Hub.inCar }).reached.Add(() => Done(step));
        return this;
    }

    /// <summary>
    /// A step: buy anything at the clothes shop. It counts what the player owns as the step begins, so that clothes
    /// bought in free roam before the job do not stand in for one bought on it.
    /// </summary>
    public MissionScript BuyClothes(Place shop, string summary)
    {
        var step = Step($"Use {shop.Name}", summary);
        Mark(step, shop);
        var owned = 0;
        var watch = step.Add(new StepWatch { holds = () => OwnedClothes() > owned });
        watch.began.Add(() => owned = OwnedClothes());
        watch.reached.Add(() => Done(step));
        return this;
    }

    int OwnedClothes()
    {
        var store = story.Scene.Runtime.Preferences;
        return Enum.GetValues<ClothManager.ClothType>().SelectMany(ClothManager.OwnershipKeys).Count(k => store.GetInt(k) == 1);
    }

    /// <summary>A step: drive into the fuel station and fill the tank; the full tank ends the mission.</summary>
    public MissionScript FillUp(Place station, string summary) =>
        Service<FuelStation>($"Fill up at {station.Name}", station, summary, pumps =>
        {
            pumps.UnlockGasStationCall();
            pumps.SetLevelComplete(true);
        });

    /// <summary>
    /// Two steps of a passenger ride: hail her with the horn where she waits, then set her down at her ring before
    /// the clock runs out. The drop ends the mission; the clock running out fails it.
    /// </summary>
    public MissionScript Fare(Place stop, string hail, string drive)
    {
        var pickUp = Step($"Pick up at {stop.Name}", hail);
        Mark(pickUp, stop);
        Step("Drive the fare", drive);
        Mission.OnLevelStart.Add(() =>
        {
            if (story.Hub.wm?.prostituteManager is not ProstituteSystem rides)
                return;
            rides.isLevelCompleteRide(true);
            rides.isLevelFailOnNotMeetTheTime(true);
            rides.OnPasengerSit.Add(() => DoneWhileOn(pickUp));
        });
        return this;
    }

    /// <summary>
    /// A step: wreck the cars parked nose to tail at a place, old ones that give out after a few shots or blows; each
    /// counts as it goes up. Their doors are shut for good: they are there to be wrecked, not driven off.
    /// </summary>
    public MissionScript Wreck(Place at, string summary, params (CarModel Model, Engine.Graphics.Colour Paint)[] cars)
    {
        var step = Step($"Wreck the cars at {at.Name}", summary, cars.Length);
        Zone(step, at, beacon: false);
        for (var i = 0; i < cars.Length; i++)
        {
            var car = Cars.Build(cars[i].Model, cars[i].Paint, locked: true);
            car.Transform.SetPositionAndRotation(at.Position - new Vector3(0f, 0f, i * CarSpacing), Rotation.Yaw(180f));
            car.Transform.SetParent(step.Transform, keepWorldPose: true);
            var script = car.Get<CarScript>()!;
            script.gameManager = story.Hub;
            script.hm.health = OldCarHealth;
            script.incrementObjective = true;
            script.objectiveName = step.Name;
            script.carDoor?.SetActive(false);
            car.SetActive(true);

            // The wreck stays where it burned when the step ends.
            script.AfterDestroyed.Add(() => car.Transform.SetParent(design.Transform, keepWorldPose: true));
        }

        return this;
    }

    /// <summary>
    /// A set piece for when the step just written is done: a van parked along the way pulls off and drives the route as
    /// the street's traffic drives its lanes, and at the route's end it is out of the street for good. A van wrecked
    /// before it could go stays where it burned.
    /// </summary>
    public MissionScript Getaway(Place parked, Engine.Graphics.Colour paint, params Place[] route)
    {
        var van = Cars.Build(CarModel.Van, paint, locked: true);
        van.Name = VanName;
        var script = van.Get<CarScript>()!;
        script.gameManager = story.Hub;
        script.carDoor?.SetActive(false);
        van.Transform.SetPositionAndRotation(parked.Position, Rotation.Yaw(Bearing(parked, route[0])));
        van.Transform.SetParent(design.Transform, keepWorldPose: true);
        van.SetActive(true);

        // Its own lane, off the street's: no other car is ever led onto it, and it leads nowhere else.
        var way = new SceneObject($"Way of {parked.Name}", design);
        Place[] points = [parked, .. route];
        var nodes = points.Select((p, i) => StreetNodes.Node(way, p.Name, p.Position, Bearing(p, points[Math.Min(i + 1, points.Length - 1)]), Nodes.NodeType.Traffic, story.Hub.wm)).ToList();
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Object.Layer = Layers.IgnoreRaycast;
            nodes[i].AllowSpawn = false;
            if (i + 1 < nodes.Count)
                nodes[i].connect_Nodes.Add(nodes[i + 1].Object);
        }

        nodes[0].pooled_Vehicles = [script];
        var gone = new SceneObject("Out of sight", way) { Layer = Layers.IgnoreRaycast };
        gone.Transform.Position = route[^1].Position;
        gone.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, 1f, 0f), Size = new Vector3(GoneZone, 2f, GoneZone) });
        gone.Add(new DestroyObjectCollision());

        Mission.levelObjectives[^1].onFulfilledEvent.Add(() =>
        {
            if (script.isDead || story.Hub.wm is not { } streets)
                return;

            // Put away and called out again where it stands, the way a node calls out a pooled car.
            van.SetActive(false);
            streets.ShootV(nodes[0], true);
        });
        return this;
    }

    /// <summary>The name the scene knows a van by, and the one the zone at the end of a getaway takes.</summary>
    public const string VanName = "Van";
    const float GoneZone = 5f;

    /// <summary>
    /// A set piece for when the step just written is done: Pelko, waiting inside a yard, walks out to its open gate,
    /// where the gate's zone turns him to face the street and keeps him standing there.
    /// </summary>
    public MissionScript CousinAtTheGate(Place waits, Place gate, float facing)
    {
        var pelko = EnemyTemplates.Bystander(CousinName, Pelko);
        var brain = pelko.Get<EnemyAI_Alternate>()!;
        brain.Enabled = false;
        var outward = Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(facing));

        // He stops short of his mark by the walk's own margin: the mark lies that far past the gate.
        var mark = new SceneObject($"Past {gate.Name}", design);
        mark.Transform.Position = gate.Position + outward;
        var walk = pelko.Add(new RunCirclesNavMesh { nma = brain.nma!, aicc = brain.aicc!, waypoint = [mark], repeatWaypoints = false, speed = CousinPace, Enabled = false });
        pelko.Transform.Rotation = Rotation.Yaw(facing);
        Spawn(design, waits.Position, pelko);

        var pose = new SceneObject(gate.Name, design) { Layer = Layers.IgnoreRaycast };
        pose.Transform.SetPositionAndRotation(gate.Position, Rotation.Yaw(facing));
        pose.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, 1f, 0f), Size = new Vector3(YardFence.GateWidth, 2f, PoseDepth) });
        pose.Add(new Rotate_Axis { y = facing, changeRotation = true, isNPCAlone = true });

        Mission.levelObjectives[^1].onFulfilledEvent.Add(() => walk.Enabled = true);
        return this;
    }

    /// <summary>
    /// A yard that stays in the town whether a mission runs or not: its fence along the frontage with the gate standing
    /// open, and the garage's old crash dummy inside.
    /// </summary>
    public MissionScript Yard(Place gate, Place dummy, float facing)
    {
        story.Scene.Add(YardFence.Build(gate.Position.X, gate.Position.Z - FenceSouth, gate.Position.Z + FenceNorth, gate.Position.Z));
        var figure = CrashDummy.Build(facing);
        figure.Transform.Position = dummy.Position;
        story.Scene.Add(figure);
        return this;
    }

    /// <summary>Pelko's name in the scene: the gate turns whoever is named as the cousin.</summary>
    public const string CousinName = "Cousin Pelko";
    const float CousinPace = 1.3f;
    const float PoseDepth = 1.2f;
    const float FenceSouth = 11f;
    const float FenceNorth = 8f;

    static float Bearing(Place from, Place to)
    {
        var d = to.Position - from.Position;
        return d.LengthSquared() < 1e-6f ? 0f : MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    const float CarSpacing = 7f;
    const int OldCarHealth = 25;

    /// <summary>A step: drive a car into the repair garage's bay and have it seen to; the finished repair ends the mission.</summary>
    public MissionScript Repair(Place bay, string summary) =>
        Service<RepairShop>($"Repair at {bay.Name}", bay, summary, garage =>
        {
            garage.SetUnlockRepairShop();
            garage.SetLevelComplete(true);
        });

    /// <summary>
    /// A step at one of the town's services for cars: as it begins the service is opened and told that its finished
    /// work ends the mission.
    /// </summary>
    MissionScript Service<T>(string objective, Place at, string summary, Action<T> open)
        where T : Component
    {
        var step = Step(objective, summary);
        Mark(step, at);
        step.Add(new StepWatch()).began.Add(() =>
        {
            foreach (var service in story.Scene.Runtime.FindAll<T>())
                open(service);
        });
        return this;
    }

    void DoneWhileOn(SceneObject step)
    {
        if (step.ActiveInHierarchy)
            Done(step);
    }

    /// <summary>The place's mark on the maps while the step runs; the place's own counter does the rest.</summary>
    static void Mark(SceneObject step, Place place)
    {
        var mark = new SceneObject(place.Name, step);
        mark.Transform.Position = place.Position;
        mark.Add(new BoxCollider { IsTrigger = true, Size = new(ZoneSize, 2f, ZoneSize) });
    }

    /// <summary>Watches for a condition while its step runs, and says once when it first holds.</summary>
    sealed class StepWatch : Component
    {
        public Func<bool>? holds;
        public readonly Engine.DesignerEvent began = new();
        public readonly Engine.DesignerEvent reached = new();
        bool done;

        protected override void OnEnable()
        {
            done = false;
            began.Invoke();
        }

        protected override void OnUpdate()
        {
            if (done || holds?.Invoke() != true)
                return;
            done = true;
            reached.Invoke();
        }
    }
}
