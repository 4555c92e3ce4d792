/*
 * Checks two-bone limb solving at two levels. The first tests call TwoBoneIk.Solve on bare points
 * and feed the two turns it returns through Apply, which shows where the middle joint and the end
 * land. The later ones spawn a character with ArmAt, give the animator a hand goal and compare the
 * hand's position after a frame has run. Goals reach the animator either from the test before the
 * frame or from Reacher during the IK pass, and a goal has to be given again for each pose that
 * should use it.
 */
using System.Numerics;
using CsCheck;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Maths;
using static Lowtide.Engine.Tests.Animation.AnimationFixture;

namespace Lowtide.Engine.Tests.Animation;

public sealed class IkTests
{
    /// <summary>Where the end of a limb lands after the solver's turns are applied.</summary>
    static (Vector3 Middle, Vector3 End) Apply(Vector3 root, Vector3 middle, Vector3 end, (Quaternion Root, Quaternion Middle) turns)
    {
        // Both turns are in the space of the points, not relative to a parent bone. The root turn
        // carries the whole limb about the root first. The middle turn then acts on the lower bone
        // as already turned, about the new middle, so swapping the two steps would give another
        // end point.
        var newMiddle = root + Vector3.Transform(middle - root, turns.Root);
        var newEnd = root + Vector3.Transform(end - root, turns.Root);
        newEnd = newMiddle + Vector3.Transform(newEnd - newMiddle, turns.Middle);
        return (newMiddle, newEnd);
    }

    [Fact]
    public void A_limb_reaches_any_target_within_its_reach_and_keeps_its_bone_lengths()
    {
        // The last number, share, picks how far out the target lies between the nearest and the
        // farthest distance tried.
        var limb = Gen.Select(Gen.Float[0.2f, 0.5f], Gen.Float[0.2f, 0.5f], Gen.Float[-1f, 1f].Array[3], Gen.Float[0.05f, 0.98f]);
        limb.Sample((upper, lower, direction, share) =>
        {
            var root = new Vector3(0.1f, 1.4f, 0);
            // The small forward offsets give the limb a slight bend to start from, so its bones
            // are not in one line.
            var middle = root + new Vector3(0, -upper, 0.02f);
            var end = middle + new Vector3(0, -lower, 0.03f);
            var dir = Mathx.NormalizedOrZero(new Vector3(direction[0], direction[1], direction[2]));
            // A direction of zero length cannot be normalised and points nowhere, so such a sample
            // is passed over.
            if (dir == Vector3.Zero)
                return;
            // A limb can neither fold closer than the difference of its bone lengths nor stretch
            // past their sum, and 0.01 is kept clear of both ends. With bones of 0.5 and 0.3 the
            // range is 0.21 to 0.79, and a share of 0.5 puts the target 0.5 from the root.
            var shortest = MathF.Abs(upper - lower) + 0.01f;
            var target = root + (dir * (shortest + (share * (upper + lower - 0.01f - shortest))));
            var (newMiddle, newEnd) = Apply(root, middle, end, TwoBoneIk.Solve(root, middle, end, target, Vector3.UnitZ));
            Assert.True(Vector3.Distance(newEnd, target) < 1e-3f, $"missed by {Vector3.Distance(newEnd, target)}");
            // Compared within a tolerance: rounding to decimal places can split two floats a hair apart.
            Assert.True(MathF.Abs(Vector3.Distance(root, middle) - Vector3.Distance(root, newMiddle)) < 1e-4f, "the upper bone changed length");
            Assert.True(MathF.Abs(Vector3.Distance(middle, end) - Vector3.Distance(newMiddle, newEnd)) < 1e-4f, "the lower bone changed length");
        });
    }

    [Fact]
    public void A_target_out_of_reach_gets_the_limb_stretched_straight_towards_it()
    {
        var root = Vector3.Zero;
        var (middle, end) = Apply(root, new Vector3(0, -0.3f, 0.05f), new Vector3(0, -0.6f, 0), TwoBoneIk.Solve(
            root, new Vector3(0, -0.3f, 0.05f), new Vector3(0, -0.6f, 0), new Vector3(2, 0, 0), Vector3.UnitZ));
        // Only the direction is compared here, by the gap between two unit vectors; the length is
        // checked next.
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(end), Vector3.UnitX), 2);
        // Each bone is about 0.304 long (0.3 down and 0.05 across), so the straight limb ends near
        // x = 0.608 with its middle near 0.304, well short of the target at 2.
        Assert.True(end.X > 0.59f);
        Assert.True(middle.X > 0.29f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_straight_limb_bends_towards_the_hint(float side)
    {
        var root = Vector3.Zero;
        var middle = new Vector3(0, -0.4f, 0);
        var end = new Vector3(0, -0.8f, 0);
        // The limb is dead straight, so its own shape gives no bend direction and only the hint
        // can decide it.
        var (newMiddle, _) = Apply(root, middle, end, TwoBoneIk.Solve(root, middle, end, new Vector3(0, -0.6f, 0), new Vector3(0, 0, side)));
        // Bones of 0.4 spanning 0.6 push the middle out by sqrt(0.4² - 0.3²), about 0.26.
        // Multiplying by side makes the same check serve both hints.
        Assert.True(newMiddle.Z * side > 0.1f);
    }

    [Fact]
    public void A_bent_limb_keeps_bending_the_way_it_bends_when_the_target_lies_far_ahead()
    {
        var root = Vector3.Zero;
        var knee = new Vector3(0, -0.4f, 0.05f);
        var ankle = new Vector3(0, -0.8f, 0);
        var target = new Vector3(0, -0.5f, 0.5f);
        // The hint points backwards on purpose, against the knee's forward bend of 0.05, so the
        // test fails if the hint overrules a bend that is already there.
        var (newKnee, newAnkle) = Apply(root, knee, ankle, TwoBoneIk.Solve(root, knee, ankle, target, -Vector3.UnitZ));
        Assert.True(Vector3.Distance(newAnkle, target) < 1e-3f);
        // Forward of the thigh-to-ankle line, as it was before, and not folded back like a bird's leg.
        var line = Vector3.Normalize(target);
        // Taking away the part along the line leaves the knee's sideways offset. (0, 1, 1) is at
        // right angles to the target direction (0, -1, 1), on its forward and upper side, so a
        // positive dot product means the knee is still in front.
        var offLine = newKnee - (Vector3.Dot(newKnee, line) * line);
        Assert.True(Vector3.Dot(offLine, Vector3.Normalize(new Vector3(0, 1, 1))) > 0.05f);
    }

    /// <summary>
    /// The character is placed after it has been spawned, so callers must run a frame before they
    /// read world positions of an animated pose. The extra callback can add components to the
    /// object, as the IK pass test does.
    /// </summary>
    static Character ArmAt(Vector3 position, float yaw, Action<Lowtide.Engine.Scenes.SceneObject>? extra = null)
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Idle", Hold("idle", 0));
        var c = Spawn(controller, extra: extra);
        c.Object.Transform.SetPositionAndRotation(position, Rotation.Yaw(yaw));
        return c;
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_hand_goal_moves_the_hand_to_the_world_target_by_its_weight(float weight, float left)
    {
        // Standing away from the origin and turned by 90 degrees, the character would miss the
        // target if world and object space were mixed up.
        var c = ArmAt(new Vector3(5, 0, 2), 90);
        var hand = c.Animator.GetBoneTransform(HumanBones.LeftHand)!;
        c.Run(0.1f);
        // Taken before any goal is set, this is the place the hand is blended from and must return
        // to.
        var animated = hand.Position;
        var target = c.Object.Transform.TransformPoint(new Vector3(0.05f, 1.0f, 0.3f));

        c.Animator.SetIKPosition(AvatarIKGoal.LeftHand, target);
        c.Animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);
        c.Run(Frame);
        // left is the share of the animated position that remains: 0 puts the hand on the target,
        // 0.5 halfway between the two.
        var wanted = Vector3.Lerp(target, animated, left);
        Assert.True(Vector3.Distance(hand.Position, wanted) < 2e-3f, $"hand at {hand.Position}, wanted {wanted}");

        // No goal is set again before this frame, so the hand must fall back to the animation.
        c.Run(Frame);
        Assert.True(Vector3.Distance(hand.Position, animated) < 1e-4f, "a goal lasts for one pose");
    }

    /// <summary>
    /// Sets a full-weight position and rotation goal each time the pass calls it, reading the
    /// fields at that moment, so a test can change them between frames.
    /// </summary>
    sealed class Reacher : Lowtide.Engine.Scenes.Component, IIkPass
    {
        public Vector3 Target;
        public Quaternion Turn = Quaternion.Identity;

        public void OnIkPass(Animator animator)
        {
            animator.SetIKPosition(AvatarIKGoal.LeftHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            animator.SetIKRotation(AvatarIKGoal.LeftHand, Turn);
            animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, 1f);
        }
    }

    [Fact]
    public void Goals_set_in_the_ik_pass_place_the_hand_in_that_same_pose_with_its_rotation()
    {
        Reacher? reacher = null;
        var c = ArmAt(Vector3.Zero, 0, o => reacher = o.Add(new Reacher()));
        // The component had to be added during the spawn, but its goal can be filled in now,
        // before the frame that reads it.
        reacher!.Target = new Vector3(0.05f, 1.1f, 0.3f);
        reacher.Turn = Rotation.Euler(0, 45, 0);
        var hand = c.Animator.GetBoneTransform(HumanBones.LeftHand)!;
        // A single frame is enough only if goals set within the pass act on the pose being built,
        // not on the next one.
        c.Run(Frame);
        Assert.True(Vector3.Distance(hand.Position, reacher.Target) < 2e-3f);
        Assert.True(Rotation.Angle(hand.Rotation, reacher.Turn) < 0.5f);
    }
}
