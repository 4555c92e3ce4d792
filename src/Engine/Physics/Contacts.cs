using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>What a solid contact reports to both objects: the other side and where they touch.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Body => Collider.AttachedBody;
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }
}
