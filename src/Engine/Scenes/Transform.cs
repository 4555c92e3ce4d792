/*
 * Keeps an object's local position, rotation and scale, and derives world values through the
 * parent chain. World setters convert to local values and go through the local setters, which end
 * in MarkDirty; that drops the cached matrices of the subtree, and LocalToWorld rebuilds one when
 * it is next read. SetParent alone changes Parent and the child lists, which keeps them in step,
 * and then hands over to SceneObject.ParentChanged.
 */
using System.Numerics;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Scenes;

/// <summary>Where a scene object stands: a local pose under an optional parent, with world values derived on demand.</summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public ReadOnlyItems<Transform> Children => new(children);
    public int ChildCount => children.Count;

    /// <summary>Raised after any change of this transform's world pose, so that a body can follow it.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing keeps a unit quaternion, which the matrix conversion relies on; an all-zero
        // quaternion has no length and becomes NaN.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Maths.Rotation.ToEuler(localRotation);
        set => LocalRotation = Maths.Rotation.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the leftmost matrix applies first: scale, rotate,
                // translate, then the parent. A child at x = 1 under an unrotated parent at x = 10
                // with scale 2 stands at 1 * 2 + 10 = 12.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Takes the world point back into the parent's space; with that same parent, 12 becomes
        // (12 - 10) / 2 = 1.
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.LocalToWorld));
    }

    public Quaternion Rotation
    {
        // Multiplies quaternions rather than reading the matrix, so scale has no influence on it.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Maths.Rotation.ToEuler(Rotation);
        set => Rotation = Maths.Rotation.Euler(value);
    }

    /// <summary>
    /// A product per axis that ignores rotation between levels: a child turned 90 degrees about Z
    /// under scale (2, 1, 1) still reports (2, 1, 1), though its own Y axis is the stretched one.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Two setters run, so Moved is raised twice, first with the new rotation at the old
        // position.
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(LocalToWorld));

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 point) => Rotation = Maths.Rotation.LookRotation(point - Position);

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a descendant by name, searching breadth first; a path with slashes walks the levels.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, and the first match is final:
        // "Arm/Hand" does not try a second Arm if the first has no Hand.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.children.FirstOrDefault(c => c.Object.Name == part);
            if (current is null)
                return null;
        }

        return current;
    }

    public Transform? FindDeep(string name)
    {
        // Finishes one child's subtree before its next sibling; this transform itself is not
        // tested.
        foreach (var child in children)
        {
            if (child.Object.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse a transform as its own parent.
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Re-parents this transform; by default it keeps its world pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Object.Path} cannot become a child of its own descendant.");
        // Read while the old parent is still linked. Scale is not carried over, so the world size
        // may change with the new parent.
        var position = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPose)
        {
            Rotation = rotation;
            Position = position;
        }
        else
        {
            // No setter ran, yet the same local pose now means another world pose, so the cache
            // must be dropped here.
            MarkDirty();
        }

        Object.ParentChanged();
    }

    void MarkDirty()
    {
        // Set before the recursion, so that a child's Moved handler, which runs before this one's,
        // reads a freshly built parent matrix.
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
        Moved?.Invoke();
    }

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse; the identity then passes points through
    /// unchanged.
    /// </summary>
    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
