/*
 * Checks how bodies move under gravity, pushes, drag, friction and direct placement, and how their
 * poses are drawn between steps. Scenes are built through Start, and the expected numbers rest on
 * a Clock.PhysicsStep of 0.02 s. Run gives one whole step per frame, while tests that care about
 * the moment within a frame call Tick themselves, since time short of a step is carried over to
 * the next frame. Pushes and MovePosition wait for a step, whereas writing a position takes effect
 * at once.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using static Lowtide.Engine.Tests.Physics.PhysicsScene;

namespace Lowtide.Engine.Tests.Physics;

public sealed class MotionTests
{
    /// <summary>Pushes its body from the frame update, the way game code does between steps.</summary>
    sealed class Pusher : Component
    {
        public required Rigidbody Body { get; init; }
        public Vector3 Push;
        public ForceMode Mode;

        protected override void OnUpdate()
        {
            Body.AddForce(Push, Mode);
            // Cleared once handed over, so a push is given in one frame only; otherwise each later
            // frame would add it again.
            Push = Vector3.Zero;
        }
    }

    [Fact]
    public void A_dropped_box_falls_under_gravity_and_comes_to_rest_on_the_ground()
    {
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            Ground(s);
            body = Box(s, "Crate", new Vector3(0f, 3f, 0f), Vector3.One, new Rigidbody()).Get<Rigidbody>();
        });

        Run(runtime, 0.3f);
        // 3 - 0.5 * 9.81 * 0.09 is about 2.56. Both sides are rounded to one decimal, which leaves
        // a little room for the error of stepping.
        Assert.Equal(3f - (0.5f * 9.81f * 0.3f * 0.3f), body!.Position.Y, 1);

        Run(runtime, 3f);
        // Half the box's height above a floor whose top is at 0.
        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    /// <summary>
    /// In one step the car covers 1 m and the bullet 8 m, both far more than the wall's 0.2 m, so
    /// testing for overlap only at the end of a step could miss the wall.
    /// </summary>
    [Theory]
    [InlineData("car", 50f, false)]
    [InlineData("bullet", 400f, false)]
    [InlineData("bullet", 400f, true)]
    public void Nothing_fast_passes_through_a_thin_wall(string mover, float speed, bool kinematicTarget)
    {
        Collider? collider = null;
        ContactLog? log = null;
        var runtime = Start(s =>
        {
            var wall = Box(s, "Wall", new Vector3(20f, 0f, 0f), new Vector3(0.2f, 4f, 4f),
                kinematicTarget ? new Rigidbody { IsKinematic = true } : null);
            var rb = new Rigidbody { UseGravity = false, Mass = mover == "car" ? 1200f : 0.01f, Velocity = new Vector3(speed, 0f, 0f) };
            var shot = mover == "car"
                ? Box(s, "Car", Vector3.Zero, new Vector3(4f, 1.4f, 1.8f), rb)
                : Ball(s, "Bullet", Vector3.Zero, 0.05f, rb);
            collider = shot.Get<Collider>();
            log = shot.Add(new ContactLog());
        });

        Run(runtime, 1f);

        // The wall's near face is at 19.9, and 0.02 is allowed for sinking in. The lower bound
        // shows that the mover got there and did not bounce far back.
        Assert.InRange(collider!.Bounds.Max.X, 15f, 19.92f);
        Assert.Equal("enter Wall", log!.Lines[0]);
    }

    [Fact]
    public void The_same_inputs_give_the_same_positions_bit_for_bit()
    {
        static float[] Simulate()
        {
            var bodies = new List<Rigidbody>();
            var runtime = Start(s =>
            {
                Ground(s);
                for (var i = 0; i < 24; i++)
                {
                    // Six rows of four, packed so tightly that some start overlapping: ball 1 at
                    // (0.7, 0.6, 0.4) has a radius of 0.35, yet box 0 is only about 0.32 from its
                    // centre. That gives the solver many contacts whose order could change the
                    // result.
                    var at = new Vector3((i % 4) * 0.7f, 0.6f + (i / 4 * 1.1f), (i % 3) * 0.4f);
                    var rb = new Rigidbody { Velocity = new Vector3(0.3f * (i % 5), 0f, -0.2f * (i % 2)) };
                    var o = (i % 3) switch
                    {
                        0 => Box(s, $"Box{i}", at, new Vector3(0.8f, 0.5f, 0.6f), rb),
                        1 => Ball(s, $"Ball{i}", at, 0.35f, rb),
                        _ => s.Create($"Capsule{i}"),
                    };
                    // Box and Ball have already placed their object and added the body; the
                    // capsule's object is still bare.
                    if (i % 3 == 2)
                    {
                        o.Transform.Position = at;
                        o.Add(rb);
                        o.Add(new CapsuleCollider { Radius = 0.25f, Height = 1f, Direction = i % 2 == 0 ? 0 : 2 });
                    }

                    bodies.Add(rb);
                }
            });
            Run(runtime, 4f);
            return [.. bodies.SelectMany(b => new[] { b.Position.X, b.Position.Y, b.Position.Z, b.Rotation.X, b.Rotation.W })];
        }

        var first = Simulate();
        // Comparing bits is stricter than comparing floats: even 0 and -0 would count as
        // different.
        Assert.Equal(first.Select(BitConverter.SingleToInt32Bits), Simulate().Select(BitConverter.SingleToInt32Bits));
        // Two runs full of zeros would match too, so at least one value has to be well away from
        // zero.
        Assert.Contains(first, v => MathF.Abs(v) > 1f);
    }

    [Fact]
    public void Drag_scales_velocity_by_one_minus_drag_times_step()
    {
        Rigidbody? body = null;
        var runtime = Start(s =>
            body = Ball(s, "Ball", Vector3.Zero, 0.5f, new Rigidbody { UseGravity = false, Drag = 5f, Velocity = new Vector3(10f, 0f, 0f) })
                .Get<Rigidbody>());

        Run(runtime, Clock.PhysicsStep);
        // 10 * (1 - 5 * 0.02) = 9.
        Assert.Equal(10f * (1f - (5f * Clock.PhysicsStep)), body!.Velocity.X, 4);

        body.Drag = 100f;
        Run(runtime, Clock.PhysicsStep);
        // With a drag of 100 the factor would be 1 - 2 = -1, so it has to stop at zero; otherwise
        // the ball would turn back at 9 m/s.
        Assert.Equal(0f, body.Velocity.X);
    }

    /// <summary>
    /// For a push of 10 on a mass of 2: Force gives 10 / 2 * 0.02 = 0.1, Impulse 10 / 2 = 5,
    /// Acceleration 10 * 0.02 = 0.2 as mass drops out, and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_added_during_a_frame_acts_in_the_next_step(ForceMode mode, float change)
    {
        Rigidbody? body = null;
        Pusher? pusher = null;
        var runtime = Start(s =>
        {
            var ball = Ball(s, "Ball", Vector3.Zero, 0.5f, new Rigidbody { UseGravity = false, Mass = 2f, AngularDrag = 0f });
            body = ball.Get<Rigidbody>();
            pusher = ball.Add(new Pusher { Body = body! });
        });

        pusher!.Push = new Vector3(10f, 0f, 0f);
        pusher.Mode = mode;
        // Half a step of time runs the frame update, which hands over the push, but no physics
        // step yet, so the velocity is still zero.
        runtime.Tick(Clock.PhysicsStep * 0.5f);
        Assert.Equal(Vector3.Zero, body!.Velocity);

        // The second half completes a step and the push acts. The whole step after it must leave
        // the velocity alone, which shows that the push was used up.
        runtime.Tick(Clock.PhysicsStep * 0.5f);
        Assert.Equal(change, body.Velocity.X, 4);
        runtime.Tick(Clock.PhysicsStep);
        Assert.Equal(change, body.Velocity.X, 4);
    }

    [Fact]
    public void Moving_a_transform_moves_its_body_and_casts_see_it_at_once()
    {
        SceneObject? crate = null, wall = null;
        var runtime = Start(s =>
        {
            crate = Box(s, "Crate", Vector3.Zero, Vector3.One, new Rigidbody { UseGravity = false });
            wall = Box(s, "Wall", new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.2f));
        });

        crate!.Transform.Position = new Vector3(5f, 0f, 0f);
        wall!.Transform.Position = new Vector3(0f, 0f, 20f);

        // No tick has run since the transforms were moved, so the ray can only hit if the query
        // itself sees the new poses.
        Assert.True(runtime.Physics.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.Collider.Object.Name);
        Assert.True(runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 50f, triggers: QueryTriggers.Ignore));
        // The wall's centre is at 20 and half its thickness is 0.1. Its old place would have given
        // 9.9.
        Assert.Equal(19.9f, hit.Distance, 3);
        Run(runtime, 0.2f);
        // The steps must not put the body back where it was before its transform was moved.
        Assert.Equal(new Vector3(5f, 0f, 0f), crate.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_sent_somewhere_pushes_what_is_in_its_way()
    {
        Rigidbody? mover = null, crate = null;
        var runtime = Start(s =>
        {
            Ground(s);
            mover = Box(s, "Mover", new Vector3(-2f, 0.5f, 0f), Vector3.One, new Rigidbody { IsKinematic = true }).Get<Rigidbody>();
            crate = Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, new Rigidbody()).Get<Rigidbody>();
        });

        for (var i = 1; i <= 100; i++)
        {
            // A new target before each tick moves the body 0.04 m a step, or 2 m/s. It meets the
            // crate when its centre reaches -1, at i = 25.
            mover!.MovePosition(new Vector3(-2f + (i * 0.04f), 0.5f, 0f));
            runtime.Tick(Clock.PhysicsStep);
        }

        Assert.Equal(2f, mover!.Position.X, 2);
        // Touching boxes have centres 1 m apart, so the crate should be near 3 or beyond; 0.1 is
        // left for overlap.
        Assert.True(crate!.Position.X > 2.9f);
        Assert.Equal(Vector3.Zero, mover.Velocity);
    }

    [Fact]
    public void A_capsule_with_frozen_rotation_stays_upright_when_pushed_over()
    {
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            Ground(s);
            var person = s.Create("Person");
            person.Transform.Position = new Vector3(0f, 0f, 0f);
            body = person.Add(new Rigidbody { Mass = 70f, Constraints = RigidbodyConstraints.FreezeRotation });
            // The capsule's centre is half its height above the object's origin, so the origin
            // lies at the feet and a standing person has a Y of 0.
            person.Add(new CapsuleCollider { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        });

        // 300 / 70 gives about 4.3 m/s. Applied at 1.7, well above the centre at 0.9, it would
        // topple a body that was free to turn.
        body!.AddForceAtPosition(new Vector3(300f, 0f, 0f), new Vector3(0f, 1.7f, 0f), ForceMode.Impulse);
        Run(runtime, 1f);

        Assert.True(body.Position.X > 1f);
        Assert.True(Vector3.Dot(body.Transform.Up, Vector3.UnitY) > 0.9999f);
        Assert.Equal(0f, body.Position.Y, 1);
    }

    [Theory]
    [InlineData(0f, 4.5f)]
    [InlineData(1f, 1.5f)]
    public void A_slippery_surface_lets_a_box_slide_farther(float friction, float atLeast)
    {
        Rigidbody? body = null;
        var runtime = Start(s =>
        {
            Ground(s);
            var crate = Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, new Rigidbody { Velocity = new Vector3(5f, 0f, 0f) });
            // Minimum takes the lower friction of the two surfaces, so the crate's 0 wins whatever
            // the ground has.
            crate.Get<BoxCollider>()!.Material = new PhysicMaterial
            {
                DynamicFriction = friction,
                StaticFriction = friction,
                FrictionCombine = MaterialCombine.Minimum,
            };
            body = crate.Get<Rigidbody>();
        });

        Run(runtime, 1f);

        // Without friction 5 m/s for one second gives 5 m, inside 4.5 to 5.2. With friction 1 the
        // box must end between 1.5 and 2.2.
        Assert.InRange(body!.Position.X, atLeast, atLeast + 0.7f);
    }

    [Fact]
    public void A_moving_body_is_drawn_between_its_last_two_steps_while_the_game_reads_the_real_pose()
    {
        Rigidbody? body = null;
        SceneObject? wheel = null;
        var runtime = Start(s =>
        {
            var car = Box(s, "Car", Vector3.Zero, Vector3.One, new Rigidbody { UseGravity = false, Velocity = new Vector3(1f, 0f, 0f) });
            body = car.Get<Rigidbody>();
            wheel = new SceneObject("Wheel", car);
            wheel.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        });

        // One step runs and half a step is left over. The real pose is at 0.02, and the drawn one
        // is halfway from 0 to 0.02. The wheel has no body of its own and must follow the car's
        // drawn pose.
        runtime.Tick(Clock.PhysicsStep * 1.5f);

        Assert.Equal(0.02f, body!.Position.X, 4);
        Assert.Equal(0.01f, body.DrawnPosition.X, 4);
        Assert.Equal(0.01f, runtime.Physics.DrawnLocalToWorld(wheel!.Transform).Translation.X, 4);
        Assert.Equal(-1f, runtime.Physics.DrawnLocalToWorld(wheel.Transform).Translation.Y, 4);

        body.Position = new Vector3(3f, 0f, 0f);
        // A jump is not blended: the drawn pose goes straight to 3 instead of sliding there from
        // 0.02.
        Assert.Equal(3f, body.DrawnPosition.X);
    }
}
