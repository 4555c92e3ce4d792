/*
 * Moves and zooms a shop camera towards a chosen target and back again. The public methods only
 * set goals (Target, targetValueZoom, isMovement), and OnUpdate eases the camera towards them
 * frame by frame. LookAtTarget needs Target set first, and starts two timed routines that change
 * those goals later. OnStart must have run before zoomOutCam, since it creates the marker that
 * zoomOutCam takes as its Target.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Shops;

/// <summary>The gun shop's camera: it closes in on the weapon in focus with a short zoom pulse, and drifts back to where it began.</summary>
public sealed class CameraMoveShop : Component
{
    public const string ZoomPulseRoutine = "WaitForZoomOut";
    public const string CloseInRoutine = "waitForCloseLerping";
    const float PulseSeconds = 0.1f;
    const float CloseInSeconds = 2f;

    public Transform? Target;
    public float ZoomValue = 35f;
    public float zoomOut = 60f;
    public Transform? tempObject;
    public float speed = 0.2f;
    public float lerpZoomSpeed = 4f;

    public Camera? cam;
    public Transform? targetRotation;
    public Transform? currentRotation;
    public Transform? startingRotation;
    public float currentValZoom;
    public float targetValueZoom;
    public bool isRotating;
    public bool isMovement;
    public Transform? currentPos;

    protected override void OnStart()
    {
        cam = Object.Get<Camera>();
        currentRotation = Transform;
        // The marker is a separate object holding the opening pose, because the camera's own
        // Transform changes as it moves and could not serve as the way back.
        var marker = Runtime.Spawn(new SceneObject("Camera start"));
        marker.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        startingRotation = marker.Transform;
        targetRotation = currentRotation;
        currentValZoom = targetValueZoom = cam?.FieldOfView ?? zoomOut;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (cam is not null && currentValZoom != targetValueZoom)
        {
            // Each frame covers a share of the remaining gap: at 0.02 s and speed 4 the share is
            // 0.08, so 60 heading for 35 becomes 58. The clamp keeps a long frame from
            // overshooting the goal.
            cam.FieldOfView = float.Lerp(currentValZoom, targetValueZoom, Math.Clamp(dt * lerpZoomSpeed, 0f, 1f));
            currentValZoom = cam.FieldOfView;
        }

        if (isMovement && Target is not null && currentPos is not null)
        {
            // Only height and depth follow the weapon; the camera keeps to its line across the shop.
            var from = currentPos.Position;
            var t = dt * speed;
            Transform.Position = new Vector3(from.X, float.Lerp(from.Y, Target.Position.Y, t), float.Lerp(from.Z, Target.Position.Z, t));
        }

        currentPos = Transform;
    }

    public void LookAtTarget()
    {
        if (Target is null)
            return;
        if (tempObject is not null)
        {
            tempObject.LookAt(Target.Position);
            targetRotation = tempObject;
        }

        isRotating = false;
        isMovement = true;
        StartRoutine(ZoomPulseRoutine, ZoomPulse());
        StartRoutine(CloseInRoutine, CloseIn());
    }

    IEnumerable<Wait> ZoomPulse()
    {
        targetValueZoom = zoomOut;
        yield return Wait.Seconds(PulseSeconds);
        targetValueZoom = ZoomValue;
    }

    /// <summary>
    /// With speed at 0.2, two seconds close only about a third of the height and depth gap (1 -
    /// e^-0.4 is about 0.33), so the camera stops partway.
    /// </summary>
    IEnumerable<Wait> CloseIn()
    {
        yield return Wait.Seconds(CloseInSeconds);
        isMovement = false;
    }

    public void zoomOutCam()
    {
        targetValueZoom = zoomOut;
        if (targetRotation is not null)
            targetRotation.LocalRotation = Quaternion.Identity;
        isMovement = true;
        Target = startingRotation;
    }
}
