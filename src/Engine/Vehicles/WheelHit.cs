using System.Numerics;
using Lowtide.Engine.Physics;

namespace Lowtide.Engine.Vehicles;

/// <summary>Where a wheel meets the ground in this step, and how hard and how far it slips there.</summary>
public readonly record struct WheelHit
{
    public required Collider Collider { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }

    /// <summary>The way the tyre rolls, along the ground.</summary>
    public Vector3 ForwardDirection { get; init; }

    /// <summary>To the tyre's right, along the ground.</summary>
    public Vector3 SidewaysDirection { get; init; }

    /// <summary>Newtons pressing the tyre on the ground.</summary>
    public float Force { get; init; }

    /// <summary>Newtons the tyre pushes the body along <see cref="ForwardDirection"/>.</summary>
    public float ForwardForce { get; init; }

    /// <summary>Newtons the tyre pushes the body along <see cref="SidewaysDirection"/>.</summary>
    public float SidewaysForce { get; init; }

    /// <summary>Rim speed less road speed over the road speed: positive spinning, negative locking.</summary>
    public float ForwardSlip { get; init; }

    /// <summary>Degrees between where the tyre points and where it goes, positive sliding to its right.</summary>
    public float SidewaysSlip { get; init; }
}
