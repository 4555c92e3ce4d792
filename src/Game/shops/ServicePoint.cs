using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>What a fuel station and a repair garage do alike: their three offer buttons, the price or its warning, and the car let go.</summary>
static class ServicePoint
{
    /// <summary>The drag of a car let go again: it rolls, as a car left in gear would.</summary>
    public const float RollingDrag = 0.05f;

    const float WarningSeconds = 3f;

    /// <summary>The point's offer: cash, a video or none, each button with what it does.</summary>
    public readonly record struct Offer(Button? Cash, Action OnCash, Button? Video, Action OnVideo, Button? No, Action OnNo);

    /// <summary>Bound afresh on every visit, and only once: a press is one service however often the car came by.</summary>
    public static void Wire(Offer offer)
    {
        Unwire(offer);
        offer.Cash?.onClick.Add(offer.OnCash);
        offer.Video?.onClick.Add(offer.OnVideo);
        offer.No?.onClick.Add(offer.OnNo);
    }

    public static void Unwire(Offer offer)
    {
        offer.Cash?.onClick.Remove(offer.OnCash);
        offer.Video?.onClick.Remove(offer.OnVideo);
        offer.No?.onClick.Remove(offer.OnNo);
    }

    /// <summary>
    /// Whether the cash covers the price. When it does not, the warning shows for a while under the routine's name
    /// and then the offer is turned down as if the player had said no.
    /// </summary>
    public static bool CanPay(Component point, GameManager? gm, float price, SceneObject? warning, string routine, Action turnDown)
    {
        if (gm is not null && gm.CheckResourceValue(GameManager.ResourceType.Cash) >= price)
            return true;
        GameManager.Show(warning, true);
        point.StartRoutine(routine, CloseWarning(warning, turnDown));
        return false;
    }

    static IEnumerable<Wait> CloseWarning(SceneObject? warning, Action turnDown)
    {
        yield return Wait.Seconds(WarningSeconds);
        GameManager.Show(warning, false);
        turnDown();
    }

    /// <summary>Lets the car in the zone roll again.</summary>
    public static void LetRoll(Engine.Physics.Collider? inZone)
    {
        if (inZone?.Object.GetInParent<CarController>() is { } car)
            car.Body.Drag = RollingDrag;
    }

    /// <summary>The car has left: its offer is withdrawn, and the hub's slot is cleared if this point still holds it.</summary>
    public static void Leave(GameManager? gm, Offer offer, Action clearSlot)
    {
        Unwire(offer);
        if (gm is null)
            return;
        clearSlot();
        gm.rewardNo = 0;
    }
}
