using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Torvanix;

/// <summary>The player's follow camera: it orbits its target by the yaw and pitch it is fed, in one of its named states.</summary>
public sealed partial class v3rdPersonCamera : Component
{
    public const string DefaultState = "Default";
    public const string LowEndState = "lowEnd";
    public const string MidEndState = "MidEnd";
    const string InitMessage = "Init";
    const string FirstStateName = "Null";

    public Transform? target;

    /// <summary>Pull in when something solid comes between the target and the camera.</summary>
    public bool isCull = true;

    public float xMouseSensitivity = 1f;
    public float yMouseSensitivity = 1f;
    public float smoothBetweenState = 6f;
    public float smoothCameraRotation = 12f;
    public float scrollSpeed = 10f;
    public LayerMask cullingLayer = LayerMask.Of(Layers.Default);
    public float clipPlaneMargin;
    public bool lockCamera;
    public float offSetPlayerPivot;
    public v3rdPersonCameraListData CameraStateList = new();
    public Transform? lockTarget;
    public bool UseDiffFarForLowEndDevices;
    public float lowEndDeviceFar;
    public float midEndDeviceFar;
    public bool UseDiffLIMITForLowEndDevices;
    public Text? _textd;
    public Text? _limit;

    public int indexList;
    public int indexLookPoint;
    public string currentStateName = "";
    public Transform? currentTarget;
    public v3rdPersonCameraState? currentState;
    public v3rdPersonCameraState? lerpState;
    public float mouseX;
    public float mouseY;
    public float distance;
    public float currentZoom;
    public float desiredDistance;
    public float targetHeight;
    public float oldDistance;
    public Vector3 currentTargetPos;
    public Vector3 cPos;
    public Vector3 oldTargetPos;
    public bool useSmooth;

    Camera? view;
    Transform? targetLookAt;
    MemoryTier? appliedTier;

    static v3rdPersonCamera() => StaticState.Register(static () => instance = null);

    /// <summary>The scene's follow camera: the first one created.</summary>
    public static v3rdPersonCamera? instance { get; private set; }

    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        Init();
        ApplyMemoryTier(ConstantCloths.TierOf(Runtime.Device.SystemMemoryMb));
    }

    protected override void ReceiveMessage(string message)
    {
        if (message != InitMessage)
            return;
        Init();

        // The player starts after the camera and asks it to set up again; the memory tier's state must outlive that.
        if (appliedTier is { } tier)
            ApplyTierState(tier);
    }

    /// <summary>Takes the target up again: the look-at pivot at its head, its angles, and the default state at once.</summary>
    public void Init()
    {
        if (target is null)
            return;
        view = Object.Get<Camera>();
        currentTarget = target;
        var pivot = target.Position + (Vector3.UnitY * offSetPlayerPivot);
        targetLookAt ??= Runtime.Spawn(new SceneObject("targetLookAt")).Transform;
        targetLookAt.SetPositionAndRotation(pivot, target.Rotation);

        // The smoothed follow point starts at the pivot, so the first frames do not sweep in from wherever it was.
        currentTargetPos = pivot;
        var angles = target.EulerAngles;
        mouseY = Mathx.DeltaAngle(0f, angles.X);
        mouseX = Mathx.DeltaAngle(0f, angles.Y);
        ChangeState(DefaultState, false);
        currentZoom = distance = currentState!.defaultDistance;
        targetHeight = currentState.height;
        useSmooth = true;
    }

    /// <summary>The far clip plane and the state that suit the machine's memory.</summary>
    public void ApplyMemoryTier(MemoryTier tier)
    {
        if (UseDiffFarForLowEndDevices && instance?.Object.Get<Camera>() is { } camera && tier != MemoryTier.High)
        {
            camera.FarClip = tier == MemoryTier.Low ? lowEndDeviceFar : midEndDeviceFar;
            _textd?.Value = tier == MemoryTier.Low ? "3rdOld Low far" : "3rdOld mid far";
        }

        ApplyTierState(tier);
        appliedTier = tier;
    }

    void ApplyTierState(MemoryTier tier)
    {
        if (!UseDiffLIMITForLowEndDevices)
            return;
        ChangeState(tier switch { MemoryTier.Low => LowEndState, MemoryTier.Mid => MidEndState, _ => DefaultState }, false);
        _limit?.Value = tier switch { MemoryTier.Low => "limt low", MemoryTier.Mid => "limt mid", _ => "limt hi" };
    }

    /// <summary>
    /// Goes over to the named state, or to the list's first when none has the name; with smoothing the values
    /// blend over the next frames. Asking for the state the camera is already in changes nothing.
    /// </summary>
    public void ChangeState(string stateName, bool hasSmooth)
    {
        if (currentState is not null && currentStateName == stateName)
            return;
        var states = CameraStateList.tpCameraStates;
        if (states.Count == 0)
            return;
        var index = Math.Max(0, states.FindIndex(s => s.Name == stateName));
        var found = states[index];
        if (currentState is null)
        {
            // The very first state blends in from a neutral one.
            currentState = new v3rdPersonCameraState(FirstStateName);
        }
        else if (!hasSmooth)
        {
            currentState.CopyFrom(found);
        }

        currentStateName = found.Name;
        currentState.cameraMode = found.cameraMode;
        lerpState = found;
        indexList = index;
        currentZoom = found.defaultDistance;
        currentState.fixedAngle = new Vector2(mouseX, mouseY);
        indexLookPoint = 0;
        useSmooth = hasSmooth;
    }

    /// <summary>Turns the camera by a drag: x adds yaw, y takes pitch away, both kept within the state's limits.</summary>
    public void RotateCamera(float x, float y)
    {
        if (currentState is null)
            return;
        switch (currentState.cameraMode)
        {
            case TPCameraMode.FixedPoint:
                return;
            case TPCameraMode.FixedAngle:
                mouseX = currentState.fixedAngle.X;
                mouseY = currentState.fixedAngle.Y;
                return;
        }

        if (lockTarget is not null)
        {
            FaceLockTarget(lockTarget);
            return;
        }

        mouseY -= y;
        mouseX += x;
        if (lockCamera && currentTarget is not null)
        {
            var root = Root(currentTarget).EulerAngles;
            mouseY = root.X;
            mouseX = root.Y;
            return;
        }

        mouseY = ClampAngle(mouseY, currentState.yMinLimit, currentState.yMaxLimit);
        mouseX = ClampAngle(mouseX, currentState.xMinLimit, currentState.xMaxLimit);
    }

    public void ExplictedIsCull(bool value) => isCull = value;

    public void ClearTargetLockOn() => lockTarget = null;

    void FaceLockTarget(Transform locked)
    {
        var angles = Rotation.ToEuler(Rotation.LookRotation(locked.Position - cPos));
        mouseY = Mathx.DeltaAngle(0f, angles.X);
        mouseX = Mathx.DeltaAngle(0f, angles.Y);
    }

    static float ClampAngle(float angle, float min, float max)
    {
        while (angle < -360f)
            angle += 360f;
        while (angle > 360f)
            angle -= 360f;
        return Mathx.Clamp(angle, min, max);
    }

    static Transform Root(Transform t)
    {
        while (t.Parent is not null)
            t = t.Parent;
        return t;
    }
}
