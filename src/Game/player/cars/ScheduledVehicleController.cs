using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The vehicle controller stepped by the game's one scheduler, in order with the rest of the street, instead of on its own.</summary>
public sealed class ScheduledVehicleController : Engine.Vehicles.VehicleController, IUpdateable
{
    GameLogic? gl;

    protected override void OnCreate() => gl = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>()?.gl;

    protected override void OnEnable() => gl?.RegisterUpdateObject(this);

    protected override void OnDisable() => gl?.DeRegisterUpdateObject(this);

    protected override void OnPhysicsStep()
    {
    }

    public void OnUpdate(float dt) => Simulate(dt);
}
