/*
 * Builds the player's camera as one object: the lens, the listener, the picture effects and the
 * follow script aimed at the given transform. State derives each named view's zoom range from its
 * resting distance, so the views differ only in distance and sideways offset. The object is
 * returned without joining a scene, which is left to the caller.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Torvanix;

namespace Lowtide.Content.Scenes;

/// <summary>The camera that follows Vosi on foot, with its named states.</summary>
public static class FollowCamera
{
    const float PivotHeight = 1.45f;

    public static SceneObject Build(Transform target)
    {
        var o = new SceneObject("PlayerCamera");
        var camera = o.Add(new Camera { FieldOfView = 62f, NearClip = 0.1f, FarClip = 300f, CullingMask = GameLayers.Unmapped });
        o.Add(new AudioListener());
        // Fit copies the camera's culling mask into the reflection probe, so the camera must be
        // fully set up before this call.
        CameraEffects.Fit(o, camera);
        o.Add(new v3rdPersonCamera
        {
            target = target,
            cullingLayer = GameLayers.Solid,
            offSetPlayerPivot = PivotHeight,
            clipPlaneMargin = 0.05f,
            UseDiffFarForLowEndDevices = true,
            lowEndDeviceFar = 250f,
            midEndDeviceFar = 450f,
            UseDiffLIMITForLowEndDevices = true,
            CameraStateList = new v3rdPersonCameraListData
            {
                Name = "On foot",
                tpCameraStates =
                [
                    State(v3rdPersonCamera.DefaultState, distance: 3.4f, right: 0.35f),
                    State(v3rdPersonCamera.LowEndState, distance: 3.0f, right: 0.3f),
                    State(v3rdPersonCamera.MidEndState, distance: 3.2f, right: 0.35f),
                    State("Strafing", distance: 2.2f, right: 0.55f),
                    State("FPSSwitch", distance: 0.15f, right: 0f),
                ],
            },
        });
        return o;
    }

    /// <summary>
    /// The zoom runs from half to one and a half times the resting distance: 3.4 gives 1.7 to 5.1,
    /// and FPSSwitch's 0.15 gives 0.075 to 0.225.
    /// </summary>
    static v3rdPersonCameraState State(string name, float distance, float right) => new(name)
    {
        defaultDistance = distance,
        minDistance = distance * 0.5f,
        maxDistance = distance * 1.5f,
        right = right,
        height = 0.1f,
        yMinLimit = -35f,
        yMaxLimit = 65f,
    };
}
