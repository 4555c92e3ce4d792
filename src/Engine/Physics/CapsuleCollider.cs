using System.Numerics;
using Jitter2.Collision.Shapes;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Physics;

/// <summary>A rounded pill, the shape people stand in. Its height counts both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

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

    /// <summary>End to end, round ends included; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set
        {
            if (height == value)
                return;
            height = value;
            Reshape();
        }
    }

    /// <summary>The axis the capsule runs along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (direction == value)
                return;
            direction = Math.Clamp(value, 0, 2);
            Reshape();
        }
    }

    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -90f * Mathx.Deg2Rad),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, 90f * Mathx.Deg2Rad),
        _ => Quaternion.Identity,
    };

    public override Bounds Bounds
    {
        get
        {
            var (a, b, r) = Segment();
            var reach = new Vector3(r);
            return new Bounds(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var (a, b, r) = Segment();
        var along = b - a;
        var t = along.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(point - a, along) / along.LengthSquared(), 0f, 1f) : 0f;
        var onAxis = a + (along * t);
        var offset = point - onAxis;
        var distance = offset.Length();
        return distance <= r ? point : onAxis + (offset / distance * r);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (r, half) = Measure(scale);
        return new CapsuleShape(r, 2f * half);
    }

    /// <summary>The world ends of the capsule's inner segment and its world radius.</summary>
    (Vector3 A, Vector3 B, float Radius) Segment()
    {
        var (r, half) = Measure(WorldScale);
        var centre = Transform.TransformPoint(Centre);
        var axis = Transform.TransformDirection(Vector3.Transform(Vector3.UnitY, ShapeRotation)) * half;
        return (centre - axis, centre + axis, r);
    }

    /// <summary>Radius and half the straight part once scaled: the axis takes its own scale, the round takes the larger other.</summary>
    (float Radius, float HalfLength) Measure(Vector3 scale)
    {
        var (along, across) = direction switch
        {
            0 => (scale.X, Math.Max(scale.Y, scale.Z)),
            2 => (scale.Z, Math.Max(scale.X, scale.Y)),
            _ => (scale.Y, Math.Max(scale.X, scale.Z)),
        };
        var r = Math.Max(MathF.Abs(radius) * across, MinimumSize);
        var full = MathF.Abs(height) * along;
        return (r, Math.Max(0f, (full * 0.5f) - r));
    }
}
