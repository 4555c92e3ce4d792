/*
 * Checks that a character can be handed from animation to physics and back. Spawn builds a runtime
 * with a floor, a standing walker with an animator and a ragdoll, and a skinned child to read skin
 * matrices from. Each test runs a few ticks first so that there is an animated pose, then calls
 * Enable and watches the bodies fall. Joints, knee angle and skin are measured from outside
 * through the bodies' transforms, and the last test also calls Disable and enables the ragdoll a
 * second time.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Physics.Joints;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Tests.Animation;

public sealed class RagdollTests
{
    const float Step = Clock.PhysicsStep;

    /// <summary>A standing human rig, 1.8 m tall, arms hanging, facing +z, its feet on the ground.</summary>
    static Skeleton Human() => new(
    [
        new Bone(HumanBones.Hips, -1, new Vector3(0f, 1f, 0f), Quaternion.Identity),
        new Bone(HumanBones.Spine, 0, new Vector3(0f, 0.1f, 0f), Quaternion.Identity),
        new Bone(HumanBones.Chest, 1, new Vector3(0f, 0.2f, 0f), Quaternion.Identity),
        new Bone(HumanBones.Neck, 2, new Vector3(0f, 0.2f, 0f), Quaternion.Identity),
        new Bone(HumanBones.Head, 3, new Vector3(0f, 0.1f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftUpperArm, 2, new Vector3(-0.21f, 0.15f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftLowerArm, 5, new Vector3(0f, -0.28f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftHand, 6, new Vector3(0f, -0.25f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightUpperArm, 2, new Vector3(0.21f, 0.15f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightLowerArm, 8, new Vector3(0f, -0.28f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightHand, 9, new Vector3(0f, -0.25f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftUpperLeg, 0, new Vector3(-0.1f, -0.05f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftLowerLeg, 11, new Vector3(0f, -0.43f, 0f), Quaternion.Identity),
        new Bone(HumanBones.LeftFoot, 12, new Vector3(0f, -0.42f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightUpperLeg, 0, new Vector3(0.1f, -0.05f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightLowerLeg, 14, new Vector3(0f, -0.43f, 0f), Quaternion.Identity),
        new Bone(HumanBones.RightFoot, 15, new Vector3(0f, -0.42f, 0f), Quaternion.Identity),
    ]);

    sealed record Character(Runtime Runtime, Animator Animator, Ragdoll Ragdoll, SkinnedMeshRenderer Renderer)
    {
        /// <summary>
        /// Time passes in whole physics steps. Rounding, not cutting off, keeps a quotient that
        /// lands just under a whole number from losing a tick, and Run(Step) is exactly one tick.
        /// </summary>
        public void Run(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds / Step); i++)
                Runtime.Tick(Step);
        }
    }

    /// <summary>
    /// The three locals are filled by the scene callback, which has run by the time LoadNow
    /// returns; reading them earlier would give null. Errors thrown in callbacks are rethrown, so
    /// they fail the test.
    /// </summary>
    static Character Spawn()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        Animator? animator = null;
        Ragdoll? ragdoll = null;
        SkinnedMeshRenderer? renderer = null;
        runtime.Scenes.Register(0, "Test", s =>
        {
            var ground = s.Create("Ground");
            // The box is 1 high and centred at -0.5, which puts the floor's surface at y = 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add(new BoxCollider { Size = new Vector3(50f, 1f, 50f) });

            var controller = new AnimatorController("Test");
            // The clip has no tracks, so the animated pose is the skeleton's bind pose, and the
            // last test relies on that for its exact positions.
            controller.AddLayer("Base").AddState("Stand", new AnimationClip("stand", 1f, true));
            var root = s.Create("Walker");
            // There is no camera in this scene, so the animator is told to pose without being
            // seen.
            animator = root.Add(new Animator { Controller = controller, Skeleton = Human(), PoseWhenUnseen = true });
            ragdoll = root.Add(new Ragdoll());
            renderer = new SceneObject("Body", root).Add(new SkinnedMeshRenderer
            {
                Mesh = AnimationFixture.ArmMesh(),
                Material = new Material("Skin"),
                Animator = animator,
            });
        });
        runtime.Scenes.LoadNow(0);
        return new Character(runtime, animator!, ragdoll!, renderer!);
    }

    /// <summary>
    /// Signed angle in degrees from the upper part's up axis to the lower part's, measured about
    /// the knee axis, which is held in the lower part's space. A quarter turn of the shin about
    /// that axis gives a dot product of 0 and a cross product along the axis, hence 90; the same
    /// turn the other way gives -90, a knee bent backwards.
    /// </summary>
    static float Bend(Rigidbody upper, Rigidbody lower, HingeJoint knee)
    {
        var a = upper.Transform.Up;
        var b = lower.Transform.Up;
        var axis = lower.Transform.TransformDirection(knee.Axis);
        return MathF.Atan2(Vector3.Dot(Vector3.Cross(a, b), axis), Vector3.Dot(a, b)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_pushed_ragdoll_falls_and_comes_to_rest_on_the_floor_in_one_piece()
    {
        var c = Spawn();
        c.Run(0.1f);
        c.Ragdoll.Enable(new Vector3(0f, 0f, 1.5f));
        Assert.True(c.Ragdoll.IsActive);
        // Fewer bodies than the skeleton's 17 bones: some bones have no body of their own.
        Assert.Equal(11, c.Ragdoll.Bodies.Count);
        // Ten joints tie eleven bodies into one tree. The body without a joint yields null, which
        // OfType drops.
        var joints = c.Ragdoll.Bodies.Select(b => b.Object.Get<Joint>()).OfType<Joint>().ToArray();
        Assert.Equal(10, joints.Length);
        // Where each joint's point sits on the part above, so that a joint pulled apart shows as a gap.
        var onParent = joints.Select(j => j.ConnectedBody.Transform.InverseTransformPoint(j.WorldAnchor)).ToArray();

        c.Run(3f);
        foreach (var body in c.Ragdoll.Bodies)
        {
            var p = body.Position;
            // Adding the parts checks them in one go, because a sum with NaN in it is NaN.
            Assert.False(float.IsNaN(p.X + p.Y + p.Z), $"{body.Name} is not a number");
            // With the floor at 0, the upper bound rules out a part still standing or propped up,
            // and the lower one allows a slight sinking in.
            Assert.InRange(p.Y, -0.05f, 0.5f);
            Assert.True(body.Velocity.Length() < 0.2f, $"{body.Name} still moves at {body.Velocity.Length()}");
            Assert.True(body.AngularVelocity.Length() < 1f, $"{body.Name} still spins at {body.AngularVelocity.Length()}");
            Assert.True(Vector3.Distance(p, c.Ragdoll.Bodies[0].Position) < 1.2f, $"{body.Name} came away from the hips");
        }

        for (var j = 0; j < joints.Length; j++)
        {
            Assert.True(joints[j].IsConnected);
            // The anchor point remembered on the parent is carried to where the parent is now and
            // compared with the joint's own anchor. The two coincided at the start, so their
            // distance is how far the joint has been pulled apart.
            var gap = Vector3.Distance(joints[j].ConnectedBody.Transform.TransformPoint(onParent[j]), joints[j].WorldAnchor);
            Assert.True(gap < 0.03f, $"{joints[j].Name} opened by {gap}");
        }

        // The body lies forward, the way it was pushed.
        Assert.True(c.Ragdoll.BodyOf(HumanBones.Head)!.Position.Z > 0.5f);
    }

    [Fact]
    public void A_knee_stays_within_its_limit_while_the_body_crumples()
    {
        var c = Spawn();
        c.Run(0.1f);
        // Enabled without a push, so apart from the kicks below only the fall bends the knee.
        c.Ragdoll.Enable();
        var thigh = c.Ragdoll.BodyOf(HumanBones.LeftUpperLeg)!;
        var shin = c.Ragdoll.BodyOf(HumanBones.LeftLowerLeg)!;
        // The hinge sits on the lower of the two parts it joins, so it is fetched from the shin.
        var knee = shin.Object.Get<HingeJoint>()!;
        // Kicked shin-first in the forbidden direction and then hard the other way.
        var kick = Vector3.Transform(Vector3.Normalize(knee.Axis), shin.Rotation) * 15f;
        shin.AngularVelocity = -kick;
        // Both extremes start at 0, the straight knee, and are updated after each step, so a brief
        // overshoot is caught even if the knee springs back.
        var lowest = 0f;
        var highest = 0f;
        for (var i = 0; i < 150; i++)
        {
            // The first 40 steps show the effect of the backward kick before the second one
            // replaces the shin's spin.
            if (i == 40)
                shin.AngularVelocity = kick;
            c.Run(Step);
            var bend = Bend(thigh, shin, knee);
            lowest = MathF.Min(lowest, bend);
            highest = MathF.Max(highest, bend);
        }

        // The bend is held to 0 to 140 degrees, with 8 degrees of give at both ends for the impact
        // of a kick.
        Assert.True(lowest > -8f, $"the knee bent backwards to {lowest}");
        Assert.True(highest < 140f + 8f, $"the knee bent to {highest}");
        Assert.True(highest > 60f, $"the knee only bent to {highest}, so the limit was never tried");
    }

    [Fact]
    public void The_skin_follows_the_bodies_and_disabling_gives_the_bones_back()
    {
        var c = Spawn();
        c.Run(0.1f);
        var head = c.Animator.Skeleton.IndexOf(HumanBones.Head);
        c.Ragdoll.Enable(new Vector3(1f, 0f, 0f));
        c.Run(1.5f);

        var headBody = c.Ragdoll.BodyOf(HumanBones.Head)!;
        // The matrix carries the head's bind position to where the skin shows it, in the
        // renderer's space. It can be compared with a world position because the walker and its
        // child were created at the origin and the test never moves them.
        var skinned = Vector3.Transform(c.Animator.Skeleton.BindObjectPositions[head], c.Renderer.SkinMatrices[head]);
        Assert.True(Vector3.Distance(skinned, headBody.DrawnPosition) < 0.01f, $"skin {skinned}, body {headBody.DrawnPosition}");
        // The hips bone starts at a height of 1, so a value under 0.5 shows that the pose follows
        // the fall.
        Assert.True(c.Animator.Pose.Positions[0].Y < 0.5f, "the hips bone did not follow its body down");

        c.Ragdoll.Disable();
        // One tick lets the animator write a pose of its own again before the bones are read.
        c.Run(Step);
        Assert.False(c.Ragdoll.IsActive);
        // The floor is a collider without a body, so zero means that the whole ragdoll has left
        // the simulation.
        Assert.Equal(0, c.Runtime.Physics.BodyCount);
        Assert.Equal(new Vector3(0f, 1f, 0f), c.Animator.Pose.Positions[0]);
        skinned = Vector3.Transform(c.Animator.Skeleton.BindObjectPositions[head], c.Renderer.SkinMatrices[head]);
        // The head's height is the sum of the offsets up the spine: 1 + 0.1 + 0.2 + 0.2 + 0.1 =
        // 1.6.
        Assert.True(Vector3.Distance(skinned, new Vector3(0f, 1.6f, 0f)) < 1e-3f);

        // Handed over again, the bodies start from the animated pose rather than where they lay.
        c.Ragdoll.Enable();
        // No tick has run since Enable, so Enable itself must have placed the body. headBody was
        // fetched before the ragdoll was disabled, so the same body object has to be in use again.
        Assert.True(Vector3.Distance(headBody.Position, new Vector3(0f, 1.6f, 0f)) < 1e-3f);
    }
}
