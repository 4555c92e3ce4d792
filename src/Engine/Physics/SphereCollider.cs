/*
 * Derives a ball's bounds, closest point and solver shape from one radius, scaled by the same rule
 * each time; a changed radius calls Reshape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Physics;

/// <summary>A ball; under a scaled object it takes the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
                return;
            radius = value;
            Reshape();
        }
    }

    Vector3 WorldCentre => Transform.TransformPoint(Centre);

    /// <summary>
    /// The sign of the radius is dropped: -0.5 under scale (1, 2, 3) gives 1.5.
    /// </summary>
    float WorldRadius => Math.Max(MathF.Abs(radius) * JitterMath.MaxComponent(WorldScale), MinimumSize);

    public override Bounds Bounds => Bounds.FromCentre(WorldCentre, new Vector3(2f * WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var centre = WorldCentre;
        var offset = point - centre;
        var distance = offset.Length();
        // A point inside comes back unchanged, which also keeps the centre, at distance zero, out
        // of the division.
        return distance <= WorldRadius ? point : centre + (offset / distance * WorldRadius);
    }

    /// <summary>
    /// Must keep the same formula as WorldRadius, or queries and contacts would disagree.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Math.Max(MathF.Abs(radius) * JitterMath.MaxComponent(scale), MinimumSize));
}
