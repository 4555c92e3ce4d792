using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Game.Player;

/// <summary>A visible wheel that turns with its wheel collider; it stays where the body put it.</summary>
public sealed class CarWheel : Component
{
    public required WheelCollider targetWheel;
    public Vector3 wheelPosition;
    public Quaternion wheelRotation = Quaternion.Identity;

    public void UpdateWheelMesh()
    {
        targetWheel.GetWorldPose(out wheelPosition, out wheelRotation);
        Transform.Rotation = wheelRotation;
    }
}
