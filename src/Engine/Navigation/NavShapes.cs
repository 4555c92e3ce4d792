using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Ground that can be walked on: a simple polygon of plan points (x, z), in either winding. Areas may touch and
/// overlap; their union is walkable, and only its outer rim keeps walkers an agent's radius away.
/// </summary>
public sealed record NavArea(IReadOnlyList<Vector2> Outline)
{
    public static NavArea Rectangle(Vector2 min, Vector2 max) =>
        new([min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)]);

    public bool Contains(Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = Outline.Count - 1; i < Outline.Count; j = i++)
        {
            var a = Outline[i];
            var b = Outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
                inside = !inside;
        }

        return inside;
    }

    internal (Vector2 Min, Vector2 Max) Extent()
    {
        var min = Outline[0];
        var max = Outline[0];
        foreach (var p in Outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}

/// <summary>Ground that nobody walks on: a box seen from above, turned by a yaw in degrees (positive turns right).</summary>
public readonly record struct NavBox(Vector2 Centre, Vector2 HalfSize, float Yaw = 0f)
{
    /// <summary>Boxes wholly above this height (balconies, signs) or below the next (kerbs) do not block walking.</summary>
    public const float HeadHeight = 1.8f;
    public const float StepHeight = 0.25f;

    /// <summary>The box's own x and z axes on the plan.</summary>
    public (Vector2 Right, Vector2 Forward) Axes()
    {
        var rotation = Rotation.Yaw(Yaw);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return (new Vector2(right.X, right.Z), new Vector2(forward.X, forward.Z));
    }

    /// <summary>The four corners, anticlockwise on the (x, z) plan, after growing each side by a margin.</summary>
    public Vector2[] Corners(float margin = 0f)
    {
        var (right, forward) = Axes();
        var x = right * (HalfSize.X + margin);
        var z = forward * (HalfSize.Y + margin);
        Vector2[] corners = [Centre - x - z, Centre + x - z, Centre + x + z, Centre - x + z];
        if (Cross(corners[1] - corners[0], corners[2] - corners[0]) < 0)
            Array.Reverse(corners);
        return corners;
    }

    public bool Contains(Vector2 p, float margin = 0f)
    {
        var (right, forward) = Axes();
        var d = p - Centre;
        return MathF.Abs(Vector2.Dot(d, right)) <= HalfSize.X + margin && MathF.Abs(Vector2.Dot(d, forward)) <= HalfSize.Y + margin;
    }

    /// <summary>The plan of a box collider that stands in a walker's way, or none for one it could pass over or under.</summary>
    public static NavBox? From(BoxCollider collider)
    {
        var bounds = collider.Bounds;
        if (collider.IsTrigger || bounds.Min.Y > HeadHeight || bounds.Max.Y < StepHeight)
            return null;
        var transform = collider.Transform;
        var centre = transform.TransformPoint(collider.Centre);
        var scale = transform.LossyScale;
        var size = collider.Size * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        var yaw = Rotation.ToEuler(transform.Rotation).Y;
        return new NavBox(new Vector2(centre.X, centre.Z), new Vector2(size.X, size.Z) * 0.5f, yaw);
    }

    static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
