/*
 * Turns a view-projection matrix into six inward-facing planes, then rejects a box once it lies
 * wholly behind one of them.
 */
using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>The six planes of a view volume, for testing boxes against it.</summary>
public readonly struct Frustum
{
    readonly Plane p0, p1, p2, p3, p4, p5;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Row vectors put clip x in column 1 and w in column 4, so this plane keeps x + w >= 0.
        p0 = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        p1 = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        p2 = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        p3 = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        // Depth runs from 0 to w, so z >= 0 needs no w term.
        p4 = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        p5 = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>
    /// May accept a box outside near a corner, where no single plane rejects it.
    /// </summary>
    public bool Intersects(Bounds box) =>
        Inside(p0, box) && Inside(p1, box) && Inside(p2, box) && Inside(p3, box) && Inside(p4, box) && Inside(p5, box);

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, point));

    static bool Inside(Plane plane, Bounds box)
    {
        var n = plane.Normal;
        // Takes the corner furthest along the normal: if that is behind, all are.
        var far = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(n, far) + plane.D >= 0;
    }
}
