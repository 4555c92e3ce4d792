using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>What a solid contact reports to each side: the other side, where they touch, and how they met.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Body => Collider.AttachedBody;
    public Vector3 Point { get; init; }

    /// <summary>The way this side is pushed: the other side's surface normal at the point.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>The other side's velocity at the point minus this side's, as they were before the step.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
