using System.Numerics;
using Lowtide.Engine.Maths;

namespace Torvanix;

public enum TPCameraMode
{
    FreeDirectional = 0,
    FixedAngle = 1,
    FixedPoint = 2,
}

/// <summary>A named way for the follow camera to sit behind its target: distances, height, limits and smoothing.</summary>
public sealed class v3rdPersonCameraState(string name)
{
    public string Name = name;

    /// <summary>How far along the look-at object's forward the camera sits; negative is behind.</summary>
    public float forward = -1f;

    /// <summary>How far along the look-at object's right the camera sits, for an over-the-shoulder view.</summary>
    public float right = 0.35f;

    public float defaultDistance = 3f;
    public float maxDistance = 5f;
    public float minDistance = 1.5f;
    public float height;
    public float smoothFollow = 10f;
    public float yMinLimit = -40f;
    public float yMaxLimit = 80f;
    public float xMinLimit = -360f;
    public float xMaxLimit = 360f;
    public Vector3 rotationOffSet;

    /// <summary>The height the pivot drops to when a wall is right behind the camera.</summary>
    public float cullingHeight = 0.2f;

    public float cullingMinDist = 0.1f;
    public bool useZoom;
    public Vector2 fixedAngle;
    public List<LookPoint> lookPoints = [];
    public TPCameraMode cameraMode = TPCameraMode.FreeDirectional;

    /// <summary>Takes every value of another state at once.</summary>
    public void CopyFrom(v3rdPersonCameraState other)
    {
        Name = other.Name;
        forward = other.forward;
        right = other.right;
        defaultDistance = other.defaultDistance;
        maxDistance = other.maxDistance;
        minDistance = other.minDistance;
        height = other.height;
        smoothFollow = other.smoothFollow;
        yMinLimit = other.yMinLimit;
        yMaxLimit = other.yMaxLimit;
        xMinLimit = other.xMinLimit;
        xMaxLimit = other.xMaxLimit;
        rotationOffSet = other.rotationOffSet;
        cullingHeight = other.cullingHeight;
        cullingMinDist = other.cullingMinDist;
        useZoom = other.useZoom;
        fixedAngle = other.fixedAngle;
        lookPoints = other.lookPoints;
        cameraMode = other.cameraMode;
    }

    /// <summary>Moves every number a share <paramref name="t"/> of the way to another state; the rest switches at once.</summary>
    public void BlendTowards(v3rdPersonCameraState other, float t)
    {
        Name = other.Name;
        forward = Mathx.Lerp(forward, other.forward, t);
        right = Mathx.Lerp(right, other.right, t);
        defaultDistance = Mathx.Lerp(defaultDistance, other.defaultDistance, t);
        maxDistance = Mathx.Lerp(maxDistance, other.maxDistance, t);
        minDistance = Mathx.Lerp(minDistance, other.minDistance, t);
        height = Mathx.Lerp(height, other.height, t);
        smoothFollow = Mathx.Lerp(smoothFollow, other.smoothFollow, t);
        yMinLimit = Mathx.Lerp(yMinLimit, other.yMinLimit, t);
        yMaxLimit = Mathx.Lerp(yMaxLimit, other.yMaxLimit, t);
        xMinLimit = Mathx.Lerp(xMinLimit, other.xMinLimit, t);
        xMaxLimit = Mathx.Lerp(xMaxLimit, other.xMaxLimit, t);
        rotationOffSet = Mathx.Lerp(rotationOffSet, other.rotationOffSet, t);
        cullingHeight = Mathx.Lerp(cullingHeight, other.cullingHeight, t);
        cullingMinDist = Mathx.Lerp(cullingMinDist, other.cullingMinDist, t);
        useZoom = other.useZoom;
        fixedAngle = Vector2.Lerp(fixedAngle, other.fixedAngle, Mathx.Clamp01(t));
        lookPoints = other.lookPoints;
        cameraMode = other.cameraMode;
    }
}

/// <summary>The named camera states a scene offers its follow camera.</summary>
public sealed class v3rdPersonCameraListData
{
    public string Name = "";
    public List<v3rdPersonCameraState> tpCameraStates = [];
}

/// <summary>A fixed place the camera can be put at, as a position and angles.</summary>
public sealed class LookPoint
{
    public string pointName = "";
    public Vector3 positionPoint;
    public Vector3 eulerAngle;
    public bool freeRotation;
}
