using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// Follows a car from behind and above and turns after it as it turns. The mouse swings it round the car within its
/// pitch limits, and a while after the mouse rests it drifts back behind. With occlusion on it comes in front of
/// whatever would hide the car, and goes back out smoothly once the view is clear.
/// </summary>
public class CarCamera : Component
{
    /// <summary>How close occlusion may pull the camera to the car, in metres.</summary>
    const float NearestDistance = 1f;

    /// <summary>Part of the way back to the car's own colliders that a cast steps over to look past them.</summary>
    const float SkipMargin = 0.05f;

    const int MaxSkips = 4;

    float yaw;
    float orbitYaw;
    float orbitPitch;
    float restingSeconds;
    float distanceNow;
    bool placed;

    public required Camera Camera { get; init; }

    /// <summary>What the camera follows; a body is followed where it is drawn.</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres from the point looked at.</summary>
    public float Distance { get; set; } = 6.5f;

    /// <summary>Metres above the target's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>Degrees the camera looks down on the car when the mouse leaves it alone.</summary>
    public float Pitch { get; set; } = 12f;

    /// <summary>The camera never looks down on the car at less than this many degrees.</summary>
    public float OrbitPitchLowerLimit { get; set; }

    public float OrbitPitchUpperLimit { get; set; } = 60f;

    /// <summary>Degrees of swing per unit of the mouse axes.</summary>
    public float OrbitSpeed { get; set; } = 3f;

    /// <summary>Seconds the mouse rests before the camera drifts back behind the car.</summary>
    public float OrbitReturnDelay { get; set; } = 1.5f;

    /// <summary>How quickly the camera swings after the car's heading, and back behind it: about this share each second.</summary>
    public float Follow { get; set; } = 4f;

    public bool UseOcclusion { get; set; } = true;

    /// <summary>What can hide the car; by default whatever a cast sees.</summary>
    public LayerMask? OcclusionMask { get; set; }

    public float OcclusionRadius { get; set; } = 0.25f;

    /// <summary>The far clip distance of the camera, in metres.</summary>
    public float FarClip
    {
        get => Camera.FarClip;
        set => Camera.FarClip = value;
    }

    /// <summary>The next frame puts the camera straight behind its target, as after a cut.</summary>
    public void Snap() => placed = false;

    protected internal override void OnLateUpdate()
    {
        if (Target is null)
            return;
        var dt = Time.DeltaTime;
        var body = Target.Object.GetInParent<Rigidbody>();
        var (position, rotation) = DrawnPose(Target, body);
        var facing = Vector3.Transform(Vector3.UnitZ, rotation);
        var heading = MathF.Atan2(facing.X, facing.Z) * Mathx.Rad2Deg;
        var ease = 1f - MathF.Exp(-Follow * dt);
        if (!placed)
        {
            yaw = heading;
            orbitYaw = orbitPitch = 0f;
            distanceNow = Distance;
            placed = true;
        }
        else
        {
            yaw = Mathx.LerpAngle(yaw, heading, ease);
        }

        Orbit(dt, ease);
        var pitch = Mathx.Clamp(Pitch + orbitPitch, OrbitPitchLowerLimit, OrbitPitchUpperLimit);
        orbitPitch = pitch - Pitch;
        var look = position + (Vector3.UnitY * LookHeight);
        var view = Rotation.Euler(pitch, yaw + orbitYaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, view);
        var clear = UseOcclusion ? ClearDistance(look, back, body) : Distance;
        // Pulled in at once so the car is never hidden; let out gently so the view does not jump.
        distanceNow = clear < distanceNow ? clear : Mathx.Lerp(distanceNow, clear, ease);
        Transform.SetPositionAndRotation(look + (back * distanceNow), view);
    }

    /// <summary>Where the target is drawn this frame: carried by its body's drawn pose, so that the view does not shake.</summary>
    static (Vector3 Position, Quaternion Rotation) DrawnPose(Transform target, Rigidbody? body)
    {
        if (body is null)
            return (target.Position, target.Rotation);
        var carrier = body.Transform;
        var inverse = Quaternion.Conjugate(carrier.Rotation);
        var offset = Vector3.Transform(target.Position - carrier.Position, inverse);
        var turn = inverse * target.Rotation;
        return (body.DrawnPosition + Vector3.Transform(offset, body.DrawnRotation), Quaternion.Normalize(body.DrawnRotation * turn));
    }

    void Orbit(float dt, float ease)
    {
        var input = Runtime.Input;
        var x = input.GetAxis(InputSystem.MouseXAxis);
        var y = input.GetAxis(InputSystem.MouseYAxis);
        if (x != 0f || y != 0f)
        {
            orbitYaw = Mathx.WrapDegrees(orbitYaw + (x * OrbitSpeed));
            if (orbitYaw > 180f)
                orbitYaw -= 360f;
            orbitPitch -= y * OrbitSpeed;
            restingSeconds = 0f;
            return;
        }

        restingSeconds += dt;
        if (restingSeconds < OrbitReturnDelay)
            return;
        orbitYaw = Mathx.Lerp(orbitYaw, 0f, ease);
        orbitPitch = Mathx.Lerp(orbitPitch, 0f, ease);
    }

    /// <summary>How far back the camera can stand before something other than the car itself is in the way.</summary>
    float ClearDistance(Vector3 look, Vector3 back, Rigidbody? own)
    {
        var physics = Runtime.Physics;
        var start = look;
        var travelled = 0f;
        for (var i = 0; i < MaxSkips; i++)
        {
            var left = Distance - travelled;
            if (left <= 0f || !physics.SphereCast(start, OcclusionRadius, back, out var hit, left, OcclusionMask, QueryTriggers.Ignore))
                return Distance;
            if (own is null || hit.Body != own)
                return Math.Max(NearestDistance, travelled + hit.Distance);
            var skip = hit.Distance + SkipMargin;
            travelled += skip;
            start += back * skip;
        }

        return Distance;
    }
}
