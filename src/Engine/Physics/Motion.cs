namespace Lowtide.Engine.Physics;

/// <summary>Axes along which a body may not move or about which it may not turn, in world space.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 0,
    FreezePositionY = 1 << 1,
    FreezePositionZ = 1 << 2,
    FreezeRotationX = 1 << 3,
    FreezeRotationY = 1 << 4,
    FreezeRotationZ = 1 << 5,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>How a pushed amount becomes a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons over one step: mass matters.</summary>
    Force,

    /// <summary>An instant push in newton seconds: mass matters.</summary>
    Impulse,

    /// <summary>Metres per second squared over one step: mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant change of velocity: mass does not matter.</summary>
    VelocityChange,
}

/// <summary>Whether a cast or overlap test reports trigger colliders.</summary>
public enum QueryTriggers
{
    Collide,
    Ignore,
}
