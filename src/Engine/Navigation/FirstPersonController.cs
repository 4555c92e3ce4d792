using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Walks the player's rigid body from the first-person view: the stick moves it relative to where the view faces and
/// the captured mouse turns it, the body about its height and the view up and down. The game switches it on only
/// while it shows the first-person view.
/// </summary>
public sealed class FirstPersonController : Component
{
    /// <summary>The camera's object, a child of the body; it takes the pitch while the body takes the yaw.</summary>
    public Transform? View { get; set; }

    /// <summary>Metres per second with the stick pushed all the way.</summary>
    public float WalkSpeed { get; set; } = 4f;

    /// <summary>Degrees of turn per unit of the mouse axes.</summary>
    public float LookSensitivity { get; set; } = 2f;

    /// <summary>How far the view may look up (negative) and down, in degrees.</summary>
    public float MinPitch { get; set; } = -80f;

    public float MaxPitch { get; set; } = 80f;

    Rigidbody? body;
    float yaw;
    float pitch;

    /// <summary>The stick this step: a shown on-screen stick, or the developer's keys, whichever is pushed further.</summary>
    public Vector2 Stick
    {
        get
        {
            var input = Runtime.Input;
            var x = Furthest(input.GetVirtualAxis(InputSystem.HorizontalAxis), input.GetAxis(InputSystem.HorizontalAxis));
            var y = Furthest(input.GetVirtualAxis(InputSystem.VerticalAxis), input.GetAxis(InputSystem.VerticalAxis));
            var stick = new Vector2(x, y);
            return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        }
    }

    protected internal override void OnCreate() => body = Object.Get<Rigidbody>();

    protected internal override void OnEnable()
    {
        yaw = Transform.EulerAngles.Y;
        pitch = View is { } view ? Mathx.DeltaAngle(0f, view.LocalEulerAngles.X) : 0f;
    }

    protected internal override void OnUpdate()
    {
        var input = Runtime.Input;
        yaw = Mathx.WrapDegrees(yaw + (input.GetAxis(InputSystem.MouseXAxis) * LookSensitivity));
        // Positive pitch looks down, while the mouse axis reads up as positive.
        pitch = Mathx.Clamp(pitch - (input.GetAxis(InputSystem.MouseYAxis) * LookSensitivity), MinPitch, MaxPitch);
        Transform.Rotation = Rotation.Yaw(yaw);
        View?.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
    }

    protected internal override void OnPhysicsStep()
    {
        if (body is not { IsKinematic: false } dynamic)
            return;
        var stick = Stick;
        var facing = Rotation.Yaw(yaw);
        var move = (Vector3.Transform(Vector3.UnitX, facing) * stick.X) + (Vector3.Transform(Vector3.UnitZ, facing) * stick.Y);
        dynamic.Velocity = new Vector3(move.X * WalkSpeed, dynamic.Velocity.Y, move.Z * WalkSpeed);
    }

    protected internal override void OnDisable()
    {
        // The third-person controller takes over from a standing start.
        if (body is { IsKinematic: false } dynamic)
            dynamic.Velocity = dynamic.Velocity with { X = 0f, Z = 0f };
    }

    static float Furthest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
