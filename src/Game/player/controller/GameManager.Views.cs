/*
 * Switches the player between first person and the follow camera, and sets the follow camera up
 * for aiming and for rest. The view button either starts the timed switch at once or opens a panel
 * whose acceptance starts it; the routine closes in, toggles the fade panel, swaps cameras and
 * toggles the panel again. Strafing has its own path, through SetStrafingSettings, which changes
 * camera state, far plane, cross-hair and hand grip together. Both paths come back to rest through
 * NormalCameraState, and viewType is what tells them which view is in force.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.Core;

/// <summary>The player's views: first person and back, and the close over-the-shoulder camera while a gun is aimed.</summary>
public sealed partial class GameManager
{
    public const string FpsTransitionRoutine = "SwitchFPSTransition";
    public const string FpsSwitchState = "FPSSwitch";
    public const string StrafingState = "Strafing";
    public const string MoveStrafeParameter = "MoveStrafe_ID";
    const float CloseInSeconds = 1f;
    const float FadeSeconds = 0.5f;
    const float StrafeFarLow = 80f;
    const float StrafeFarHigh = 120f;
    const int RifleIndex = 4;
    const int PistolIndex = 2;
    static readonly Vector3 RifleGrip = new(0.0179f, 0.153f, 0.034f);
    static readonly Vector3 PistolGrip = new(0.0259f, -0.093f, 0.0362f);

    public IK_Snap1? _IKSnaping;

    /// <summary>The view button: straight back out of first person, or into it once the player has agreed.</summary>
    public void SwitchCamera_Player()
    {
        if (wm is { } population)
        {
            population.currentPedestrians = 0;
            population.currentTrafficCars = 0;
        }

        // Leaving first person needs no consent, and without a panel to ask on, the switch goes
        // ahead directly.
        if (viewType == ViewType.FPS || uicontroller?.fps_beta is null)
            StartRoutine(FpsTransitionRoutine, SwitchFPSTransition());
        else
            Show(uicontroller.fps_beta, true);
    }

    public void SwitchCamera_BetaAccept()
    {
        Show(uicontroller?.fps_beta, false);
        StartRoutine(FpsTransitionRoutine, SwitchFPSTransition());
    }

    /// <summary>
    /// Runs over several frames: into first person takes about 1.5 seconds (1 to close in, 0.5 to
    /// fade), back out only the 0.5. viewType changes only after the waits, so until then other
    /// code still sees the old view.
    /// </summary>
    IEnumerable<Wait> SwitchFPSTransition()
    {
        var followCamera = player_Cam?.Get<v3rdPersonCamera>();
        if (viewType != ViewType.FPS)
        {
            // The follow camera must still be active here, as its own late update blends it
            // towards this state during the wait.
            followCamera?.ChangeState(FpsSwitchState, true);
            yield return Wait.Seconds(CloseInSeconds);
        }

        // Toggled here and again at the end, so the two calls have to stay paired or the panel is
        // left in the wrong state.
        Toggle(uicontroller?.FadePanel);
        yield return Wait.Seconds(FadeSeconds);

        var firstPerson = playerObject?.Get<FirstPersonController>();
        var motor = playerObject?.Get<vThirdPersonMotor>();
        if (viewType == ViewType.FPS)
        {
            Show(FPS_Cam, false);
            FollowOnMinimap(player_Cam);
            ShowFollowCameras(true);
            // A player still holding a ranged weapon goes on strafing after the switch back.
            if (player?.currentRangedWeapon is null && motor is not null)
                motor.strafing = false;
            firstPerson?.Enabled = false;
            Show(uicontroller?.CrossHair, false);
            // Takes the camera out of the close-in state that the way into first person left it
            // in.
            NormalCameraState(followCamera);
            viewType = ViewType.TD;
        }
        else
        {
            ShowFollowCameras(false);
            motor?.strafing = true;
            firstPerson?.Enabled = true;
            Show(uicontroller?.CrossHair, true);
            Show(FPS_Cam, true);
            FollowOnMinimap(FPS_Cam);
            viewType = ViewType.FPS;
        }

        Toggle(uicontroller?.FadePanel);
    }

    /// <summary>The player's controller strafes or not, and the camera follows suit.</summary>
    public void ToggleStrafingState(bool state)
    {
        // Without a motor the camera settings are still applied, whereas ToggleStrafing then does
        // nothing, having no state to flip.
        if (playerObject?.Get<vThirdPersonMotor>() is { } motor)
            motor.strafing = state;
        SetStrafingSettings(state);
    }

    public void ToggleStrafing()
    {
        if (playerObject?.Get<vThirdPersonMotor>() is not { } motor)
            return;
        motor.strafing = !motor.strafing;
        SetStrafingSettings(motor.strafing);
    }

    /// <summary>Aiming brings the camera over the shoulder with the cross-hair and the gun's grip; the end takes them away.</summary>
    public void SetStrafingSettings(bool state)
    {
        var followCamera = player_Cam?.Get<v3rdPersonCamera>();
        var weapon = player?.EquippedWeapon;
        // With no player the index is -1, which matches neither gun, so the grip code below is
        // passed over.
        var index = player?.CurrentEquippedWeapon ?? -1;
        // The laser goes off on entering the aim as well as on leaving it.
        weapon?.laserMesh?.SetActive(false);
        if (state)
        {
            followCamera?.ChangeState(StrafingState, true);
            // Aiming draws less far than the resting view: 120 on the high tier against
            // NormalFarHigh's 300, and 80 on the others.
            if (player_Cam?.Get<Camera>() is { } camera)
                camera.FarClip = ConstantCloths.TierOf(Runtime.Device.SystemMemoryMb) == MemoryTier.High ? StrafeFarHigh : StrafeFarLow;
            player?.animator?.SetFloat(MoveStrafeParameter, weapon?.W_Locomotion_Strafe_MoveID ?? 0f);
            Show(uicontroller?.CrossHair, true);
            if (_IKSnaping is { } ik && (index == RifleIndex || index == PistolIndex))
            {
                ik.useIK = true;
                // Rifle and pistol share one grip point, so it is moved to suit the gun each time
                // aiming starts.
                ik.StratureLeftPoint?.LocalPosition = index == RifleIndex ? RifleGrip : PistolGrip;
            }
        }
        else
        {
            NormalCameraState(followCamera);
            if (_IKSnaping is { } ik && (index == RifleIndex || index == PistolIndex))
                ik.useIK = false;
            player?.animator?.SetFloat(MoveStrafeParameter, 0f);
            // First person keeps its cross-hair when aiming ends, since the view switch turned it
            // on.
            if (viewType != ViewType.FPS)
                Show(uicontroller?.CrossHair, false);
        }
    }

    public void SetWallClipping(bool val)
    {
        if (player_Cam?.Get<v3rdPersonCamera>() is { } followCamera)
            followCamera.isCull = val;
    }

    /// <summary>The follow camera's resting state and far plane for the machine's memory.</summary>
    void NormalCameraState(v3rdPersonCamera? followCamera)
    {
        var tier = ConstantCloths.TierOf(Runtime.Device.SystemMemoryMb);
        // ChangeState returns early if the camera is already in this state, so repeated calls do
        // not restart the blend.
        followCamera?.ChangeState(tier switch { MemoryTier.Low => v3rdPersonCamera.LowEndState, MemoryTier.Mid => v3rdPersonCamera.MidEndState, _ => v3rdPersonCamera.DefaultState }, true);
        // Low and mid tiers take the far plane set on the follow camera, or keep the present one
        // if there is no follow camera.
        if (player_Cam?.Get<Camera>() is { } camera)
            camera.FarClip = tier switch { MemoryTier.Low => followCamera?.lowEndDeviceFar ?? camera.FarClip, MemoryTier.Mid => followCamera?.midEndDeviceFar ?? camera.FarClip, _ => NormalFarHigh };
    }

    /// <summary>The far plane of the follow camera on a machine with plenty of memory.</summary>
    public float NormalFarHigh = 300f;

    void ShowFollowCameras(bool shown)
    {
        if (player_Cam is not { } cam)
            return;
        cam.Get<Camera>()?.Enabled = shown;
        // A second camera may sit on the first child; it is switched along with the main one.
        if (cam.Transform.Children.FirstOrDefault()?.Object.Get<Camera>() is { } second)
            second.Enabled = shown;
        cam.SetActive(shown);
    }

    void FollowOnMinimap(SceneObject? camera)
    {
        // A missing camera leaves the minimap on the one it already follows.
        if (minimapCam?.Get<miniCameraScript>() is { } mini && camera is not null)
            mini.TD_Cam = camera.Transform;
    }
}
