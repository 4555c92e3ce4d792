using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// The humanoid skeleton for a body shape: the standard bones, placed for the shape's height and widths, in a bind
/// pose that stands facing +z with the arms hanging and every bone unturned, so a bone's frame is the body's frame.
/// </summary>
public sealed class HumanoidRig
{
    /// <summary>The joints of a 1.8 m man, in metres above the soles; other heights scale from these.</summary>
    static readonly (string Name, string? Parent, Vector3 At)[] Joints =
    [
        (Hips, null, new(0, 0.995f, 0)),
        (Spine, Hips, new(0, 1.08f, -0.005f)),
        (Chest, Spine, new(0, 1.26f, -0.01f)),
        (Neck, Chest, new(0, 1.49f, -0.015f)),
        (Head, Neck, new(0, 1.6f, 0f)),
        (LeftShoulder, Chest, new(-0.035f, 1.44f, -0.01f)),
        (LeftUpperArm, LeftShoulder, new(-0.185f, 1.425f, -0.02f)),
        (LeftLowerArm, LeftUpperArm, new(-0.215f, 1.13f, -0.035f)),
        (LeftHand, LeftLowerArm, new(-0.23f, 0.87f, -0.01f)),
        (LeftFingers, LeftHand, new(-0.227f, 0.778f, -0.01f)),
        (LeftFingerTips, LeftFingers, new(-0.2255f, 0.735f, -0.01f)),
        (LeftThumb, LeftHand, new(-0.22f, 0.845f, 0.02f)),
        (RightShoulder, Chest, new(0.035f, 1.44f, -0.01f)),
        (RightUpperArm, RightShoulder, new(0.185f, 1.425f, -0.02f)),
        (RightLowerArm, RightUpperArm, new(0.215f, 1.13f, -0.035f)),
        (RightHand, RightLowerArm, new(0.23f, 0.87f, -0.01f)),
        (RightFingers, RightHand, new(0.227f, 0.778f, -0.01f)),
        (RightFingerTips, RightFingers, new(0.2255f, 0.735f, -0.01f)),
        (RightThumb, RightHand, new(0.22f, 0.845f, 0.02f)),
        (LeftUpperLeg, Hips, new(-0.09f, 0.945f, 0f)),
        (LeftLowerLeg, LeftUpperLeg, new(-0.097f, 0.51f, 0.012f)),
        (LeftFoot, LeftLowerLeg, new(-0.1f, 0.078f, -0.01f)),
        (LeftToes, LeftFoot, new(-0.104f, 0.021f, 0.13f)),
        (RightUpperLeg, Hips, new(0.09f, 0.945f, 0f)),
        (RightLowerLeg, RightUpperLeg, new(0.097f, 0.51f, 0.012f)),
        (RightFoot, RightLowerLeg, new(0.1f, 0.078f, -0.01f)),
        (RightToes, RightFoot, new(0.104f, 0.021f, 0.13f)),
    ];

    public const float ReferenceHeight = 1.8f;

    readonly Vector3[] joints;

    public HumanoidRig(BodyShape shape)
    {
        Shape = shape;
        Scale = shape.Height / ReferenceHeight;
        joints = [.. Joints.Select(j => Place(j.Name, j.At))];
        var bones = new Bone[Joints.Length];
        for (var i = 0; i < Joints.Length; i++)
        {
            var parent = Joints[i].Parent is { } p ? Array.FindIndex(Joints, j => j.Name == p) : -1;
            var local = parent < 0 ? joints[i] : joints[i] - joints[parent];
            bones[i] = new Bone(Joints[i].Name, parent, local, Quaternion.Identity);
        }

        Skeleton = new Skeleton(bones);
    }

    public BodyShape Shape { get; }
    public Skeleton Skeleton { get; }

    /// <summary>Height over the reference man; lengths that are not widths scale by it.</summary>
    public float Scale { get; }

    /// <summary>A joint's bind position relative to the character's feet.</summary>
    public Vector3 this[string bone] => joints[Skeleton.IndexOf(bone)];

    public int Bone(string name) => Skeleton.IndexOf(name);

    public float Length(string from, string to) => Vector3.Distance(this[from], this[to]);

    Vector3 Place(string name, Vector3 at)
    {
        var width = name.Contains("Shoulder", StringComparison.Ordinal) || name.Contains("Arm", StringComparison.Ordinal)
            || name.Contains("Hand", StringComparison.Ordinal)
            || name.Contains("Fingers", StringComparison.Ordinal) || name.Contains("Thumb", StringComparison.Ordinal)
            ? Shape.Shoulders
            : name.Contains("Leg", StringComparison.Ordinal) || name.Contains("Foot", StringComparison.Ordinal)
                || name.Contains("Toes", StringComparison.Ordinal) ? Shape.Hips : 1f;
        return new Vector3(at.X * width * Scale, at.Y * Scale, at.Z * Scale);
    }
}
