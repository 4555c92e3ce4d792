using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Dev;

/// <summary>A test mover: the engine's axes turn it and drive it forward, for trying out a scene without the real player.</summary>
public sealed class Player : Component
{
    public float movementSpeed = 10f;
    public float turningSpeed = 60f;

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        Transform.Rotation *= Rotation.Yaw(input.GetAxis("Horizontal") * turningSpeed * Time.DeltaTime);
        Transform.Position += Transform.Forward * (input.GetAxis("Vertical") * movementSpeed * Time.DeltaTime);
    }
}
