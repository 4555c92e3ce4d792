using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>The space ahead of a traffic car: the car brakes while the player, his car or other traffic is in it, and nodes in it count as taken.</summary>
public sealed class AICarTrigger : Component
{
    /// <summary>The body's drag while braking for the player.</summary>
    public const float BrakingDrag = 5f;

    public required CarScript cs;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other))
            cs.BrakeForPlayer(true);
        else if (other.Object.Get<Nodes>() is { } node)
            node.isOccupied = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            cs.BrakeForPlayer(false);
        else if (other.Object.Get<Nodes>() is { } node)
            node.isOccupied = false;
    }

    /// <summary>
    /// The player on foot, the car he drives, or another car of the traffic; a car parked at the kerb is not in the way,
    /// even where a tight bend swings the space ahead over it.
    /// </summary>
    static bool IsPlayer(Collider other) =>
        other.Object.Get<PlayerScript>() is not null
        || (other.Object.Tag == CarScript.PlayerCarTag && other.Object.Get<CarScript>() is not { isAI: false, isDriving: false });
}
