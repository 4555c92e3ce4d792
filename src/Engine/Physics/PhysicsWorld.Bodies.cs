using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics;

/// <summary>How bodies and colliders enter, move in and leave the solver world.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<Rigidbody> movedBodies = [];
    readonly List<Collider> movedColliders = [];
    readonly List<IDynamicTreeProxy> nearby = [];
    bool writingPoses;

    internal void Add(Rigidbody rb)
    {
        rb.World = this;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.BeginCollide += OnBeginCollide;
        rb.Body = body;
        rb.TakeTransformPose();
        rb.ApplySettings();
        bodies.Add(rb);
        rb.Transform.Moved += rb.onMoved;

        // Colliders already in play below this body (static until now, or waiting for it) move onto it.
        foreach (var c in rb.Object.GetAllInChildren<Collider>())
            if (c.Registered && FindBody(c, null) == rb && (c.Host != rb || c.Shape is null))
            {
                Unplace(c);
                Place(c, null);
            }

        rb.UpdateMass();
    }

    /// <summary>A switched-off body leaves the world; its colliders wait for it, and none of their contacts ends with an exit.</summary>
    internal void Remove(Rigidbody rb)
    {
        if (rb.Body is not { } body)
            return;
        rb.Transform.Moved -= rb.onMoved;
        DisconnectJoints(rb);
        rb.Velocity = body.Velocity.ToVector3();
        rb.AngularVelocity = body.AngularVelocity.ToVector3();
        foreach (var c in rb.Colliders)
        {
            if (c.Shape is { } shape)
                byShape.Remove(shape.ShapeId);
            c.Shape = null;
            c.Generation++;
        }

        WakeAround(body);
        body.BeginCollide -= OnBeginCollide;
        world.Remove(body);
        rb.Body = null;
        bodies.Remove(rb);
        movedBodies.Remove(rb);
        rb.MovePending = false;
    }

    /// <summary>A destroyed body's colliders go to the next body up, or become static.</summary>
    internal void Forget(Rigidbody rb)
    {
        foreach (var c in rb.Colliders.ToArray())
        {
            Unplace(c);
            Place(c, rb);
        }
    }

    internal void Add(Collider c)
    {
        c.World = this;
        if (c.Serial < 0)
            c.Serial = nextSerial++;
        c.Generation++;
        c.Transform.Moved += c.onMoved;
        Place(c, null);
    }

    /// <summary>Switching a collider off drops its contacts without an exit.</summary>
    internal void Remove(Collider c)
    {
        if (!c.Registered)
            return;
        c.Transform.Moved -= c.onMoved;
        Unplace(c);
        c.Generation++;
        c.Registered = false;
        movedColliders.Remove(c);
        c.MovePending = false;
    }

    internal void Reshape(Collider c)
    {
        if (!c.Registered)
            return;
        Unplace(c);
        Place(c, null);
    }

    /// <summary>The body a collider moves with, passing over one that is going away.</summary>
    static Rigidbody? FindBody(Collider c, Rigidbody? except)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            foreach (var component in t.Object.Components)
                if (component is Rigidbody rb && rb != except && !rb.IsDestroyed)
                    return rb;
        return null;
    }

    /// <summary>Puts a collider's shape in the world: on its body, waiting for it, or on a static body of its own.</summary>
    void Place(Collider c, Rigidbody? except)
    {
        c.Registered = true;
        var host = FindBody(c, except);
        c.Host = host;
        var (position, rotation) = Placement(c, host);
        c.PlacedPosition = position;
        c.PlacedRotation = rotation;
        c.PlacedScale = c.WorldScale;
        var shape = c.CreateShape(c.PlacedScale);
        if (host is not null)
        {
            host.Colliders.Add(c);
            if (host.Body is null)
                return;
            if (!JitterMath.NearlyEqual(position, Vector3.Zero) || !JitterMath.NearlyEqual(rotation, Quaternion.Identity))
                shape = new TransformedShape(shape, position.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
        }

        c.Shape = shape;
        if (host?.Body is { } carrier)
        {
            carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
            host.UpdateMass();
        }
        else
        {
            var body = world.CreateRigidBody();
            body.Tag = c;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Position = position.ToJitter();
            body.Orientation = rotation.ToJitter();
            body.MotionType = MotionType.Static;
            c.StaticBody = body;
        }

        byShape[shape.ShapeId] = c;
        WakeAround(shape);
    }

    /// <summary>The shape's pose: in the world for a static collider, on its body's frame for a body's one.</summary>
    static (Vector3 Position, Quaternion Rotation) Placement(Collider c, Rigidbody? host)
    {
        var position = c.Transform.TransformPoint(c.Centre);
        var rotation = Quaternion.Normalize(c.Transform.Rotation * c.ShapeRotation);
        if (host is null)
            return (position, rotation);
        var inverse = Quaternion.Conjugate(host.Transform.Rotation);
        return (Vector3.Transform(position - host.Transform.Position, inverse), Quaternion.Normalize(inverse * rotation));
    }

    void Unplace(Collider c)
    {
        if (c.Shape is { } shape)
        {
            byShape.Remove(shape.ShapeId);
            WakeAround(shape);
        }

        if (c.StaticBody is { } own)
            world.Remove(own);
        else if (c.Host is { } host)
        {
            host.Colliders.Remove(c);
            if (c.Shape is not null && host.Body is { } body)
            {
                body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                host.UpdateMass();
            }
        }

        c.StaticBody = null;
        c.Shape = null;
        c.Host = null;
    }

    internal void BodyMoved(Rigidbody rb)
    {
        if (writingPoses || rb.MovePending)
            return;
        rb.MovePending = true;
        movedBodies.Add(rb);
    }

    internal void ColliderMoved(Collider c)
    {
        if (writingPoses || c.MovePending)
            return;
        c.MovePending = true;
        movedColliders.Add(c);
    }

    /// <summary>Moves made to transforms since the last look reach the solver: before a step and before any cast.</summary>
    void SyncTransforms()
    {
        if (movedBodies.Count == 0 && movedColliders.Count == 0)
            return;
        foreach (var rb in movedBodies)
            rb.TakeTransformPose();
        movedBodies.Clear();
        foreach (var c in movedColliders)
        {
            c.MovePending = false;
            if (c.Registered)
                Follow(c);
        }

        movedColliders.Clear();
    }

    /// <summary>A collider whose transform changed: a static one is carried to its new pose, a body's one re-fitted if it moved on the body.</summary>
    void Follow(Collider c)
    {
        var host = FindBody(c, null);
        if (host != c.Host || !JitterMath.NearlyEqual(c.WorldScale, c.PlacedScale))
        {
            Reshape(c);
            return;
        }

        // Carried along by its body, a collider keeps its place on it and nothing needs doing.
        var (position, rotation) = Placement(c, host);
        if (JitterMath.NearlyEqual(position, c.PlacedPosition) && JitterMath.NearlyEqual(rotation, c.PlacedRotation))
            return;
        c.PlacedPosition = position;
        c.PlacedRotation = rotation;
        if (c.Shape is TransformedShape onBody)
        {
            // A part moving on its body, such as a hit box on a swinging arm, is shifted in place rather than rebuilt.
            onBody.Translation = position.ToJitter();
            onBody.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
            if (!c.IsTrigger)
                host?.UpdateMass();
            host?.WakeUp();
            return;
        }

        if (c.StaticBody is not { } own)
        {
            Reshape(c);
            return;
        }

        own.Position = position.ToJitter();
        own.Orientation = rotation.ToJitter();
        WakeTouching(c);
        if (c.Shape is { } shape)
            WakeAround(shape);
    }

    /// <summary>Sleeping bodies around a shape that came, went or moved wake, so that they notice.</summary>
    void WakeAround(Shape shape)
    {
        nearby.Clear();
        var box = shape.WorldBoundingBox;
        world.DynamicTree.Query(nearby, box);
        foreach (var proxy in nearby)
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } sleeper })
                sleeper.SetActivationState(true);
    }

    void WakeAround(JBody body)
    {
        foreach (var shape in body.Shapes)
            WakeAround(shape);
    }

    void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (byShape.TryGetValue(data.Key.Key1, out var a) && byShape.TryGetValue(data.Key.Key2, out var b))
        {
            data.Friction = PhysicMaterial.Friction(a.MaterialOrStandard, b.MaterialOrStandard);
            data.Restitution = PhysicMaterial.Bounce(a.MaterialOrStandard, b.MaterialOrStandard);
        }
    }
}
