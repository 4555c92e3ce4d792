using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>One bone of a skeleton as it is built: a name, its parent's number (-1 for the root) and its bind pose.</summary>
public readonly record struct Bone(string Name, int Parent, Vector3 Position, Quaternion Rotation);

/// <summary>
/// The bones of a character as flat arrays, parents before children, each with its bind pose relative to its
/// parent. The root bone's pose is relative to the animated object. Skeletons are shared by every character
/// built from the same rig, so nothing here changes once made.
/// </summary>
public sealed class Skeleton
{
    readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public Skeleton(IReadOnlyList<Bone> bones)
    {
        if (bones.Count is 0 or > byte.MaxValue + 1)
            throw new ArgumentException($"A skeleton holds 1 to {byte.MaxValue + 1} bones, not {bones.Count}.");
        Names = new string[bones.Count];
        Parents = new int[bones.Count];
        BindPositions = new Vector3[bones.Count];
        BindRotations = new Quaternion[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (bone.Parent >= i || (bone.Parent < 0 && i > 0))
                throw new ArgumentException($"Bone {bone.Name} must come after its parent, and only the first bone is a root.");
            if (!byName.TryAdd(bone.Name, i))
                throw new ArgumentException($"The skeleton names {bone.Name} twice.");
            Names[i] = bone.Name;
            Parents[i] = bone.Parent;
            BindPositions[i] = bone.Position;
            BindRotations[i] = Quaternion.Normalize(bone.Rotation);
        }

        BindPose = new Pose(this);
        BindObjectPositions = new Vector3[Count];
        BindObjectRotations = new Quaternion[Count];
        BindPose.ToObjectSpace(BindObjectPositions, BindObjectRotations);
        InverseBindMatrices = new Matrix4x4[Count];
        for (var i = 0; i < Count; i++)
        {
            Matrix4x4.Invert(BoneMatrix(BindObjectPositions[i], BindObjectRotations[i]), out var inverse);
            InverseBindMatrices[i] = inverse;
        }
    }

    public int Count => Names.Length;
    public string[] Names { get; }
    public int[] Parents { get; }
    public Vector3[] BindPositions { get; }
    public Quaternion[] BindRotations { get; }

    /// <summary>The bind pose relative to the animated object, which the skinned mesh was modelled in.</summary>
    public Vector3[] BindObjectPositions { get; }

    public Quaternion[] BindObjectRotations { get; }

    /// <summary>From the mesh's bind space into each bone's own space.</summary>
    public Matrix4x4[] InverseBindMatrices { get; }

    /// <summary>A fresh pose at bind; do not change it, copy it.</summary>
    internal Pose BindPose { get; }

    /// <summary>The bone of that name, or -1.</summary>
    public int IndexOf(string name) => byName.GetValueOrDefault(name, -1);

    public static Matrix4x4 BoneMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
