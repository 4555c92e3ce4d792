using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Animation;

/// <summary>
/// A mesh bent by an animator's bones. The animator fills <see cref="SkinMatrices"/> whenever it poses the character;
/// the renderer on the GPU blends each vertex by its four bone weights. Its bounds follow the posed bones.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    Matrix4x4[]? skin;
    Bounds? posedBounds;

    /// <summary>A skinned mesh modelled in the skeleton's bind pose, in the animator object's space.</summary>
    public required Mesh Mesh { get; set; }

    public required Material Material { get; set; }
    public required Animator Animator { get; init; }

    /// <summary>How far the skin reaches beyond the bones, so that a head or a hand is not cut off by the bounds.</summary>
    public float BoundsPadding { get; set; } = 0.3f;

    public Skeleton Skeleton => Animator.Skeleton;

    /// <summary>Per bone, from the mesh's bind space to this renderer's object space in the current pose.</summary>
    public Matrix4x4[] SkinMatrices => skin ??= [.. Enumerable.Repeat(Matrix4x4.Identity, Skeleton.Count)];

    public override Bounds LocalBounds => posedBounds ?? Mesh.Bounds;

    protected internal override void OnEnable()
    {
        Animator.Attach(this);
        base.OnEnable();
    }

    protected internal override void OnDisable()
    {
        Animator.Detach(this);
        base.OnDisable();
    }

    /// <summary>Seen for the first time since the character was last posed: it is posed now, before it is drawn.</summary>
    protected internal override void OnBecameVisible() => Animator.CatchUp();

    internal void Skin(Vector3[] positions, Quaternion[] rotations, Matrix4x4 animatorToWorld)
    {
        var toRenderer = Matrix4x4.Identity;
        if (Transform != Animator.Transform && Matrix4x4.Invert(Transform.LocalToWorld, out var worldToRenderer))
            toRenderer = animatorToWorld * worldToRenderer;
        var matrices = SkinMatrices;
        var inverseBind = Skeleton.InverseBindMatrices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < matrices.Length; i++)
        {
            var bone = Skeleton.BoneMatrix(positions[i], rotations[i]) * toRenderer;
            matrices[i] = inverseBind[i] * bone;
            min = Vector3.Min(min, bone.Translation);
            max = Vector3.Max(max, bone.Translation);
        }

        var pad = new Vector3(BoundsPadding);
        posedBounds = new Bounds(min - pad, max + pad);
    }
}
