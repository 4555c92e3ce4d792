using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Physics.Joints;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Animation;

/// <summary>How a ragdoll's bodies are made from the skeleton and placed on a pose.</summary>
public sealed partial class Ragdoll
{
    /// <summary>Capsules shorter than this would be all round end.</summary>
    const float MinimumCapsuleLength = 0.01f;

    /// <summary>Limbs lose a little spin each step, as muscle and cloth would take it, so that the body settles.</summary>
    const float LimbAngularDrag = 3f;

    const float LimbDrag = 0.1f;

    /// <summary>Makes one switched-off object under a root of its own holding a body per part, joined in the bind pose.</summary>
    SceneObject Build(Animator animator)
    {
        var skeleton = animator.Skeleton;
        var container = new SceneObject($"{Object.Name} Ragdoll") { Layer = Object.Layer };
        container.SetActive(false);
        bodyOfBone = [.. Enumerable.Repeat(-1, skeleton.Count)];
        var (positions, rotations) = WorldPose(animator, skeleton.BindPose);
        var shares = Parts.Where(p => skeleton.IndexOf(p.Bone) >= 0).Sum(p => p.MassShare);
        var forward = animator.Transform.Forward;

        foreach (var part in Parts)
        {
            var bone = skeleton.IndexOf(part.Bone);
            if (bone < 0)
                continue;
            var start = positions[bone];
            var end = skeleton.IndexOf(part.End ?? "") is var e and >= 0
                ? positions[e]
                : start + (part.Length * UpFromParent(skeleton, positions, bone));
            var segment = end - start;
            var length = Math.Max(segment.Length(), MinimumCapsuleLength);
            var bodyTurn = RagdollParts.FromTo(Vector3.UnitY, segment);

            var piece = new SceneObject(part.Bone, container) { Layer = Object.Layer };
            piece.Transform.SetPositionAndRotation(start, bodyTurn);
            var body = piece.Add(new Rigidbody
            {
                Mass = Mass * part.MassShare / shares,
                Drag = LimbDrag,
                AngularDrag = LimbAngularDrag,
            });
            piece.Add(new CapsuleCollider
            {
                Radius = part.Radius,
                Height = Math.Max(length, (2f * part.Radius) + MinimumCapsuleLength),
                Centre = new Vector3(0f, length * 0.5f, 0f),
            });
            if (built.FindIndex(p => p.Bone == part.Parent) is var parent and >= 0)
                piece.Add(MakeJoint(part, bodies[parent], segment, bodyTurn, forward));

            bodyOfBone[bone] = bodies.Count;
            bodies.Add(body);
            built.Add(part);
            partBones.Add(bone);
            boneOnBody.Add(Quaternion.Normalize(Quaternion.Conjugate(bodyTurn) * rotations[bone]));
        }

        return Runtime.Spawn(container);
    }

    static Joint MakeJoint(RagdollPart part, Rigidbody parent, Vector3 segment, Quaternion bodyTurn, Vector3 forward)
    {
        if (part.Joint == RagdollJointKind.Hinge)
        {
            // A positive turn about segment x bend swings the segment towards the bend.
            var bend = part.Bend == RagdollBend.Backward ? -forward : forward;
            var axis = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(segment), bend));
            return new HingeJoint
            {
                ConnectedBody = parent,
                Axis = Vector3.Transform(axis, Quaternion.Conjugate(bodyTurn)),
                MinAngle = part.TwistOrMin,
                MaxAngle = part.SwingOrMax,
            };
        }

        return new BallJoint
        {
            ConnectedBody = parent,
            TwistAxis = Vector3.UnitY,
            SwingLimit = part.SwingOrMax,
            TwistMin = -part.TwistOrMin,
            TwistMax = part.TwistOrMin,
        };
    }

    /// <summary>Puts every part body where its bone is in a pose.</summary>
    void PlaceParts(Animator animator, Pose pose)
    {
        var (positions, rotations) = WorldPose(animator, pose);
        for (var k = 0; k < bodies.Count; k++)
        {
            var bone = partBones[k];
            bodies[k].Transform.SetPositionAndRotation(positions[bone], Quaternion.Normalize(rotations[bone] * Quaternion.Conjugate(boneOnBody[k])));
        }
    }

    static (Vector3[] Positions, Quaternion[] Rotations) WorldPose(Animator animator, Pose pose)
    {
        var count = animator.Skeleton.Count;
        var positions = new Vector3[count];
        var rotations = new Quaternion[count];
        pose.ToObjectSpace(positions, rotations);
        var world = animator.Transform;
        for (var i = 0; i < count; i++)
        {
            positions[i] = world.TransformPoint(positions[i]);
            rotations[i] = Quaternion.Normalize(world.Rotation * rotations[i]);
        }

        return (positions, rotations);
    }

    /// <summary>The way from a bone's parent to the bone, for a part such as the head that has no bone beyond it.</summary>
    static Vector3 UpFromParent(Skeleton skeleton, Vector3[] positions, int bone)
    {
        var parent = skeleton.Parents[bone];
        var way = parent >= 0 ? positions[bone] - positions[parent] : Vector3.UnitY;
        return way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) : Vector3.UnitY;
    }
}
