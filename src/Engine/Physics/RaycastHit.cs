using System.Globalization;
using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>Where a cast met a collider: the point, the surface normal facing the caster, and how far along it was.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
    public Rigidbody? Body => Collider.AttachedBody;
    public Transform Transform => Collider.Transform;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Collider} at {Distance:0.###} m");
}
