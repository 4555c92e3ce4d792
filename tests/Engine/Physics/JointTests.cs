using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Physics.Joints;
using Lowtide.Engine.Scenes;
using static Lowtide.Engine.Tests.Physics.PhysicsScene;

namespace Lowtide.Engine.Tests.Physics;

public sealed class JointTests
{
    /// <summary>A limit is solved softly: at 20 rad/s, a third of a radian a step, the stop gives a few degrees.</summary>
    const float Tolerance = 6f;

    /// <summary>A held post with a bar hanging from its foot on a joint at the origin.</summary>
    static (Runtime Runtime, Rigidbody Post, Rigidbody Bar, Joint Joint) Hang(Func<Rigidbody, Joint> join)
    {
        Rigidbody? post = null, bar = null;
        Joint? joint = null;
        var runtime = Start(s =>
        {
            post = Box(s, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), new Rigidbody { IsKinematic = true }).Get<Rigidbody>();
            var hanging = Box(s, "Bar", new Vector3(0f, -0.5f, 0f), new Vector3(0.2f, 1.2f, 0.2f), new Rigidbody());
            bar = hanging.Get<Rigidbody>();
            joint = hanging.Add(join(post!));
        });
        return (runtime, post!, bar!, joint!);
    }

    static float AboutX(Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void A_hinge_turns_only_about_its_axis_and_stops_at_its_limits(float spin)
    {
        var (runtime, _, bar, joint) = Hang(post => new HingeJoint
        {
            ConnectedBody = post,
            Anchor = new Vector3(0f, 0.5f, 0f),
            Axis = Vector3.UnitX,
            MinAngle = -10f,
            MaxAngle = 120f,
        });
        Assert.True(joint.IsConnected);

        // Spun hard about the hinge and sideways too, the bar may only swing about x, within its range.
        bar.AngularVelocity = new Vector3(spin, 0f, spin * 0.3f);
        var reached = 0f;
        for (var i = 0; i < 120; i++)
        {
            Run(runtime, 1f / 60f);
            var angle = AboutX(bar.Rotation);
            Assert.InRange(angle, -10f - Tolerance, 120f + Tolerance);
            Assert.InRange(((HingeJoint)joint).Angle, angle - 0.5f, angle + 0.5f);
            Assert.True(Vector3.Distance(joint.WorldAnchor, Vector3.Zero) < 0.02f, "the bar left the pivot");
            Assert.True(MathF.Abs(Vector3.Dot(bar.Transform.Right, Vector3.UnitX)) > 0.99f, "the bar left the hinge plane");
            reached = spin > 0 ? MathF.Max(reached, angle) : MathF.Min(reached, angle);
        }

        // Without the limit the spin would carry it right round; with it the bar comes up against the stop.
        Assert.InRange(reached, spin > 0 ? 110f : -10f - Tolerance, spin > 0 ? 120f + Tolerance : -6f);
    }

    [Fact]
    public void A_ball_joint_swings_within_its_cone_and_twists_within_its_range()
    {
        var (runtime, _, bar, joint) = Hang(post => new BallJoint
        {
            ConnectedBody = post,
            Anchor = new Vector3(0f, 0.5f, 0f),
            TwistAxis = Vector3.UnitY,
            SwingLimit = 40f,
            TwistMin = -15f,
            TwistMax = 15f,
        });

        bar.AngularVelocity = new Vector3(10f, 20f, 6f);
        var widest = 0f;
        for (var i = 0; i < 120; i++)
        {
            Run(runtime, 1f / 60f);
            var down = -bar.Transform.Up;
            var swing = MathF.Acos(Math.Clamp(Vector3.Dot(down, -Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(swing < 40f + Tolerance, $"swing {swing}");
            Assert.InRange(((BallJoint)joint).Swing, swing - 0.5f, swing + 0.5f);
            Assert.True(Vector3.Distance(joint.WorldAnchor, Vector3.Zero) < 0.02f, "the bar left the socket");
            widest = MathF.Max(widest, swing);
        }

        Assert.True(widest > 30f, "the bar never swung out, so the cone was not tested");
        // Twist is measured about the bar's own axis once it has swung back to hang down.
        Run(runtime, 4f);
        var twist = MathF.Atan2(Vector3.Dot(bar.Transform.Right, -Vector3.UnitZ), Vector3.Dot(bar.Transform.Right, Vector3.UnitX)) * 180f / MathF.PI;
        Assert.InRange(MathF.Abs(twist), 0f, 15f + Tolerance);
    }

    [Fact]
    public void Joined_bodies_pass_through_each_other_until_the_joint_goes()
    {
        Rigidbody? lower = null;
        Joint? joint = null;
        var runtime = Start(s =>
        {
            var post = Box(s, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 0.4f), new Rigidbody { IsKinematic = true }).Get<Rigidbody>();
            // The bar starts deep inside the post; a contact would shove it out at once.
            var bar = Box(s, "Bar", new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 1f, 0.2f), new Rigidbody { UseGravity = false });
            lower = bar.Get<Rigidbody>();
            joint = bar.Add(new HingeJoint { ConnectedBody = post!, Anchor = new Vector3(0f, 0.3f, 0f), MinAngle = 0f, MaxAngle = 0f });
        });

        Run(runtime, 0.5f);
        Assert.True(Vector3.Distance(lower!.Position, new Vector3(0f, 0.2f, 0f)) < 0.02f);
        Assert.True(lower.Velocity.Length() < 0.05f);

        joint!.Enabled = false;
        Run(runtime, 0.5f);
        Assert.False(joint.IsConnected);
        Assert.True(Vector3.Distance(lower.Position, new Vector3(0f, 0.2f, 0f)) > 0.05f, "the freed bar was not pushed out");
    }
}
