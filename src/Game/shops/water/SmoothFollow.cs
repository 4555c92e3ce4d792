/*
 * Places the camera behind and above its target in the late update, easing yaw and height while
 * following the horizontal position directly.
 */
using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Shops;

/// <summary>A camera that trails a target from behind and above, easing round as the target turns.</summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping = 3f;
    public float heightDamping = 2f;

    public void ChangeHeight(float _fHeight) => height = _fHeight;

    public void ChangeDistance(float _fDistance) => distance = _fDistance;

    protected override void OnLateUpdate()
    {
        // With no target the camera stays where it is.
        if (target is null)
            return;
        var dt = Time.DeltaTime;
        var wantedYaw = Rotation.ToEuler(target.Rotation).Y;
        var wantedHeight = target.Position.Y + height;
        var yaw = Mathx.LerpAngle(Rotation.ToEuler(Transform.Rotation).Y, wantedYaw, rotationDamping * dt);
        // The clamp stops overshoot on slow frames: at damping 2, a frame of 0.5 s or more lands
        // exactly on the wanted height.
        var y = float.Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        var behind = target.Position - (Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(yaw)) * distance);
        Transform.Position = new Vector3(behind.X, y, behind.Z);
        Transform.LookAt(target.Position);
    }
}
