using System.Numerics;
using Jitter2.Collision.Shapes;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics;

/// <summary>A shape that touches others; a trigger only reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>No side of a shape is allowed to reach zero, which the solver cannot take.</summary>
    protected const float MinimumSize = 1e-4f;

    bool isTrigger;
    Vector3 centre;
    PhysicMaterial? material;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>The middle of the shape in this object's own space.</summary>
    public Vector3 Centre
    {
        get => centre;
        set
        {
            if (centre == value)
                return;
            centre = value;
            Reshape();
        }
    }

    /// <summary>How the surface grips and bounces; read when a contact begins.</summary>
    public PhysicMaterial Material
    {
        get => material ??= new PhysicMaterial();
        set => material = value;
    }

    /// <summary>The body this collider moves with: its own object's or its nearest parent's.</summary>
    public Rigidbody? AttachedBody => Object.GetInParent<Rigidbody>();

    /// <summary>The world box around the shape as it stands now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the shape nearest to a world point; the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal PhysicMaterial MaterialOrStandard => material ?? PhysicMaterial.Standard;

    /// <summary>Order of first registration; contacts are told in this order so that runs repeat.</summary>
    internal int Serial { get; set; } = -1;

    /// <summary>Counts registrations, so that a pair from before a switch-off is never mistaken for a live one.</summary>
    internal int Generation { get; set; }

    internal PhysicsWorld? World { get; set; }
    internal bool Registered { get; set; }
    internal Rigidbody? Host { get; set; }
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The solver body of a static collider: one of its own, so that nothing about it is updated per step.</summary>
    internal JBody? StaticBody { get; set; }

    internal JBody? SolverBody => StaticBody ?? Shape?.RigidBody;

    /// <summary>Where the shape was last placed (in the world, or on its body), to tell a real move from being carried.</summary>
    internal Vector3 PlacedPosition { get; set; }

    internal Quaternion PlacedRotation { get; set; }
    internal Vector3 PlacedScale { get; set; }
    internal bool MovePending { get; set; }
    internal readonly Action onMoved;

    protected Collider() => onMoved = () => World?.ColliderMoved(this);

    /// <summary>The shape at the origin of its own frame, sized for the given world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The turn from this object's frame to the frame the shape is built in.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    internal Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    /// <summary>Builds the shape again after a change of size, centre or kind.</summary>
    protected void Reshape() => World?.Reshape(this);
}
