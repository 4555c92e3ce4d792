using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;

namespace Lowtide.Game.Shops;

/// <summary>A passenger's drop area: the player's car pulling in is held there and offered the drop.</summary>
public sealed class ProsDropPoint : Component
{
    public SceneObject? PimpDropPanel;
    public GameManager? _gm;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsDrivenCar(other))
            return;
        GameManager.Show(PimpDropPanel, true);
        _gm?.StopCurrentCar();
        GameManager.Show(_gm?.uicontroller?.vehicleControls, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsDrivenCar(other))
            return;
        GameManager.Show(PimpDropPanel, false);
        _gm?.CurrentCarDreaggFinish();
        GameManager.Show(_gm?.uicontroller?.vehicleControls, true);
    }

    /// <summary>The player's car with someone at its wheel, found from any of its colliders.</summary>
    public static bool IsDrivenCar(Collider other) =>
        other.Object.CompareTag(CarScript.PlayerCarTag) && other.Object.GetInParent<CarScript>() is { isDriving: true };
}
