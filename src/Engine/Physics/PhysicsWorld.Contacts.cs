using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>
/// Contacts after each step: the solver's touching pairs, trigger overlaps and the pairs it never tests (a kinematic body
/// against static or kinematic ones) are gathered, compared with the last step's, and told as enter, stay and exit.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<Touch> touches = [];
    List<Touch> current = [];
    List<Touch> previous = [];

    /// <summary>Two colliders touching after a step; A has the lower serial, and A's normal points the way A is pushed.</summary>
    readonly record struct Touch(ulong Key, Collider A, Collider B, int GenerationA, int GenerationB, bool Trigger,
        Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
    {
        public bool IsLive => A.Registered && B.Registered && A.Generation == GenerationA && B.Generation == GenerationB;
    }

    void GatherContacts()
    {
        current.Clear();
        GatherSolverContacts();
        foreach (var (a, b) in filter.Overlaps)
            Note(a, b, trigger: true, Vector3.Zero, Vector3.Zero);
        GatherKinematicOverlaps();
        KeepSleepingOverlaps();
        current.Sort(static (x, y) => x.Key.CompareTo(y.Key));
        // One pair can be found twice (both kinematic, or in several sweeps); the first one stands.
        var write = 0;
        for (var i = 0; i < current.Count; i++)
            if (write == 0 || current[write - 1].Key != current[i].Key)
                current[write++] = current[i];
        current.RemoveRange(write, current.Count - write);
    }

    void GatherSolverContacts()
    {
        foreach (ref var data in world.RawData.Contacts)
        {
            // A contact the solver used this step counts, even one that broke as the bodies moved apart within it.
            var touching = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
            if (touching == 0)
                continue;
            if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var b))
                continue;
            if (!LayersMeet(a, b))
                continue;
            var origin = data.Body1.Data.Position.ToVector3();
            var point = Vector3.Zero;
            var normal = Vector3.Zero;
            var count = 0;
            if ((touching & ContactData.MaskContact0) != 0) Add(ref data.Contact0);
            if ((touching & ContactData.MaskContact1) != 0) Add(ref data.Contact1);
            if ((touching & ContactData.MaskContact2) != 0) Add(ref data.Contact2);
            if ((touching & ContactData.MaskContact3) != 0) Add(ref data.Contact3);
            // The solver's normal pushes its second body away from the first, which carries the first shape.
            Note(a, b, trigger: false, point / count, -Vector3.Normalize(normal));

            void Add(ref ContactData.Contact contact)
            {
                point += origin + contact.RelativePosition1.ToVector3();
                normal += contact.Normal.ToVector3();
                count++;
            }
        }
    }

    /// <summary>The solver never tests a kinematic body against a static or kinematic one, so that is done here.</summary>
    void GatherKinematicOverlaps()
    {
        foreach (var rb in bodies)
        {
            if (!rb.IsKinematic || rb.Body is not { } body)
                continue;
            foreach (var c in rb.Colliders)
            {
                if (c.Shape is not { } shape)
                    continue;
                nearby.Clear();
                var box = shape.WorldBoundingBox;
                world.DynamicTree.Query(nearby, box);
                foreach (var proxy in nearby)
                {
                    if (proxy is not RigidBodyShape { RigidBody: { } otherBody } other || otherBody == body
                        || otherBody.MotionType == MotionType.Dynamic || ColliderOf(other) is not { } o || !LayersMeet(c, o))
                        continue;
                    var (ori, pos, otherOri, otherPos) = (body.Orientation, body.Position, otherBody.Orientation, otherBody.Position);
                    if (!NarrowPhase.MprEpa(shape, other, ori, otherOri, pos, otherPos,
                            out var pointA, out var pointB, out var normal, out _))
                        continue;
                    // The normal runs from this shape towards the other, so this one is pushed against it.
                    Note(c, o, c.IsTrigger || o.IsTrigger, ((pointA + pointB) * 0.5f).ToVector3(), -normal.ToVector3());
                }
            }
        }
    }

    /// <summary>The solver stops testing pairs that have gone to sleep; a sleeping overlap lasts until one side wakes.</summary>
    void KeepSleepingOverlaps()
    {
        foreach (var t in previous)
            if (t.Trigger && t.IsLive && IsResting(t.A) && IsResting(t.B))
                current.Add(t);

        static bool IsResting(Collider c) => c.SolverBody is not { } body || body.MotionType == MotionType.Static || !body.IsActive;
    }

    /// <summary>Wakes whatever a moved static collider was touching, so that its contacts are looked at again.</summary>
    void WakeTouching(Collider moved)
    {
        foreach (var t in previous)
            if (t.A == moved || t.B == moved)
            {
                t.A.SolverBody?.SetActivationState(true);
                t.B.SolverBody?.SetActivationState(true);
            }
    }

    /// <summary>Records a pair, ordered by serial; <paramref name="normal"/> is the way <paramref name="a"/> is pushed.</summary>
    void Note(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal)
    {
        // A pair reports only when one side has a body; two static colliders never do.
        if (a.Host is null && b.Host is null)
            return;
        if (a.Serial > b.Serial)
            (a, b, normal) = (b, a, -normal);
        var relative = trigger ? Vector3.Zero : PointVelocity(b, point) - PointVelocity(a, point);
        var key = ((ulong)(uint)a.Serial << 32) | (uint)b.Serial;
        current.Add(new Touch(key, a, b, a.Generation, b.Generation, trigger, point, normal, relative));

        static Vector3 PointVelocity(Collider c, Vector3 point) => c.Host is { Body: not null } rb
            ? rb.VelocityBeforeStep + Vector3.Cross(rb.AngularVelocityBeforeStep, point - rb.Transform.Position)
            : Vector3.Zero;
    }
}
