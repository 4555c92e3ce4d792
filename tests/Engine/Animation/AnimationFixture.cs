using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Animation;

/// <summary>A tiny arm on a post, clips that hold its shoulder at known angles, and a runtime to play them in.</summary>
static class AnimationFixture
{
    public const float Frame = 0.05f;

    public static Skeleton Arm() => new(
    [
        new Bone(HumanBones.Hips, -1, new Vector3(0, 1, 0), Quaternion.Identity),
        new Bone(HumanBones.LeftUpperArm, 0, new Vector3(-0.2f, 0.4f, 0), Quaternion.Identity),
        new Bone(HumanBones.LeftLowerArm, 1, new Vector3(0, -0.3f, 0), Quaternion.Identity),
        new Bone(HumanBones.LeftHand, 2, new Vector3(0, -0.3f, 0), Quaternion.Identity),
    ]);

    /// <summary>A clip that holds the upper arm turned about x by an angle for its whole length.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        var curve = new RotationCurve();
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        curve.Add(0f, q);
        curve.Add(length, q);
        clip.Track(HumanBones.LeftUpperArm).Rotation = curve;
        return clip;
    }

    /// <summary>The upper arm's angle about x in the last pose, in degrees.</summary>
    public static float ShoulderAngle(Animator animator)
    {
        var q = animator.Pose.Rotations[animator.Skeleton.IndexOf(HumanBones.LeftUpperArm)];
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }

    public sealed record Character(Runtime Runtime, SceneObject Object, Animator Animator, SkinnedMeshRenderer Renderer)
    {
        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds - 1e-4f; t += Frame)
                Runtime.Tick(Frame);
        }
    }

    /// <summary>A live character with the controller; posed every frame unless it is to be seen by a camera first.</summary>
    public static Character Spawn(AnimatorController controller, bool poseWhenUnseen = true, Action<SceneObject>? extra = null)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        SceneObject? root = null;
        Animator? animator = null;
        SkinnedMeshRenderer? renderer = null;
        runtime.Scenes.Register(0, "Test", s =>
        {
            var skeleton = Arm();
            root = s.Create("Character");
            animator = root.Add(new Animator { Controller = controller, Skeleton = skeleton, PoseWhenUnseen = poseWhenUnseen });
            renderer = new SceneObject("Body", root).Add(new SkinnedMeshRenderer
            {
                Mesh = ArmMesh(),
                Material = new Material("Skin"),
                Animator = animator,
            });
            extra?.Invoke(root);
        });
        runtime.Scenes.LoadNow(0);
        return new Character(runtime, root!, animator!, renderer!);
    }

    /// <summary>One triangle at the hand, skinned wholly to the hand bone.</summary>
    public static Mesh ArmMesh() => new(
        "Arm",
        [new Vector3(-0.2f, 0.8f, 0), new Vector3(-0.1f, 0.8f, 0), new Vector3(-0.2f, 0.8f, 0.1f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [Colour.White, Colour.White, Colour.White],
        [0, 1, 2])
    {
        BoneIndices = [3, 0, 0, 0, 3, 0, 0, 0, 3, 0, 0, 0],
        BoneWeights = [1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0],
    };
}

/// <summary>Writes down, in order, the messages its object receives and when.</summary>
sealed class Listener : Component
{
    public List<(string Message, double Time)> Heard { get; } = [];

    protected override void ReceiveMessage(string message) => Heard.Add((message, Time.Time));
}
