/*
 * Checks when a character is posed and what the pose drives: bone transforms, skin matrices and
 * the object's own movement. The tests share a one-state controller from Stepping and the arm
 * swing from Swing, spawn a character through the fixture and run it for a set time. Visibility is
 * steered by adding a camera and turning it away, and the frame counters on the animator and the
 * animation system tell whether posing took place.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using static Lowtide.Engine.Tests.Animation.AnimationFixture;

namespace Lowtide.Engine.Tests.Animation;

public sealed class PosingTests
{
    static AnimatorController Stepping(AnimationClip walk)
    {
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Walk", walk);
        return controller;
    }

    /// <summary>
    /// Keys at quarter seconds turn the upper arm by 0, 1, 0, -1 and 0 radians about x. The first
    /// and last key agree, so the loop closes without a jump. The event at 0.5 comes once per loop.
    /// </summary>
    static AnimationClip Swing()
    {
        var clip = new AnimationClip("swing", 1f, true);
        var curve = new RotationCurve();
        for (var i = 0; i <= 4; i++)
            curve.Add(i * 0.25f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(i * MathF.PI / 2)));
        clip.Track(HumanBones.LeftUpperArm).Rotation = curve;
        clip.AddEvent(0.5f, "Footstep");
        return clip;
    }

    [Fact]
    public void An_unseen_character_keeps_its_pose_while_its_states_and_events_go_on_and_is_posed_once_a_camera_sees_it()
    {
        Listener? ears = null;
        var c = Spawn(Stepping(Swing()), poseWhenUnseen: false, extra: o => ears = o.Add(new Listener()));
        var hand = c.Animator.GetBoneTransform(HumanBones.LeftHand)!;
        var bind = hand.Position;
        // 1.3 s passes the event at 0.5 but stops short of its next turn at 1.5, hence exactly one
        // footstep below. Normalised time keeps counting past 1 on a loop.
        c.Run(1.3f);
        Assert.Equal(-1, c.Animator.LastPosedFrame);
        Assert.Equal(0, c.Runtime.Animation.PosedLastFrame);
        Assert.Equal(bind, hand.Position);
        Assert.True(c.Animator.GetCurrentState(0).NormalizedTime > 1.2f);
        Assert.Single(ears!.Heard);

        var eye = new SceneObject("Eye");
        // From here the unturned camera faces the character at the origin; the half turn further
        // down makes it look away.
        eye.Transform.Position = new Vector3(0, 1, -4);
        eye.Add(new Camera());
        c.Runtime.Spawn(eye);
        // Seen only in this frame's visibility test, after the animators ran: it must still be drawn posed.
        c.Run(Frame);
        Assert.Equal(c.Runtime.Clock.FrameCount, c.Animator.LastPosedFrame);
        // The clip is now a little past 0.3 of its second loop, between the keys of 1 and 0
        // radians, so a posed hand cannot be at its bind position.
        Assert.NotEqual(bind, hand.Position);
        c.Run(Frame);
        Assert.Equal(1, c.Runtime.Animation.PosedLastFrame);

        eye.Transform.Rotation = Rotation.Yaw(180);
        // These frames let the change of view take effect before the frozen pose is recorded; the
        // 0.3 s after it must then change nothing.
        c.Run(0.1f);
        var frozen = hand.Position;
        var lastPosed = c.Animator.LastPosedFrame;
        c.Run(0.3f);
        Assert.Equal(lastPosed, c.Animator.LastPosedFrame);
        Assert.Equal(frozen, hand.Position);
    }

    [Fact]
    public void Skin_matrices_carry_the_bind_mesh_along_with_the_bones_into_the_renderers_space()
    {
        var c = Spawn(Stepping(Swing()));
        var hand = c.Animator.GetBoneTransform(HumanBones.LeftHand)!;
        // Lifting the renderer by 0.5 sets its space apart from the character's. Matrices that
        // ignored the renderer's transform would put the vertex off by that much.
        c.Renderer.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        c.Run(0.35f);

        var bindVertex = c.Renderer.Mesh.Positions[0];
        var handBone = c.Animator.Skeleton.IndexOf(HumanBones.LeftHand);
        var skinned = Vector3.Transform(bindVertex, c.Renderer.SkinMatrices[handBone]);
        // Skinning ends in the renderer's space, so its transform is still needed to compare with
        // the hand's world position.
        var world = c.Renderer.Transform.TransformPoint(skinned);
        // The vertex sits on the hand bone's origin in the bind pose, so it must follow it exactly.
        Assert.True(Vector3.Distance(world, hand.Position) < 1e-4f, $"vertex at {world}, hand at {hand.Position}");
        Assert.True(c.Renderer.WorldBounds.Contains(hand.Position));
    }

    [Fact]
    public void Root_motion_moves_the_object_by_the_clips_travel_speed_in_its_facing()
    {
        var walk = Swing();
        walk.RootVelocity = new Vector3(0, 0, 1.5f);
        var c = Spawn(Stepping(walk));
        c.Object.Transform.Rotation = Rotation.Yaw(90);
        c.Animator.ApplyRootMotion = true;
        c.Run(2f);
        // 1.5 units a second for 2 s is 3 units, and a yaw of 90 turns the clip's forward +z into
        // world +x.
        Assert.Equal(3f, c.Object.Transform.Position.X, 2);
        Assert.Equal(0f, c.Object.Transform.Position.Z, 2);
    }
}
