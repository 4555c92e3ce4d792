using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Engine.Tests.Vehicles;

/// <summary>
/// A plain box car on flat ground: a 1200 kg body with a box collider, four wheels with front drive and steering, the
/// hand brake on the rear, anti-roll bars on both axles, and a driver's seat the test drives like keys (full or nothing).
/// </summary>
sealed class CarRig
{
    public const float Kmh = 1f / 3.6f;

    CarRig(Runtime runtime, SceneObject car)
    {
        Runtime = runtime;
        Root = car;
        Body = car.Get<Rigidbody>()!;
        Car = car.Get<CarController>()!;
        Driver = car.Get<VehicleController>()!;
        Wheels = [.. car.GetAllInChildren<WheelCollider>()];
    }

    public Runtime Runtime { get; }
    public SceneObject Root { get; }
    public Rigidbody Body { get; }
    public CarController Car { get; }
    public VehicleController Driver { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public Vector3 Position => Body.Position;
    public float Speed => Body.Velocity.Length();

    /// <summary>Degrees the nose points right of +z.</summary>
    public float Heading => MathF.Atan2(Body.Transform.Forward.X, Body.Transform.Forward.Z) * Mathx.Rad2Deg;

    /// <summary>Degrees the body leans over from upright, whichever way.</summary>
    public float Lean => MathF.Acos(Math.Clamp(Body.Transform.Up.Y, -1f, 1f)) * Mathx.Rad2Deg;

    /// <summary>
    /// A car settled on its wheels near the origin facing +z, engine running. The ground may slope up ahead of the car;
    /// the world builder adds to the scene and the tuner changes the car before it comes alive.
    /// </summary>
    public static CarRig Start(Action<SceneBuilder>? world = null, Vector3? at = null, float slopeDegrees = 0f,
        Action<SceneObject>? tune = null, RuntimeOptions? options = null)
    {
        SceneObject? car = null;
        var runtime = new Runtime(options ?? new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Road", s =>
        {
            var tilt = Rotation.Euler(-slopeDegrees, 0f, 0f);
            var up = Vector3.Transform(Vector3.UnitY, tilt);
            var ground = s.Create("Ground");
            ground.Transform.SetPositionAndRotation(up * -0.5f, tilt);
            ground.Add(new BoxCollider { Size = new Vector3(2000f, 1f, 2000f) });
            world?.Invoke(s);
            car = s.Add(BoxCar((at ?? Vector3.Zero) + (up * 0.55f), tilt));
            tune?.Invoke(car);
        });
        runtime.Scenes.LoadNow(0);
        var rig = new CarRig(runtime, car!);
        rig.Car.StartEngine();
        rig.Run(1f);
        return rig;
    }

    public static SceneObject BoxCar(Vector3 at, Quaternion facing)
    {
        var car = new SceneObject("Car");
        car.Transform.SetPositionAndRotation(at, facing);
        var body = car.Add(new Rigidbody { Mass = 1200f });
        car.Add(new BoxCollider { Size = new Vector3(1.8f, 0.9f, 4.2f), Centre = new Vector3(0f, 0.35f, 0f) });
        var wheels = new List<WheelCollider>();
        foreach (var (name, x, z) in new[] { ("FL", -0.78f, 1.2f), ("FR", 0.78f, 1.2f), ("RL", -0.78f, -1.45f), ("RR", 0.78f, -1.45f) })
        {
            var front = z > 0f;
            var mount = new SceneObject(name, car);
            mount.Transform.LocalPosition = new Vector3(x, 0f, z);
            var wheel = mount.Add(new WheelCollider { SuspensionDistance = 0.25f });
            mount.Add(new CarControllerWheel { Wheel = wheel, Steers = front, Powered = front, HandBraked = !front, BrakeShare = front ? 1f : 0.6f });
            wheels.Add(wheel);
        }

        // The driver's seat goes first, so that the car acts on its commands in the same step.
        var controller = new CarController { Body = body };
        car.Add(new VehicleController { Car = controller });
        car.Add(controller);
        car.Add(new AntiRollBar { Left = wheels[0], Right = wheels[1], Stiffness = 14000f });
        car.Add(new AntiRollBar { Left = wheels[2], Right = wheels[3], Stiffness = 4000f });
        return car;
    }

    /// <summary>Whole physics steps, one per frame.</summary>
    public void Run(float seconds, Action? eachStep = null)
    {
        var steps = (int)MathF.Round(seconds / Clock.PhysicsStep);
        for (var i = 0; i < steps; i++)
        {
            eachStep?.Invoke();
            Runtime.Tick(Clock.PhysicsStep);
        }
    }

    /// <summary>Steps until the condition holds; the seconds it took, or infinity if it never did within the limit.</summary>
    public float RunUntil(Func<bool> done, float limitSeconds, Action? eachStep = null)
    {
        for (var t = 0f; t < limitSeconds; t += Clock.PhysicsStep)
        {
            if (done())
                return t;
            eachStep?.Invoke();
            Runtime.Tick(Clock.PhysicsStep);
        }

        return done() ? limitSeconds : float.PositiveInfinity;
    }

    /// <summary>Full throttle until the car is going this fast.</summary>
    public void Reach(float kmh)
    {
        Driver.Throttle = 1f;
        RunUntil(() => Speed >= kmh * Kmh, 30f);
        Driver.Throttle = 0f;
    }
}
