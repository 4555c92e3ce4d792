using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>
/// A fuel station on the road: a car that drives in is braked and offered a refill for cash, for a video or none;
/// a refill runs the pump while the gauge fills and hands the car back when the tank is full.
/// </summary>
public sealed class FuelStation : Component
{
    public const string UnlockKey = "UnlockGasStation";
    public const string CloseWarningRoutine = "closeWarning";
    const float StopDrag = 5f;
    const float RollingDrag = 0.05f;
    const float WarningSeconds = 3f;
    const int GasOffer = 4;

    public SceneObject? GasParentPanel;
    public SceneObject? GasStationPopUp;
    public SceneObject? fillGasPanel;
    public SceneObject? warningPanel;
    public Image? gasBar;
    public Button? Yes;
    public Button? No;
    public Button? videoDetuct;
    public SceneObject? CarControls;
    public float refillSpeed = 1f;
    public float RefillCost;
    public GameManager? gm;
    public bool isRefilling;
    public bool isLevelComplete;
    public Collider? temp;

    CarController? Car => temp?.Object.GetInParent<CarController>();

    /// <summary>The car's controls as the scene names them, else the play screens' own.</summary>
    SceneObject? Controls => CarControls ?? gm?.uicontroller?.vehicleControls;

    protected override void OnCreate()
    {
        gm ??= GameManager.Instance;

        // The per-frame step runs only while a refill is under way.
        Enabled = false;
        if (Runtime.Preferences.GetInt(UnlockKey) != 1)
            return;
        if (Object.Get<BoxCollider>() is { } zone)
            zone.Enabled = true;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Object.SetActive(true);
    }

    public void UnlockGasStationCall() => Runtime.Preferences.SetInt(UnlockKey, 1);

    public void SetLevelComplete(bool value) => isLevelComplete = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetInParent<CarController>() is not { } car)
            return;
        temp = other;
        GameManager.Show(GasParentPanel, true);
        GameManager.Show(GasStationPopUp, true);
        GameManager.Show(Controls, false);
        car.Body.Drag = StopDrag;

        // Bound afresh on every visit, and only once: a press is one refill however often the car came by.
        Unwire();
        Yes?.onClick.Add(cashFillTank);
        videoDetuct?.onClick.Add(WatchVideo);
        No?.onClick.Add(DontRefill);
        if (gm is not null)
        {
            gm.currentFuelStation = this;
            gm.rewardNo = GasOffer;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.GetInParent<CarController>() is not { } car)
            return;
        if (Object.Get<CarFuelStation>() is { } pump)
            Destroy(pump);
        Car?.StartEngine();
        GameManager.Show(GasParentPanel, false);
        GameManager.Show(fillGasPanel, false);
        GameManager.Show(warningPanel, false);
        Unwire();
        if (gm is not null)
        {
            if (gm.currentFuelStation == this)
                gm.currentFuelStation = null;
            gm.rewardNo = 0;
        }
    }

    void Unwire()
    {
        Yes?.onClick.Remove(cashFillTank);
        videoDetuct?.onClick.Remove(WatchVideo);
        No?.onClick.Remove(DontRefill);
    }

    public void cashFillTank()
    {
        if (gm is null || gm.CheckResourceValue(GameManager.ResourceType.Cash) < RefillCost)
        {
            GameManager.Show(warningPanel, true);
            StartRoutine(CloseWarningRoutine, CloseWarning());
            return;
        }

        StartRefill();
        gm.UseResource(GameManager.ResourceType.Cash, RefillCost);
    }

    public void VideoFillTank() => StartRefill();

    /// <summary>The video button: the rewarded offers play a video, and only one watched to its end starts the free work.</summary>
    void WatchVideo() => gm?.rewardManager?.ShowRewardedVideoForOffer();

    void StartRefill()
    {
        Enabled = true;
        Object.Add(new CarFuelStation { RefillSpeed = refillSpeed });
        GameManager.Show(GasStationPopUp, false);
        Car?.StartEngine();
        Time.TimeScale = 1f;
        isRefilling = true;
        GameManager.Show(fillGasPanel, true);
        SetDrag(RollingDrag);
    }

    public void DontRefill()
    {
        GameManager.Show(GasStationPopUp, false);
        GameManager.Show(Controls, true);
        Car?.StartEngine();
        if (Car is { } car)
            car.Body.Constraints = RigidbodyConstraints.None;
        Time.TimeScale = 1f;
        SetDrag(RollingDrag);
    }

    IEnumerable<Wait> CloseWarning()
    {
        yield return Wait.Seconds(WarningSeconds);
        GameManager.Show(warningPanel, false);
        DontRefill();
    }

    void SetDrag(float drag)
    {
        if (Car is { } car)
            car.Body.Drag = drag;
    }

    protected override void OnUpdate()
    {
        if (!isRefilling || Car is not { } car || gasBar is null)
            return;
        gasBar.FillAmount = car.FuelTank / car.FuelTankCapacity;
        if (gasBar.FillAmount < 1f)
            return;
        isRefilling = false;
        GameManager.Show(GasParentPanel, false);
        GameManager.Show(Controls, true);
        if (isLevelComplete)
            gm?.LevelComplete_Direct(1);
    }
}
