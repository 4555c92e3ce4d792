using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// A drawn wheel that sits where its wheel collider's wheel is: below the mount by the suspension's travel, steered and
/// turned as far as it has rolled. It lives beside the colliders, not under them, so a parked car keeps its wheels.
/// </summary>
public sealed class WheelVisual : Component
{
    public required WheelCollider Wheel { get; init; }

    /// <summary>Where the mount sits in the car, in the car's own space.</summary>
    public Vector3 Mount { get; init; }

    /// <summary>How far below the mount the wheel hangs while its collider is switched off (a parked car).</summary>
    public float RestDrop { get; init; }

    /// <summary>The left wheels' rims face out to the left: the mesh is turned round for them.</summary>
    public bool Mirrored { get; init; }

    protected internal override void OnLateUpdate()
    {
        var live = Wheel.IsActiveAndEnabled;
        var drop = live ? Wheel.SuspensionLength : RestDrop;
        Transform.LocalPosition = Mount - new Vector3(0f, drop, 0f);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Wheel.SpinAngle);
        var turn = Mirrored ? Rotation.Yaw(180f) : Quaternion.Identity;
        // The mesh is turned round first, so that a left wheel still rolls forwards.
        Transform.LocalRotation = Quaternion.Normalize(Rotation.Yaw(Wheel.SteerAngle) * spin * turn);
    }
}
