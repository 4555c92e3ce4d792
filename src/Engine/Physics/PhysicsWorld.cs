using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Lowtide.Engine.Physics;

/// <summary>
/// The runtime's physics: bodies, static colliders and triggers in one deterministic, single-threaded solver world.
/// Each step it takes the game's moves and pushes, solves, writes the poses back, and then tells the contacts.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>One solver pass per step: a swept body's predicted contact then closes its whole gap in the step it is found.</summary>
    const int Substeps = 1;

    readonly Runtime runtime;
    readonly World world;
    readonly ContactFilter filter;
    readonly List<Rigidbody> bodies = [];
    readonly Dictionary<ulong, Collider> byShape = [];
    readonly uint[] collidesWith = new uint[32];
    int nextSerial;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = Substeps,
            // A swept body may close the whole predicted gap, so that a shot meets the wall in the step it reaches it.
            CcdRelaxationFactor = 1f,
            Gravity = new Vector3(0f, -9.81f, 0f).ToJitter(),
        };
        filter = new ContactFilter(this);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        Array.Fill(collidesWith, uint.MaxValue);
        acceptProxy = Accepts;
        acceptSweepProxy = Accepts;
        acceptRayHit = static result => !IsInside(result.Lambda, result.Normal);
        acceptSweepHit = static result => !IsInside(result.Lambda, result.Normal);
    }

    ~PhysicsWorld() => world.Dispose();

    /// <summary>Metres per second squared, for every body that uses gravity.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToVector3();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Moving bodies currently in the world.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Stops (or restarts) contacts between two layers; casts are not affected.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        a &= 31;
        b &= 31;
        if (ignore)
        {
            collidesWith[a] &= ~(1u << b);
            collidesWith[b] &= ~(1u << a);
        }
        else
        {
            collidesWith[a] |= 1u << b;
            collidesWith[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (collidesWith[a & 31] & (1u << (b & 31))) == 0;

    internal bool LayersMeet(Collider a, Collider b) => (collidesWith[a.Object.Layer & 31] & (1u << (b.Object.Layer & 31))) != 0;

    /// <summary>The collider behind a solver shape; asked for every pair in every step, so it avoids a look-up where it can.</summary>
    internal static Collider? ColliderOf(RigidBodyShape shape) => shape.RigidBody?.Tag switch
    {
        Collider own => own,
        Rigidbody rb => rb.ColliderOf(shape),
        _ => null,
    };

    /// <summary>One physics step, after the components' own step callbacks.</summary>
    internal void Step(float step)
    {
        SyncTransforms();
        ConnectWaitingJoints();
        foreach (var body in bodies)
            body.BeforeStep(step);

        filter.Overlaps.Clear();
        world.Step(step, multiThread: false);

        writingPoses = true;
        try
        {
            foreach (var body in bodies)
                body.AfterStep();
        }
        finally
        {
            writingPoses = false;
        }

        GatherContacts();
        TellContacts();
    }
}
