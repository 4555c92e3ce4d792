using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Torvanix;

/// <summary>Each frame: blend the state, follow the target, pull in at walls, then place and aim the camera.</summary>
public sealed partial class v3rdPersonCamera
{
    /// <summary>How far past the camera the wall test looks, so that the camera never rests against a wall.</summary>
    const float CullingReach = 0.2f;

    /// <summary>Distances and heights settle at this many times the physics step per frame.</summary>
    const float SettleRate = 2f;

    // The lens the wall test assumes when the camera object has no camera of its own.
    const float FallbackNearClip = 0.1f;
    const float FallbackFieldOfView = 60f;
    const float FallbackAspect = 16f / 9f;

    readonly Vector3[] corners = new Vector3[4];

    protected override void OnLateUpdate()
    {
        CameraMovement();
        DeveloperStateKeys();
    }

    void CameraMovement()
    {
        if (currentTarget is null || currentState is null || lerpState is null || targetLookAt is null)
            return;

        // The blend rate is the physics step, although this runs once per frame.
        var step = Time.FixedDeltaTime;
        var state = currentState;
        if (useSmooth)
            state.BlendTowards(lerpState, smoothBetweenState * step);
        else
            state.CopyFrom(lerpState);

        if (state.useZoom)
        {
            currentZoom = Mathx.Clamp(currentZoom, state.minDistance, state.maxDistance);
            distance = useSmooth ? Mathx.Lerp(distance, currentZoom, SettleRate * step) : currentZoom;
        }
        else
        {
            distance = useSmooth ? Mathx.Lerp(distance, state.defaultDistance, SettleRate * step) : state.defaultDistance;
            currentZoom = state.defaultDistance;
        }

        desiredDistance = distance;
        var camDir = Mathx.NormalizedOrZero((state.forward * targetLookAt.Forward) + (state.right * targetLookAt.Right));

        var targetPos = currentTarget.Position + (Vector3.UnitY * offSetPlayerPivot);
        currentTargetPos = useSmooth ? Mathx.Lerp(currentTargetPos, targetPos, lerpState.smoothFollow * step) : targetPos;
        cPos = currentTargetPos + (Vector3.UnitY * targetHeight);
        oldTargetPos = targetPos + (Vector3.UnitY * state.height);

        var heightCulled = false;
        if (isCull)
        {
            if (NearestWall(cPos, cPos + (camDir * distance), distance + CullingReach) is { } wall)
            {
                desiredDistance = wall;
                distance = desiredDistance;
            }

            if (NearestWall(oldTargetPos, oldTargetPos + (camDir * oldDistance), oldDistance + CullingReach) is not null)
            {
                // Right against a wall the pivot drops, so the camera looks past the target's shoulder instead of into it.
                heightCulled = true;
                var t = Mathx.Clamp01((distance - CullingReach - state.cullingMinDist) / (distance - state.cullingMinDist));
                targetHeight = Mathx.Lerp(state.cullingHeight, state.height, t);
                cPos = currentTargetPos + (Vector3.UnitY * targetHeight);
            }
        }

        if (!heightCulled)
        {
            oldDistance = useSmooth ? Mathx.Lerp(oldDistance, distance, SettleRate * step) : distance;
            targetHeight = useSmooth ? Mathx.Lerp(targetHeight, state.height, SettleRate * step) : state.height;
        }

        var aim = Rotation.Euler(mouseY, mouseX, 0f);
        targetLookAt.Position = cPos;
        targetLookAt.Rotation = useSmooth ? Quaternion.Slerp(targetLookAt.Rotation, aim, Mathx.Clamp01(smoothCameraRotation * step)) : aim;

        Transform.Position = cPos + (camDir * distance);
        var lookAtPoint = lockTarget?.Object.Get<Collider>() is { } lockedBody
            ? lockedBody.Bounds.Centre
            : cPos + (targetLookAt.Right * Vector3.Dot(camDir * distance, targetLookAt.Right));
        Transform.LookAt(lookAtPoint);
    }

    /// <summary>The shortest distance to a wall on four rays from a point to the corners of the near plane there.</summary>
    float? NearestWall(Vector3 from, Vector3 cameraAt, float reach)
    {
        NearPlaneCorners(cameraAt);
        float? nearest = null;
        foreach (var corner in corners)
        {
            var direction = corner - from;
            if (direction.LengthSquared() < 1e-8f)
                continue;
            if (Runtime.Physics.Raycast(from, Vector3.Normalize(direction), out var hit, reach, cullingLayer, QueryTriggers.Ignore)
                && (nearest is null || hit.Distance < nearest))
                nearest = hit.Distance;
        }

        return nearest;
    }

    void NearPlaneCorners(Vector3 at)
    {
        var near = view?.NearClip ?? FallbackNearClip;
        var halfHeight = MathF.Tan((view?.FieldOfView ?? FallbackFieldOfView) * 0.5f * Mathx.Deg2Rad) * near;
        var halfWidth = (halfHeight * (view?.Aspect ?? FallbackAspect)) + clipPlaneMargin;
        halfHeight += clipPlaneMargin;
        var forward = targetLookAt!.Forward * near;
        var right = targetLookAt.Right * halfWidth;
        var up = targetLookAt.Up * halfHeight;
        corners[0] = at + forward - right + up;
        corners[1] = at + forward + right + up;
        corners[2] = at + forward - right - up;
        corners[3] = at + forward + right - up;
    }

    void DeveloperStateKeys()
    {
        // A developer's aid for comparing the tiers' views; raw keys reach the game only in developer mode.
        if (!Runtime.Options.Developer)
            return;
        if (Runtime.Input.GetKey(Key.A))
            ChangeState(LowEndState, false);
        if (Runtime.Input.GetKey(Key.B))
            ChangeState(MidEndState, false);
    }
}
