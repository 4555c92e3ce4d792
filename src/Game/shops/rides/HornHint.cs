/*
 * Tracks a passenger and a driven car entering the same trigger, in either order. Each arrival is
 * recorded and then runs Check, which raises the events and stops the car once both are there; the
 * car's exit undoes the stop.
 */
using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Game.Shops;

/// <summary>Near a waiting passenger: a car pulling up beside her is slowed and told to sound its horn.</summary>
public sealed class HornHint : Component
{
    public readonly DesignerEvent ConditionTrue_Events = new();
    public readonly DesignerEvent Exit_Events = new();
    public bool prostIsAvailableHere;
    public bool CarIsAvailableHere;
    public SceneObject? goProst;
    public GameManager? _gm;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(DetectingObstacles.PedestrianTag) && other.Object.Get<EnemyAI_Alternate>() is { isProstitute: true })
        {
            prostIsAvailableHere = true;
            goProst = other.Object;
            Check();
        }
        else if (ProsDropPoint.IsDrivenCar(other) && other.Object.Get<CarScript>() is not null)
        {
            // IsDrivenCar also accepts colliders on child objects; requiring CarScript on the
            // collider's own object keeps those from counting as another arrival.
            CarIsAvailableHere = true;
            Check();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ProsDropPoint.IsDrivenCar(other) || other.Object.Get<CarScript>() is null)
            return;
        CarIsAvailableHere = false;
        // Raised on the car's exit even if Check never passed, so listeners must cope without a
        // preceding ConditionTrue_Events.
        Exit_Events.Invoke();
        _gm?.CurrentCarDreaggFinish();
    }

    void Check()
    {
        // A remembered passenger who has since been deactivated does not count.
        if (!prostIsAvailableHere || !CarIsAvailableHere || goProst is not { ActiveInHierarchy: true })
            return;
        ConditionTrue_Events.Invoke();
        _gm?.StopCurrentCar();
    }
}
