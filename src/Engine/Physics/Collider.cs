using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>A shape that touches others; a trigger only reports overlaps.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with: its own object's or its nearest parent's.</summary>
    public Rigidbody? AttachedBody => Object.GetInParent<Rigidbody>();
}
