using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>Every bone's position and rotation relative to its parent, as arrays that blending writes in place.</summary>
public sealed class Pose
{
    public Pose(Skeleton skeleton)
    {
        Skeleton = skeleton;
        Positions = (Vector3[])skeleton.BindPositions.Clone();
        Rotations = (Quaternion[])skeleton.BindRotations.Clone();
    }

    public Skeleton Skeleton { get; }
    public Vector3[] Positions { get; }
    public Quaternion[] Rotations { get; }

    public void CopyFrom(Pose other)
    {
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
    }

    public void ResetToBind() => CopyFrom(Skeleton.BindPose);

    /// <summary>Moves this pose towards another by a weight, for the bones a mask lets through (all when none).</summary>
    public void BlendTowards(Pose other, float weight, bool[]? mask = null)
    {
        if (weight <= 0f)
            return;
        if (weight >= 1f && mask is null)
        {
            CopyFrom(other);
            return;
        }

        for (var i = 0; i < Positions.Length; i++)
        {
            if (mask is not null && !mask[i])
                continue;
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], weight);
            Rotations[i] = Nlerp(Rotations[i], other.Rotations[i], weight);
        }
    }

    /// <summary>
    /// Each bone's pose relative to the animated object, parents first; from a bone on, when those before it are
    /// already in place (a bone's children come after it, so only it and later bones can have moved).
    /// </summary>
    public void ToObjectSpace(Vector3[] positions, Quaternion[] rotations, int from = 0)
    {
        var parents = Skeleton.Parents;
        for (var i = from; i < Positions.Length; i++)
        {
            var p = parents[i];
            if (p < 0)
            {
                positions[i] = Positions[i];
                rotations[i] = Rotations[i];
                continue;
            }

            rotations[i] = Quaternion.Normalize(rotations[p] * Rotations[i]);
            positions[i] = positions[p] + Vector3.Transform(Positions[i], rotations[p]);
        }
    }

    /// <summary>A normalised blend that takes the short way round; close enough to a slerp for poses a frame apart.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
            b = Quaternion.Negate(b);
        return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
    }
}
