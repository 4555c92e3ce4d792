/*
 * Poses a one-armed skeleton through an animator controller and reads the upper arm's angle back,
 * to pin down how states, blend trees, layers and bone overrides mix. The clips hold a fixed angle
 * for their whole length, so a measured angle depends on the mixing weights and not on where a
 * clip has got to. Each test builds its controller first, spawns a character with it, sets
 * parameters or weights, runs whole frames and then measures.
 */
using Lowtide.Engine.Animation;
using static Lowtide.Engine.Tests.Animation.AnimationFixture;

namespace Lowtide.Engine.Tests.Animation;

public sealed class BlendingTests
{
    [Theory]
    [InlineData(0.2f, 18f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.8f, 72f)]
    [InlineData(1.2f, 90f)]
    public void A_cross_fade_moves_the_pose_from_one_state_to_the_next_in_proportion_to_its_time(float seconds, float degrees)
    {
        var controller = new AnimatorController("Test").AddBool("Go");
        var layer = controller.AddLayer("Base");
        var from = layer.AddState("From", Hold("from", 0));
        var to = layer.AddState("To", Hold("to", 90));
        from.AddTransition(to).WhenSet("Go").FadeSeconds(1f);
        var c = Spawn(controller);
        c.Run(0.2f);
        c.Animator.SetBool("Go", true);
        // The fade begins in the frame that sees the bool, and its first step comes a frame later.
        c.Run(Frame);
        c.Run(seconds);
        // The float third argument is a tolerance, so one degree either way passes. Half a second
        // into the one-second fade from 0 to 90 gives 45, and 1.2 seconds is past its end and
        // stays at 90.
        Assert.Equal(degrees, ShoulderAngle(c.Animator), 1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 30f)]
    [InlineData(0.5f, 60f)]
    [InlineData(0.75f, 70f)]
    [InlineData(3f, 80f)]
    public void A_blend_tree_mixes_the_two_clips_either_side_of_its_parameter(float speed, float degrees)
    {
        var controller = new AnimatorController("Test").AddFloat("Speed");
        // Speed 0.25 lies halfway between idle at 0 and walk at 0.5, giving 30 degrees; 0.75 lies
        // halfway between 60 and 80, giving 70. Speed 3 is beyond the last threshold and holds the
        // run's 80.
        controller.AddLayer("Base").AddState("Free Movement", new BlendTree1D("Speed")
        {
            { Hold("idle", 0, length: 3f), 0f },
            { Hold("walk", 60, length: 1f), 0.5f },
            { Hold("run", 80, length: 0.7f), 1f },
        });
        var c = Spawn(controller);
        c.Animator.SetFloat("Speed", speed);
        c.Run(0.3f);
        Assert.Equal(degrees, ShoulderAngle(c.Animator), 1f);
    }

    [Fact]
    public void A_blend_tree_plays_at_the_length_its_weights_give()
    {
        var controller = new AnimatorController("Test").AddFloat("Speed");
        controller.AddLayer("Base").AddState("Free Movement", new BlendTree1D("Speed")
        {
            { Hold("walk", 0, length: 1f), 0f },
            { Hold("run", 0, length: 0.5f), 1f },
        });
        var c = Spawn(controller);
        c.Animator.SetFloat("Speed", 0.5f);
        c.Run(1.5f);
        // Equal weights give 0.5 × 1 + 0.5 × 0.5 = 0.75 seconds, so 1.5 seconds of play is two
        // loops. Speed is set before the first frame, so no time passes at another length. Here
        // the integer third argument counts decimal places.
        Assert.Equal(0.75f, c.Animator.GetCurrentState(0).Length, 3);
        Assert.Equal(2f, c.Animator.GetCurrentState(0).NormalizedTime, 1);
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void An_upper_layer_lays_its_bones_over_the_base_by_its_weight(float weight, float degrees)
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Idle", Hold("idle", 0));
        var upper = controller.AddLayer("Arms");
        upper.Mask.Add(HumanBones.LeftUpperArm);
        upper.AddState("Wave", Hold("wave", 90));
        var c = Spawn(controller);
        // Layers are numbered in the order they were added, so 1 is Arms.
        c.Animator.SetLayerWeight(1, weight);
        c.Run(0.2f);
        Assert.Equal(degrees, ShoulderAngle(c.Animator), 1f);
    }

    [Fact]
    public void An_empty_state_leaves_the_pose_to_the_layers_beneath()
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Idle", Hold("idle", 30));
        controller.AddLayer("Actions").AddState("Null");
        var c = Spawn(controller);
        c.Run(0.2f);
        Assert.Equal(30f, ShoulderAngle(c.Animator), 1f);
    }

    [Fact]
    public void A_bone_override_replaces_the_animated_rotation_for_one_pose_only()
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Idle", Hold("idle", 30));
        var c = Spawn(controller);
        c.Run(0.1f);
        c.Animator.SetBoneLocalRotation(HumanBones.LeftUpperArm, System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, MathF.PI / 2));
        c.Run(Frame);
        Assert.Equal(90f, ShoulderAngle(c.Animator), 1f);
        // No new override is set before this frame, so the clip's 30 degrees must come back by
        // itself.
        c.Run(Frame);
        Assert.Equal(30f, ShoulderAngle(c.Animator), 1f);
    }
}
