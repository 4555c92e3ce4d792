/*
 * Builds the street world that the tests of traffic and walkers share. Start opens a play world
 * and, while its scene is being built, ties a scheduler, a population manager and a hidden
 * car-door button to the hub. Car and Node then add wired cars and nodes to that running world, so
 * they can be called only on the instance Start returns. The caps are small, four cars, four
 * walkers and two officers, so that a test can reach them easily.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

/// <summary>The play world with a population manager, a scheduler and cars built on demand.</summary>
sealed class Streets
{
    public required PlayWorld Play { get; init; }
    public required WorldManager Population { get; init; }
    public required GameLogic Scheduler { get; init; }
    public GameManager Hub => Play.Hub;

    public static Streets Start(Action<Streets, SceneBuilder>? scene = null)
    {
        // Both are filled in by the scene callback, which has to run before PlayWorld.Start
        // returns; the null-forgiving reads below rely on that.
        WorldManager? population = null;
        GameLogic? scheduler = null;
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1), (hub, s) =>
        {
            scheduler = s.Create("Logic").Add(new GameLogic());
            hub.gl = scheduler;
            population = s.Create("World").Add(new WorldManager { gm = hub, gl = scheduler, maxTrafficCars = 4, maxPedestrians = 4, MaxPoliceNPCSpawn = 2 });
            hub.wm = population;
            var doorUi = new SceneObject("DoorButton", hub.uicontroller!.InGameUI);
            doorUi.Add(new Engine.Ui.Button());
            doorUi.Add(new CarDoorButton { gm = hub });
            doorUi.SetActive(false);
            hub.uicontroller.EnterCarDoor_UI = doorUi;
        });
        return new Streets { Play = play, Population = population!, Scheduler = scheduler! };
    }

    /// <summary>A car standing far from everything, with four wheels, a door and a camera shake on the car camera.</summary>
    public CarScript Car(Vector3 at, int health = 100)
    {
        var root = new SceneObject("Car") { Tag = CarScript.PlayerCarTag };
        root.Transform.Position = at;
        // Kinematic and without gravity, the car stays where the test puts it until something,
        // such as a traffic spawn, frees its body.
        var body = root.Add(new Rigidbody { Mass = 1200f, UseGravity = false, IsKinematic = true });
        root.Add(new BoxCollider { Size = new(1.8f, 1.4f, 4.2f) });
        // Hangs a wheel under the root at its corner: x is the side, negative for left, and z is
        // positive for the front axle.
        WheelCollider Wheel(string name, float x, float z)
        {
            var o = new SceneObject(name, root);
            o.Transform.LocalPosition = new(x, -0.3f, z);
            return o.Add(new WheelCollider());
        }

        var car = root.Add(new CarScript
        {
            gameManager = Hub,
            gl = Scheduler,
            hm = root.Add(new HealthManager { maxHealth = 100, health = health }),
            rg = body,
            carDoor = new SceneObject("Door", root),
            fireParticle = Hidden(root, "Fire"),
            explosionParticle = Hidden(root, "Explosion"),
            wheelFL = Wheel("FL", -0.8f, 1.3f),
            wheelFR = Wheel("FR", 0.8f, 1.3f),
            wheelRL = Wheel("RL", -0.8f, -1.3f),
            wheelRR = Wheel("RR", 0.8f, -1.3f),
        });
        // The controller starts disabled, so a car built here does not drive by itself; the drag
        // stops then need the same controller, which is why it is made first.
        car.tavel = root.Add(new CarController { Body = body, Enabled = false });
        root.Add(new CarDragStops { tavel = car.tavel });
        var door = car.carDoor!;
        door.Transform.LocalPosition = new(-1.4f, 0f, 0f);
        door.Add(new BoxCollider { IsTrigger = true, Size = new(1f, 2f, 1.5f) });
        door.Add(new EnterCar { PlayerVehicleRoot = car, gm = Hub, isAvailable = true });
        // Spawned only once its parts refer to each other, so that no component starts with a
        // missing link.
        Play.Runtime.Spawn(root);
        // The car camera belongs to the hub, so a second car in the same world finds the first
        // one's shake and adds none. Inactive objects are searched too, or a switched-off camera
        // would collect duplicates.
        if (Hub.car_Cam!.GetAllInChildren<ImpactCameraShake>(includeInactive: true).Count == 0)
            Hub.car_Cam.Transform.GetChild(0).Object.Add(new ImpactCameraShake { Enabled = false });
        return car;
    }

    public CarDoorButton DoorButton => Hub.uicontroller!.EnterCarDoor_UI!.Get<CarDoorButton>()!;

    /// <summary>
    /// Switched off from the start, so an effect that becomes active later was turned on by the
    /// car.
    /// </summary>
    static SceneObject Hidden(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>A traffic node of an endless lane, with its connections.</summary>
    public Nodes Node(Vector3 at, Nodes.NodeType type, params SceneObject[] next)
    {
        var o = new SceneObject($"Node {type}");
        o.Transform.Position = at;
        o.Add(new SphereCollider { IsTrigger = true, Radius = 1f });
        // Called without any next objects, the node gets an empty connection list and so marks the
        // end of a lane.
        var node = o.Add(new Nodes { nodeType = type, wm = Population, connect_Nodes = [.. next] });
        Play.Runtime.Spawn(o);
        return node;
    }
}
