/*
 * Checks the camera that follows a car: where it rests, how it swings after a turn, how the mouse
 * orbits it and how a wall affects it. Follow puts the camera into a CarRig world and aims it at
 * the car, and the rig's one second of settling also brings the camera to rest. Each test then
 * disturbs the car, the mouse or the scene and steps on.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

public sealed class CarCameraTests
{
    /// <summary>
    /// Relies on the order inside Start: the world callback makes the camera before the car exists,
    /// and the car's tune callback then sets the target. The camera's own tune runs before the
    /// target is set.
    /// </summary>
    static (CarRig Rig, CarCamera Camera) Follow(Action<SceneBuilder>? world = null, Action<CarCamera>? tune = null)
    {
        CarCamera? follow = null;
        var rig = Start(s =>
        {
            world?.Invoke(s);
            var o = s.Create("Car Camera");
            var camera = o.Add(new Camera());
            follow = o.Add(new CarCamera { Camera = camera });
            tune?.Invoke(follow);
        }, tune: car => follow!.Target = car.Transform);
        return (rig, follow!);
    }

    /// <summary>Degrees the camera looks down.</summary>
    static float Pitch(CarCamera camera) => MathF.Asin(-camera.Transform.Forward.Y) * Mathx.Rad2Deg;

    [Fact]
    public void The_camera_sits_behind_and_above_the_car_and_swings_round_after_it()
    {
        var (rig, camera) = Follow();
        var look = rig.Position + (Vector3.UnitY * camera.LookHeight);
        Assert.Equal(camera.Distance, Vector3.Distance(camera.Transform.Position, look), 2);
        Assert.True(camera.Transform.Position.Z < rig.Position.Z - 5f);
        Assert.Equal(camera.Pitch, Pitch(camera), 1);

        // The cosine between the level direction from camera to car and +x. It is 0 while the
        // camera is behind a car facing +z and 1 once it is behind one facing +x.
        float Behind()
        {
            var towardsCar = (rig.Position - camera.Transform.Position) with { Y = 0f };
            return Vector3.Dot(Vector3.Normalize(towardsCar), Vector3.UnitX);
        }

        rig.Body.Rotation = Rotation.Yaw(90f);
        rig.Run(0.1f);
        // Soon after the turn the camera must be on its way, neither left behind nor snapped into
        // place.
        Assert.InRange(Behind(), 0.1f, 0.9f);
        rig.Run(3f);
        Assert.True(Behind() > 0.99f);
    }

    /// <summary>
    /// Ten frames of 300 pixels are enough to reach a limit: upwards the pitch stops at the lower
    /// limit, downwards at 60.
    /// </summary>
    [Theory]
    [InlineData(0f, -300f, 0f)]
    [InlineData(17f, -300f, 17f)]
    [InlineData(17f, 300f, 60f)]
    public void The_mouse_swings_the_camera_within_its_pitch_limits_and_it_drifts_back_behind(float lowerLimit, float mousePixels, float pitch)
    {
        var (rig, camera) = Follow(tune: c => c.OrbitPitchLowerLimit = lowerLimit);

        for (var i = 0; i < 10; i++)
        {
            rig.Runtime.Input.Feed(new DeviceFrame { MouseDelta = new Vector2(40f, mousePixels), PointerCaptured = true });
            rig.Run(0.02f);
        }

        Assert.Equal(pitch, Pitch(camera), 1);
        Assert.True(camera.Transform.Position.X < rig.Position.X - 1f, "The mouse swings it round to the side.");
        rig.Run(camera.OrbitReturnDelay + 3f);
        // The camera returns to its resting pitch unless the lower limit is higher, in which case
        // it stops at the limit.
        Assert.Equal(Math.Max(camera.Pitch, lowerLimit), Pitch(camera), 1);
        Assert.Equal(rig.Position.X, camera.Transform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_occlusion_on_the_camera_comes_in_front_of_a_wall_behind_the_car(bool occlusion)
    {
        var (rig, camera) = Follow(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 2f, -4f);
            wall.Add(new BoxCollider { Size = new Vector3(10f, 6f, 0.2f) });
        }, c => c.UseOcclusion = occlusion);

        rig.Run(0.5f);

        var z = camera.Transform.Position.Z;
        // The wall is 0.2 thick about z -4, so its near face is at -3.9. Without occlusion the
        // camera stays at full distance, beyond the wall.
        Assert.True(occlusion ? z > -3.9f : z < -6f, $"The camera stands at z {z}.");
        Assert.True(z < rig.Position.Z - 1f);
    }
}
