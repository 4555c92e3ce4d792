/*
 * Handles boarding and leaving the raft. Entering the trigger points the shared door buttons at
 * this object and shows the enter button. EnterExitRaft runs Transition as a routine: it fades,
 * swaps the scene objects, reparents the player and calls DriveMode, which switches cameras and
 * raft controllers, then fades back. The buttons and fade panel come from UIController, the player
 * and cameras from GameManager, so a change made to them here lasts until something sets them
 * back.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Torvanix;

namespace Lowtide.Game.Shops;

/// <summary>The raft's boarding zone: standing in it offers the door button, and its transition puts the player aboard or ashore.</summary>
public sealed class EnterRaft : Component
{
    public const string TransitionRoutine = "EnterExit_Car_Transition";
    public const string CameraFollowName = "CameraFollowTransform";
    const float FadeSeconds = 0.7f;

    public UIController? uicontroller;
    public GameManager? gm;
    public SceneObject[] raftControllers = [];
    public SceneObject[] enabledObjects_Enter = [], disabledObjects_Enter = [];
    public SceneObject[] enabledObjects_Exit = [], disabledObjects_Exit = [];

    /// <summary>The raft's root: this zone's parent.</summary>
    SceneObject Raft => Transform.Parent?.Object ?? Object;

    /// <summary>
    /// The manager must be found first, since the UI controller is taken from it; references
    /// already assigned are kept.
    /// </summary>
    protected override void OnCreate()
    {
        gm ??= GameManager.Instance;
        uicontroller ??= gm?.uicontroller;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Player") && !other.Object.CompareTag(CarScript.PlayerCarTag))
            return;
        if (uicontroller?.EnterCarDoor_UI is { } enter)
        {
            enter.SetActive(true);
            Point(enter, Object);

            // The button was left unpressable when it last put someone aboard; a raft has no lock to keep it so.
            if (enter.Get<Button>() is { } press)
                press.Interactable = true;
        }

        // The exit button is only aimed here, not shown, and OnTriggerExit leaves this aim in
        // place.
        if (uicontroller?.ExitCarDoor_UI is { } exit)
            Point(exit, Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag("Player") || uicontroller?.EnterCarDoor_UI is not { } enter)
            return;
        enter.SetActive(false);
        Point(enter, null);
    }

    /// <summary>
    /// Null clears the button's target; a button object without a CarDoorButton is left as it is.
    /// </summary>
    static void Point(SceneObject button, SceneObject? at)
    {
        if (button.Get<CarDoorButton>() is { } door)
            door.currentCar = at;
    }

    public void EnterExitRaft(bool enter) => StartRoutine(TransitionRoutine, Transition(enter));

    IEnumerable<Wait> Transition(bool enter)
    {
        var fade = uicontroller?.FadePanel?.Get<PanelTween>();

        // The fade is shared; it goes back to the length it had, whatever that was.
        var found = fade?.Duration ?? FadeSeconds;
        gm?.ShowMinimap(false);
        if (fade is not null)
            fade.Duration = FadeSeconds;
        GameManager.Toggle(uicontroller?.FadePanel);
        // The wait equals the fade length set above, so the swap below starts only after those 0.7
        // seconds have run.
        yield return Wait.Seconds(FadeSeconds);
        gm?.ShowMinimap(true);
        Apply(enter ? enabledObjects_Enter : enabledObjects_Exit, true);
        Apply(enter ? disabledObjects_Enter : disabledObjects_Exit, false);
        GameManager.Toggle(uicontroller?.FadePanel);
        // Parented to this zone, the player is carried along with the raft; leaving detaches him.
        // This comes before DriveMode switches the player object off or on.
        if (gm?.playerObject is { } player)
            player.Transform.SetParent(enter ? Transform : null);
        DriveMode(Raft, enter);
        yield return Wait.Seconds(FadeSeconds);
        if (fade is not null)
            fade.Duration = found;
    }

    /// <summary>
    /// An object with a PanelTween gets the same OpenCloseAnimation call whatever v is, so v
    /// decides only for objects without one.
    /// </summary>
    static void Apply(IEnumerable<SceneObject> list, bool v)
    {
        foreach (var o in list)
        {
            if (o.Get<PanelTween>() is { } tween)
                tween.OpenCloseAnimation();
            else
                o.SetActive(v);
        }
    }

    Engine.Vehicles.CarCamera? CarLens => gm?.car_Cam?.Get<Engine.Vehicles.CarCamera>() ?? gm?.car_Cam?.GetInChildren<Engine.Vehicles.CarCamera>(includeInactive: true);

    public void DriveMode(SceneObject car, bool enter)
    {
        if (gm is null)
            return;
        // Inactive children are searched as well, because leaving the raft hides the car camera.
        var follow = gm.car_Cam?.Get<SmoothFollow>() ?? gm.car_Cam?.GetInChildren<SmoothFollow>(includeInactive: true);
        var playerFollow = gm.player_Cam?.Get<v3rdPersonCamera>();
        if (enter)
        {
            gm.playerObject?.SetActive(false);
            if (playerFollow is not null)
                playerFollow.Enabled = false;
            // A child named by CameraFollowName gives the point to follow; without one the camera
            // follows the vehicle's root.
            var target = car.Transform.Find(CameraFollowName) ?? car.Transform;
            GameManager.Show(gm.car_Cam, true);
            if (follow is not null)
            {
                follow.target = target;
                follow.Enabled = true;
            }
            else if (CarLens is { } lens)
            {
                // A car camera serves as well: it trails whatever it is given.
                lens.Target = target;
            }

            foreach (var o in raftControllers)
                o.SetActive(true);
            return;
        }

        // Leaving undoes boarding: the follow script stops and the car camera hides before the
        // player's own camera script is enabled again.
        gm.playerObject?.SetActive(true);
        foreach (var o in raftControllers)
            o.SetActive(false);
        if (follow is not null)
            follow.Enabled = false;
        GameManager.Show(gm.car_Cam, false);
        if (playerFollow is not null)
            playerFollow.Enabled = true;
    }
}
