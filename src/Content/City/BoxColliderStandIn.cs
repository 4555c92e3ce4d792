using System.Numerics;

namespace Lowtide.Engine.Physics;

/// <summary>
/// A box-shaped collider, standing in here until the physics world brings its own; this file goes when it does,
/// and the street's walls keep the same shape: a centre and a size in the object's frame.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}
