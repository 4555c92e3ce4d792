using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Vehicles;

/// <summary>
/// Builds a drivable car of the town, whole: body and wheels on springs, engine and gearbox, the game's car state with
/// its lights, horn, alarm, fire and explosion, a door to get in by, and Vosi's seat at the wheel. Cars of one body
/// share their meshes; a car comes out parked, its body held still until someone drives it.
/// </summary>
public static partial class Cars
{
    public const int Health = 100;

    /// <summary>Suspension travel and the share of it the car's weight takes up at rest.</summary>
    const float Travel = 0.25f;

    const int BodyLayer = CarScript.TrafficLayer;

    /// <summary>Springs and dampers of the reference car; heavier cars get stiffer ones, so every car sits alike.</summary>
    const float Spring = 35000f;
    const float Damper = 4500f;
    const float ReferenceMass = 1200f;

    /// <summary>The reference car's brakes and steadying; heavier cars get theirs in proportion, so every car stops alike.</summary>
    const float BrakeTorque = 1500f;
    const float HandBrakeTorque = 4000f;
    const float ParkingBrakeTorque = 800f;
    const float StabilityGain = 6000f;

    /// <summary>A car template: a name and the factory of its copies.</summary>
    public static Template Template(CarModel model, Colour paint, bool locked = false) =>
        new(model.Name, () => Build(model, paint, locked));

    public static SceneObject Build(CarModel model, Colour paint, bool locked = false)
    {
        var root = new SceneObject(model.Name) { Tag = CarScript.PlayerCarTag, Layer = BodyLayer };
        var body = root.Add(new Rigidbody { Mass = model.Mass, IsKinematic = true, Constraints = RigidbodyConstraints.FreezeAll, AngularDrag = 0.05f });
        Colliders(root, model);
        var hm = root.Add(new HealthManager { maxHealth = Health, health = Health });
        var wheels = WheelColliders(root, model, out var holder);

        // The driver's seat goes before the car, so the car acts on its commands in the same step.
        var weight = model.Mass / ReferenceMass;
        var controller = new CarController
        {
            Body = body,
            TorqueCurve = model.Torque,
            MaxBrakeTorque = BrakeTorque * weight,
            HandBrakeTorque = HandBrakeTorque * weight,
            ParkingBrakeTorque = ParkingBrakeTorque * weight,
            StabilityGain = StabilityGain * weight,
            Enabled = false,
        };
        var seat = root.Add(new ScheduledVehicleController { Car = controller });
        root.Add(controller);
        root.Add(new PlayerVehicleInput { Target = seat });
        root.Add(new AntiRollBar { Left = wheels[0], Right = wheels[1], Stiffness = 14000f });
        root.Add(new AntiRollBar { Left = wheels[2], Right = wheels[3], Stiffness = 5000f });
        root.Add(new CarDragStops { tavel = controller });
        root.Add(new AudioSource { Clip = CarSounds.DoorShut, Volume = 0.7f, Spatial = true, MaxDistance = 30f });

        var looks = Looks(root, model, paint, wheels);
        var car = new CarScript
        {
            hm = hm,
            rg = body,
            tavel = controller,
            ParentWheelColliders = holder,
            wheelFL = wheels[0],
            wheelFR = wheels[1],
            wheelRL = wheels[2],
            wheelRR = wheels[3],
            HeadLights = [looks.Head, null],
            brakeLight = [looks.Brake, null],
            AllLights = looks.Running,
            getHitAudio = CarSounds.Hits,
            maxSpeed = TrafficTopSpeed,
            centerOfMass = model.CentreOfMass,
            bendSpeed = TrafficBendSpeed,
            maxMotorTorque = TrafficTorque * model.Mass / ReferenceMass,
            maxBrakeTorque = TrafficBrake * model.Mass / ReferenceMass,
            CarObstacle = root.Add(new NavObstacle { Size = new Vector3(model.Width, 1.5f, model.Length), Centre = new Vector3(0, 0.8f, 0) }),
        };
        root.Add(car);
        Sounds(root, car, controller);
        Effects(root, car, model);
        Triggers(root, car, model);
        Door(root, car, model, locked);
        looks.Body.Add(new AICullOptimized { objectType = AICullOptimized.ObjectType.Car, cs = car });

        // A wreck is burnt black under its flames.
        var shell = looks.Body.Get<MeshRenderer>()!;
        car.AfterDestroyed.Add(() => shell.Mesh = CarMeshes.Shell(model, Burnt));
        root.SetActive(false);
        return root;
    }

    /// <summary>Traffic keeps to town speeds, with an engine and brakes for the car's weight.</summary>
    const float TrafficTopSpeed = 32f;
    const float TrafficBendSpeed = 13f;
    const float TrafficTorque = 260f;
    const float TrafficBrake = 1500f;

    static readonly Colour Burnt = Colour.Hex("#2a2624");

    static void Colliders(SceneObject root, CarModel m)
    {
        var lowerHeight = m.Belt - m.Sill;
        root.Add(new BoxCollider { Centre = new Vector3(0, m.Sill + (lowerHeight * 0.5f), 0), Size = new Vector3(m.Width, lowerHeight, m.Length) });
        var cabinLength = m.RoofFront - m.RearScreen;
        root.Add(new BoxCollider
        {
            Centre = new Vector3(0, (m.Belt + m.Roof) * 0.5f, (m.RoofFront + m.RearScreen) * 0.5f),
            Size = new Vector3(m.Width - 0.12f, m.Roof - m.Belt, MathF.Max(0.5f, cabinLength)),
        });
    }

    /// <summary>Front left, front right, rear left, rear right, under one holder; the front steers and drives, the rear takes the hand brake.</summary>
    static WheelCollider[] WheelColliders(SceneObject root, CarModel m, out SceneObject holder)
    {
        holder = new SceneObject("Wheel Colliders", root) { Layer = root.Layer };
        var result = new WheelCollider[4];
        var at = WheelMounts(m);
        string[] names = ["FL", "FR", "RL", "RR"];
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var mount = new SceneObject(names[i], holder) { Layer = root.Layer };
            mount.Transform.LocalPosition = at[i];
            var wheel = mount.Add(new WheelCollider { Radius = m.WheelRadius, SuspensionDistance = Travel, Mass = 20f, Spring = Spring * m.Mass / ReferenceMass, Damper = Damper * m.Mass / ReferenceMass });
            mount.Add(new CarControllerWheel { Wheel = wheel, Steers = front, Powered = front, HandBraked = !front, BrakeShare = front ? 1f : 0.6f, Enabled = false });
            result[i] = wheel;
        }

        holder.SetActive(false);
        return result;
    }

    /// <summary>Where the wheels' mounts sit: high enough that the wheels rest on the road with the springs loaded.</summary>
    internal static Vector3[] WheelMounts(CarModel m)
    {
        var y = m.WheelRadius + RestDrop;
        var x = m.HalfTrack;
        return [new(-x, y, m.FrontAxle), new(x, y, m.FrontAxle), new(-x, y, m.RearAxle), new(x, y, m.RearAxle)];
    }

    /// <summary>How far the wheel hangs below its mount with a quarter of the car's weight on its spring.</summary>
    internal const float RestDrop = Travel - (ReferenceMass * 9.81f * 0.25f / Spring);
}
