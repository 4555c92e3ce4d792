/*
 * Drives two kinds of character through a real `Runtime` and checks where they end up, which way
 * they face and what the animator is told. `Start` registers a scene and loads it at once, and the
 * build callback stores the components a test needs in captured variables. `Steps` then advances
 * the runtime one physics step at a time, feeding input first when a frame is given.
 * `SteadyDriver` stands in for a path follower, while the first-person test uses only keys and
 * mouse.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests.Navigation;

/// <summary>Asks the mover for one velocity every physics step, as a path follower does.</summary>
sealed class SteadyDriver : Component
{
    public required CharacterMover Mover { get; init; }
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// The request is renewed on each physics step, so the test does not depend on the mover
    /// remembering an earlier one.
    /// </summary>
    protected override void OnPhysicsStep() => Mover.Move(Velocity);
}

public sealed class MoverTests
{
    static Runtime Start(Action<SceneBuilder> build, bool developer = false)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Developer = developer });
        runtime.Scenes.Register(0, "Test", build);
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    static void Steps(Runtime runtime, int count, DeviceFrame? frame = null)
    {
        for (var i = 0; i < count; i++)
        {
            // The frame goes in before each tick, so a key in it stays held for the whole run.
            if (frame is not null)
                runtime.Input.Feed(frame);
            runtime.Tick(Clock.PhysicsStep);
        }
    }

    /// <summary>
    /// The mark does not grow evenly with speed: 1.6 gives 0.5, 4 gives 1, and 9 gives only 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.6f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(5f, 1.25f)]
    [InlineData(9f, 1.5f)]
    public void The_mover_turns_towards_the_velocity_and_feeds_the_locomotion_blend_its_mark(float speed, float mark)
    {
        CharacterMover? mover = null;
        Animator? animator = null;
        var runtime = Start(s =>
        {
            var o = s.Create("Walker");
            var controller = new AnimatorController("Walk").AddFloat("Speed").AddFloat("Forward");
            controller.AddLayer("Base").AddState("Idle");
            // The animator sits on a child object and the mover is given no reference to it, so
            // the marks arrive only if the mover finds it by itself.
            animator = new SceneObject("Body", o).Add(new Animator { Controller = controller, Skeleton = Tests.Animation.AnimationFixture.Arm() });
            mover = o.Add(new CharacterMover());
            o.Add(new SteadyDriver { Mover = mover, Velocity = new Vector3(1f, 0f, -1f) * (speed / MathF.Sqrt(2f)) });
        });
        // The direction (1, 0, -1) has length √2, so dividing by that makes the vector's length
        // equal to `speed`.
        var velocity = new Vector3(1f, 0f, -1f) * (speed / MathF.Sqrt(2f));

        Steps(runtime, 100);

        Assert.Equal(mark, animator!.GetFloat("Speed"), 2);
        Assert.Equal(mark, animator.GetFloat("Forward"), 2);
        // Walking south-east is a yaw of 135 degrees; standing still keeps the heading it had.
        Assert.Equal(speed > 0f ? 135f : 0f, mover!.Transform.EulerAngles.Y, 1);
        // A hundred steps last two seconds. The tight tolerance leaves no room for a gradual
        // start: the mover must travel at full speed while it is still turning.
        Assert.Equal(velocity * 2f, mover.Transform.Position, new Vec3Tolerance(0.01f));
    }

    [Theory]
    [InlineData(0f, false, 0f, 1f)]
    [InlineData(90f, false, 1f, 0f)]
    [InlineData(90f, true, -1f, 0f)]
    public void The_first_person_body_walks_where_the_view_faces_and_the_mouse_turns_it(float yaw, bool turnBack, float x, float z)
    {
        FirstPersonController? controller = null;
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            var ground = s.Create("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f) });
            var player = s.Create("Player");
            player.Transform.Position = new Vector3(0f, 0.01f, 0f);
            player.Transform.Rotation = Rotation.Yaw(yaw);
            body = player.Add(new Rigidbody { Mass = 70f, Constraints = RigidbodyConstraints.FreezeRotation });
            player.Add(new CapsuleCollider { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            var view = new SceneObject("View", player);
            view.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            controller = player.Add(new FirstPersonController { View = view.Transform });
        }, developer: true);
        var forward = new DeviceFrame { KeysHeld = [Key.W] };

        // Half a turn of the mouse to the right, and a look down, before walking.
        if (turnBack)
            Steps(runtime, 1, frame: new DeviceFrame { PointerCaptured = true, MouseDelta = new Vector2(900f, 100f) });
        // Fifty steps make one second of walking, so the expected 4 m means 4 m/s, and the 0.25 m
        // tolerance covers getting up to speed.
        Steps(runtime, 50, frame: forward);

        var travelled = body!.Position with { Y = 0f };
        Assert.Equal(new Vector3(x, 0f, z) * 4f, travelled, new Vec3Tolerance(0.25f));
        // The mouse moved 900 across and 100 down. The body turned 180 degrees, from facing +x to
        // -x, and the view tilted 20, so both axes turn 0.2 degrees per unit. `DeltaAngle` copes
        // with an angle that reads as just under 360.
        Assert.Equal(turnBack ? 20f : 0f, Mathx.DeltaAngle(0f, controller!.View!.LocalEulerAngles.X), 1);

        controller.Enabled = false;
        // W is still held for half a second. Coasting at 4 m/s would cover 2 m, so disabling the
        // controller must also bring the body to a stop.
        Steps(runtime, 25, frame: forward);
        Assert.Equal(travelled, body.Position with { Y = 0f }, new Vec3Tolerance(0.05f));
    }
}
