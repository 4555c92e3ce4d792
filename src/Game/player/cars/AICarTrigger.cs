using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>The space ahead of a traffic car: the car brakes while the player or his car is in it, and nodes in it count as taken.</summary>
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

    static bool IsPlayer(Collider other) =>
        other.Object.Get<PlayerScript>() is not null || other.Object.Tag == CarScript.PlayerCarTag;
}
