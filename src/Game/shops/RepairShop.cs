/*
 * Keeps one garage visit in step, with the last car's collider in temp as the link between the
 * methods. OnTriggerEnter stores it, brakes the car and binds the offer buttons; cash or a watched
 * video leads to StartRepair, a refusal to dontRepair. StartRepair switches on the per-frame step,
 * and OnUpdate fills the bar, gives the controls back and switches itself off. Leaving the zone
 * unbinds the buttons and gives up the hub's slot, but does not stop a repair already running.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;
using Lowtide.Game.Player;

namespace Lowtide.Game.Shops;

/// <summary>
/// A repair garage: a car that drives in is stopped and offered a repair for cash, for a video or none; a repair
/// makes the car whole at once while the door comes down and the bar fills, then the door opens again.
/// </summary>
public sealed class RepairShop : Component
{
    public const string UnlockKey = "UnlockedRepairShop";
    public const string CloseWarningRoutine = "waitForCloseWarning";
    const float StopDrag = 60f;
    const float RollingDrag = 0.05f;
    const float WarningSeconds = 3f;
    /// <summary>
    /// Added once per update, not per second, so a bar starting at 0 needs about 1000 updates: near
    /// 17 seconds at 60 frames a second, half that at 120.
    /// </summary>
    const float BarStepPerFrame = 0.001f;
    const int RepairOffer = 5;
    /// <summary>
    /// A child index counted from 0, so the garage object needs at least three children for the
    /// marker to show.
    /// </summary>
    const int ShowPointChild = 2;

    public float amountOfRepair;
    public SceneObject? RepairPanel;
    public SceneObject? RewardPanel;
    public SceneObject? repairBarPanel;
    public SceneObject? warningPopUp;
    public SceneObject? carControl;
    public GameManager? gm;
    public Button? btnWatchVideo;
    public Button? btnCashDetuct;
    public Button? No;
    public Image? repairBar;
    public bool isRepairing;
    public ScaleTween? garageDoor;
    /// <summary>
    /// Set on entry and not cleared on exit, so a warning that runs out after the car has left
    /// still reaches that car to restore its drag.
    /// </summary>
    public Collider? temp;
    public CarCamera? rcCam;
    public bool isLevelComplete;

    CarScript? Car => temp?.Object.GetInParent<CarScript>();

    /// <summary>The car's controls as the scene names them, else the play screens' own.</summary>
    SceneObject? Controls => carControl ?? gm?.uicontroller?.vehicleControls;

    /// <summary>The car camera as the scene names it, else the hub's.</summary>
    CarCamera? Lens => rcCam ?? gm?.car_Cam?.GetInChildren<CarCamera>(includeInactive: true);

    /// <summary>
    /// The unlock key is read only here. A locked garage is left as the scene has it, so its zone
    /// and marker must start switched off there.
    /// </summary>
    protected override void OnCreate()
    {
        gm ??= GameManager.Instance;
        Enabled = false;
        if (Runtime.Preferences.GetInt(UnlockKey) != 1)
            return;
        if (Object.Get<BoxCollider>() is { } zone)
            zone.Enabled = true;
        if (Transform.ChildCount > ShowPointChild)
            Transform.GetChild(ShowPointChild).Object.SetActive(true);
    }

    /// <summary>
    /// Only writes the key; this garage's zone stays as it is until OnCreate runs again.
    /// </summary>
    public void SetUnlockRepairShop() => Runtime.Preferences.SetInt(UnlockKey, 1);

    public void SetLevelComplete(bool value) => isLevelComplete = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetInParent<CarController>() is not { } car)
            return;
        temp = other;
        GameManager.Show(RepairPanel, true);
        GameManager.Show(RewardPanel, true);
        GameManager.Show(Controls, false);
        car.Body.Drag = StopDrag;
        if (repairBar is not null)
            repairBar.FillAmount = 0f;
        // Unbinding first keeps one handler per button when a second collider of the same car
        // enters, or the car returns; otherwise one press could charge twice.
        Unwire();
        btnWatchVideo?.onClick.Add(WatchVideo);
        btnCashDetuct?.onClick.Add(cashToRepair);
        No?.onClick.Add(dontRepair);
        if (gm is not null)
        {
            gm.currentRepairShop = this;
            gm.rewardNo = RepairOffer;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.GetInParent<CarController>() is null)
            return;
        GameManager.Show(RepairPanel, false);
        GameManager.Show(RewardPanel, false);
        GameManager.Show(warningPopUp, false);
        Unwire();
        if (gm is not null)
        {
            // Another garage may have taken the slot since, so it is emptied only while it still
            // names this one.
            if (gm.currentRepairShop == this)
                gm.currentRepairShop = null;
            gm.rewardNo = 0;
        }
    }

    void Unwire()
    {
        btnWatchVideo?.onClick.Remove(WatchVideo);
        btnCashDetuct?.onClick.Remove(cashToRepair);
        No?.onClick.Remove(dontRepair);
    }

    /// <summary>
    /// Cash equal to the price is enough: at a price of 500, a player with 500 gets the repair and
    /// one with 499 gets the warning. A missing hub counts as too little cash.
    /// </summary>
    public void cashToRepair()
    {
        if (gm is null || gm.CheckResourceValue(GameManager.ResourceType.Cash) < amountOfRepair)
        {
            GameManager.Show(warningPopUp, true);
            StartRoutine(CloseWarningRoutine, CloseWarning());
            return;
        }

        StartRepair();
        gm.UseResource(GameManager.ResourceType.Cash, amountOfRepair);
    }

    /// <summary>
    /// Starts the work without checking or taking cash. The video button does not call this itself;
    /// it only asks for the video.
    /// </summary>
    public void watchVideoToRepair() => StartRepair();

    /// <summary>The video button: the rewarded offers play a video, and only one watched to its end starts the free work.</summary>
    void WatchVideo() => gm?.rewardManager?.ShowRewardedVideoForOffer();

    void StartRepair()
    {
        Enabled = true;
        isRepairing = true;
        Car?.RepairCar();
        GameManager.Show(RewardPanel, false);
        GameManager.Show(repairBarPanel, true);
        // The drag drops at once, but the controls stay hidden until OnUpdate sees a full bar.
        SetDrag(RollingDrag);
        garageDoor?.PlayForward();
        // Paired with the end of OnUpdate, which turns occlusion back on; a new way of ending a
        // repair must do the same.
        if (Lens is { } lens)
            lens.UseOcclusion = false;
    }

    /// <summary>
    /// Serves both the No button and the expired warning. RepairPanel stays up until the car leaves
    /// the zone.
    /// </summary>
    public void dontRepair()
    {
        GameManager.Show(RewardPanel, false);
        GameManager.Show(Controls, true);
        SetDrag(RollingDrag);
        GameManager.Show(repairBarPanel, false);
    }

    IEnumerable<Wait> CloseWarning()
    {
        yield return Wait.Seconds(WarningSeconds);
        GameManager.Show(warningPopUp, false);
        dontRepair();
    }

    void SetDrag(float drag)
    {
        if (temp?.Object.GetInParent<CarController>() is { } car)
            car.Body.Drag = drag;
    }

    protected override void OnUpdate()
    {
        if (!isRepairing || repairBar is null)
            return;
        repairBar.FillAmount += BarStepPerFrame;
        if (repairBar.FillAmount < 1f)
            return;
        isRepairing = false;
        GameManager.Show(repairBarPanel, false);
        GameManager.Show(RepairPanel, false);
        GameManager.Show(Controls, true);
        garageDoor?.PlayReverse();
        if (Lens is { } lens)
            lens.UseOcclusion = true;
        Enabled = false;
        // The hub is told last, once the panels, door, camera and per-frame step are back at rest.
        if (isLevelComplete)
            gm?.LevelComplete_Direct(1);
    }
}
