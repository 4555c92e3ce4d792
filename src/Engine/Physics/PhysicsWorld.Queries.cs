using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>
/// Casts and overlap tests against everything in the world, triggers included unless asked otherwise. A cast passes
/// over a collider it starts inside, so that a shot from within a body does not stop at its own skin. Without a mask a
/// cast skips the "Ignore Raycast" layer and an overlap test sees every layer.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>What a cast sees when no mask is given: every layer but the one set aside for it.</summary>
    public static readonly LayerMask DefaultCastMask = LayerMask.Everything.Without(Layers.IgnoreRaycast);

    readonly List<IDynamicTreeProxy> candidates = [];
    readonly DynamicTree.RayCastFilterPre acceptProxy;
    readonly DynamicTree.RayCastFilterPost acceptRayHit;
    readonly DynamicTree.SweepCastFilterPre acceptSweepProxy;
    readonly DynamicTree.SweepCastFilterPost acceptSweepHit;
    LayerMask queryMask;
    QueryTriggers queryTriggers;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!BeginQuery(ref direction, mask, triggers) || !(maxDistance > 0f))
            return false;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), acceptProxy, acceptRayHit, out proxy, out normal, out distance)
            : world.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, acceptProxy, acceptRayHit, out proxy, out normal, out distance);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider || distance > maxDistance)
            return false;
        hit = new RaycastHit(collider, origin + (direction * distance), normal.ToVector3(), distance);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide)
    {
        if (!BeginQuery(ref direction, mask, triggers) || !(maxDistance > 0f))
            return [];
        candidates.Clear();
        world.DynamicTree.Query(candidates, origin.ToJitter(), direction.ToJitter());
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (!acceptProxy(proxy) || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
                continue;
            if (!((IRayCastable)shape).RayCast(origin.ToJitter(), direction.ToJitter(), out var normal, out var distance))
                continue;
            if (IsInside(distance, normal) || distance > maxDistance)
                continue;
            hits.Add(new RaycastHit(collider, origin + (direction * distance), normal.ToVector3(), distance));
        }

        hits.Sort(static (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider.Serial.CompareTo(y.Collider.Serial));
        return [.. hits];
    }

    /// <summary>Whether anything lies on the straight line between two points.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var length = Vector3.Distance(from, to);
        if (length <= 0f)
        {
            hit = default;
            return false;
        }

        return Raycast(from, to - from, out hit, length, mask, triggers);
    }

    /// <summary>Sweeps a ball along a ray; the hit's distance is how far the ball's centre travels before it touches.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!BeginQuery(ref direction, mask, triggers) || !(maxDistance > 0f) || !(radius > 0f))
            return false;
        var start = origin.ToJitter();
        var along = direction.ToJitter();
        IDynamicTreeProxy? proxy;
        JVector onTarget;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.SweepCastSphere(radius, start, along, acceptSweepProxy, acceptSweepHit, out proxy, out _, out onTarget, out normal, out distance)
            : world.DynamicTree.SweepCastSphere(radius, start, along, maxDistance, acceptSweepProxy, acceptSweepHit, out proxy, out _, out onTarget, out normal, out distance);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider || distance > maxDistance)
            return false;
        // The sweep's normal runs from the ball towards what it hit; the surface faces the other way.
        hit = new RaycastHit(collider, onTarget.ToVector3(), -normal.ToVector3(), distance);
        return true;
    }

    /// <summary>The colliders touching a ball, in the order they came into play.</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide) =>
        Overlap(SupportPrimitives.CreateSphere(Math.Max(radius, 0f)), Quaternion.Identity, centre, new Vector3(Math.Max(radius, 0f)), mask, triggers);

    public bool CheckSphere(Vector3 centre, float radius, LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide) =>
        OverlapSphere(centre, radius, mask, triggers).Count > 0;

    /// <summary>Whether anything touches the capsule around the segment between two points.</summary>
    public bool CheckCapsule(Vector3 start, Vector3 end, float radius, LayerMask? mask = null, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var axis = end - start;
        var half = axis.Length() * 0.5f;
        var turn = half > 0f ? FromUp(axis / (2f * half)) : Quaternion.Identity;
        var reach = Vector3.Abs(axis * 0.5f) + new Vector3(radius);
        var capsule = SupportPrimitives.CreateCapsule(Math.Max(radius, 0f), half);
        return Overlap(capsule, turn, (start + end) * 0.5f, reach, mask, triggers).Count > 0;
    }

    List<Collider> Overlap<T>(T shape, Quaternion rotation, Vector3 centre, Vector3 reach, LayerMask? mask, QueryTriggers triggers)
        where T : struct, ISupportMappable
    {
        var found = new List<Collider>();
        var direction = Vector3.UnitY;
        if (!BeginQuery(ref direction, mask ?? LayerMask.Everything, triggers))
            return found;
        candidates.Clear();
        var box = new JBoundingBox((centre - reach).ToJitter(), (centre + reach).ToJitter());
        world.DynamicTree.Query(candidates, box);
        var orientation = rotation.ToJitter();
        var position = centre.ToJitter();
        foreach (var proxy in candidates)
        {
            if (!acceptProxy(proxy) || proxy is not RigidBodyShape { RigidBody: { } body } other || ColliderOf(other) is not { } collider)
                continue;
            if (NarrowPhase.Overlap(shape, other, orientation, body.Orientation, position, body.Position))
                found.Add(collider);
        }

        found.Sort(static (x, y) => x.Serial.CompareTo(y.Serial));
        return found;
    }

    /// <summary>Takes the settings of a query and catches the world up with moved transforms.</summary>
    bool BeginQuery(ref Vector3 direction, LayerMask? mask, QueryTriggers triggers)
    {
        SyncTransforms();
        queryMask = mask ?? DefaultCastMask;
        queryTriggers = triggers;
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length))
            return false;
        direction /= length;
        return true;
    }

    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape) is { } c && queryMask.Contains(c.Object.Layer)
        && (queryTriggers == QueryTriggers.Collide || !c.IsTrigger);

    static bool IsInside(float distance, JVector normal) => distance == 0f && normal.LengthSquared() == 0f;

    static Quaternion FromUp(Vector3 axis) => JQuaternion.CreateFromToRotation(JVector.UnitY, axis.ToJitter()).ToQuaternion();
}
