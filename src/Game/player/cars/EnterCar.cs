using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>A car's door: standing in it offers the door button, and the button's transition puts the player behind the wheel or back on foot.</summary>
public sealed partial class EnterCar : Component
{
    public const string TransitionRoutine = "EnterExit_Car_Transition";

    public SceneObject? PlayerVehicles_Holder;
    public required CarScript PlayerVehicleRoot;
    public GameManager? gm;
    public bool isLocked;
    public bool isAvailable;
    public bool DoNotUseFade;
    public SceneObject[] carControllers = [];
    public SceneObject[] enabledObjects_Enter = [], disabledObjects_Enter = [];
    public SceneObject[] enabledObjects_Exit = [], disabledObjects_Exit = [];
    public Transform? _playerPosBeforeGettingInCar;
    public SceneObject? _PlayerWhoSitIn;
    public Animator? _AnimatorOfPlayerWhoSitIn;
    public SceneObject[] enabledObjects_WhileSitting = [], disabledObjects_WhileSitting = [];
    public readonly DesignerEvent EnterCar_Events = new();
    public readonly DesignerEvent DoorTriggerEnter = new();
    public readonly DesignerEvent DoorTriggerExit = new();

    public void SetVehicleAvailability(bool val) => isAvailable = val;

    public void EnterExitCar(bool enter) => StartRoutine(TransitionRoutine, enter ? GettingIn() : GettingOut());

    /// <summary>A door is only offered while its car stands: nobody opens the door of a car going by.</summary>
    public const float StandingSpeed = 1.5f;

    /// <summary>Below this a traffic car reached at its door is held there.</summary>
    const float HoldSpeed = 3f;

    bool playerAtDoor;
    bool offered;
    bool holding;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<PlayerScript>() is null)
            return;
        playerAtDoor = true;

        // A traffic car that is all but stopped for the player stays stopped while he is at its door; one going by does not.
        holding = PlayerVehicleRoot.isAI && PlayerVehicleRoot.rg.Velocity.Length() < HoldSpeed;
        if (holding)
            PlayerVehicleRoot.BrakeForPlayer(true);
        Offer();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (playerAtDoor && !offered && other.Object.Get<PlayerScript>() is not null)
            Offer();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Get<PlayerScript>() is null)
            return;
        playerAtDoor = false;
        if (holding)
            PlayerVehicleRoot.BrakeForPlayer(false);
        holding = false;
        if (!offered || DoorButton() is not { } button)
            return;
        offered = false;
        button.Object.SetActive(false);
        button.currentCar = null;
        DoorTriggerExit.Invoke();
    }

    void Offer()
    {
        if (PlayerVehicleRoot.rg.Velocity.Length() >= StandingSpeed || DoorButton() is not { } button)
            return;
        offered = true;
        button.currentCar = Object;
        if (button.Object.Get<Button>() is { } press)
            press.Interactable = !isLocked && isAvailable;
        button.Object.SetActive(true);
        if (!isLocked)
            DoorTriggerEnter.Invoke();
    }

    CarDoorButton? DoorButton() => gm?.uicontroller?.EnterCarDoor_UI?.Get<CarDoorButton>();

    /// <summary>Applies a list: a panel animates open or shut, anything else is set to the value.</summary>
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

    static void Switch(IEnumerable<SceneObject> list, bool v)
    {
        foreach (var o in list)
            o.SetActive(v);
    }
}
