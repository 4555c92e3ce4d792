using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>How a ragdoll part is held to the part above it.</summary>
public enum RagdollJointKind
{
    /// <summary>The root part, held by nothing.</summary>
    None,

    /// <summary>A ball and socket: swings within a cone and twists within a range.</summary>
    Ball,

    /// <summary>A hinge that bends one way only, such as a knee or an elbow.</summary>
    Hinge,
}

/// <summary>
/// One capsule of a ragdoll: the bone it carries, the bone its far end reaches (none for the head, which reaches up
/// by <see cref="Length"/>), its thickness, its share of the mass, and how it hangs from its parent part.
/// </summary>
public sealed record RagdollPart(
    string Bone,
    string? End,
    string? Parent,
    float Radius,
    float MassShare,
    RagdollJointKind Joint,
    float SwingOrMax,
    float TwistOrMin,
    RagdollBend Bend = RagdollBend.Backward,
    float Length = 0f);

/// <summary>Which way a hinge bends, seen from the character: knees bend back, elbows forward.</summary>
public enum RagdollBend
{
    Backward,
    Forward,
}

/// <summary>The parts of a human body and the limits a human body keeps to.</summary>
public static class RagdollParts
{
    public static readonly IReadOnlyList<RagdollPart> Human =
    [
        new(HumanBones.Hips, HumanBones.Spine, null, 0.13f, 0.15f, RagdollJointKind.None, 0f, 0f),
        // One body carries the spine and chest together; the chest keeps its bend from the moment the body falls.
        new(HumanBones.Spine, HumanBones.Neck, HumanBones.Hips, 0.14f, 0.30f, RagdollJointKind.Ball, 30f, 20f),
        new(HumanBones.Head, null, HumanBones.Spine, 0.1f, 0.08f, RagdollJointKind.Ball, 40f, 45f, Length: 0.22f),
        new(HumanBones.LeftUpperArm, HumanBones.LeftLowerArm, HumanBones.Spine, 0.055f, 0.03f, RagdollJointKind.Ball, 85f, 60f),
        new(HumanBones.LeftLowerArm, HumanBones.LeftHand, HumanBones.LeftUpperArm, 0.045f, 0.02f, RagdollJointKind.Hinge, 140f, 0f, RagdollBend.Forward),
        new(HumanBones.RightUpperArm, HumanBones.RightLowerArm, HumanBones.Spine, 0.055f, 0.03f, RagdollJointKind.Ball, 85f, 60f),
        new(HumanBones.RightLowerArm, HumanBones.RightHand, HumanBones.RightUpperArm, 0.045f, 0.02f, RagdollJointKind.Hinge, 140f, 0f, RagdollBend.Forward),
        new(HumanBones.LeftUpperLeg, HumanBones.LeftLowerLeg, HumanBones.Hips, 0.075f, 0.10f, RagdollJointKind.Ball, 70f, 30f),
        new(HumanBones.LeftLowerLeg, HumanBones.LeftFoot, HumanBones.LeftUpperLeg, 0.06f, 0.05f, RagdollJointKind.Hinge, 140f, 0f),
        new(HumanBones.RightUpperLeg, HumanBones.RightLowerLeg, HumanBones.Hips, 0.075f, 0.10f, RagdollJointKind.Ball, 70f, 30f),
        new(HumanBones.RightLowerLeg, HumanBones.RightFoot, HumanBones.RightUpperLeg, 0.06f, 0.05f, RagdollJointKind.Hinge, 140f, 0f),
    ];

    /// <summary>The turn that takes one direction onto another by the shortest way.</summary>
    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 1f - 1e-6f)
            return Quaternion.Identity;
        if (dot < -1f + 1e-6f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }

        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
