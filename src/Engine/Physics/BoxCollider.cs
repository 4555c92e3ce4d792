/*
 * Keeps a box as a centre and full size in local space, and rebuilds the solver's shape whenever
 * the size changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Physics;

/// <summary>A box, the shape of walls, crates and car bodies.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full lengths along the object's own axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Reshape();
        }
    }

    public override Bounds Bounds => Bounds.FromCentre(Centre, size).Transformed(Transform.LocalToWorld);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        var half = Vector3.Abs(size) * 0.5f;
        // A point inside is unchanged by the clamp and returned as given, without rounding from
        // the trip through local space.
        var clamped = Vector3.Clamp(local, Centre - half, Centre + half);
        return clamped == local ? point : Transform.TransformPoint(clamped);
    }

    /// <summary>
    /// Size (2, 0, -1) at scale 1 gives (2, 0.0001, 1).
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Vector3.Abs(size) * scale, new Vector3(MinimumSize)).ToJitter());
}
