using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Lowtide.Engine.Physics;

/// <summary>
/// Sits in the solver's collision pipeline: pairs whose layers do not meet, or whose bodies a joint holds together, are never tested, and a pair with a
/// trigger is noted as an overlap and never pushed apart.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Trigger overlaps found during the current step.</summary>
    public List<(Collider A, Collider B)> Overlaps { get; } = [];

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b
        && PhysicsWorld.ColliderOf(a) is { } first && PhysicsWorld.ColliderOf(b) is { } second
        && physics.LayersMeet(first, second) && !PhysicsWorld.Joined(first, second);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (PhysicsWorld.ColliderOf(shapeA) is not { } a || PhysicsWorld.ColliderOf(shapeB) is not { } b)
            return false;
        if (!a.IsTrigger && !b.IsTrigger)
            return true;
        // A swept contact can be predicted before the shapes meet; only a true overlap counts for a trigger.
        if (penetration >= 0f)
            Overlaps.Add((a, b));
        return false;
    }
}
