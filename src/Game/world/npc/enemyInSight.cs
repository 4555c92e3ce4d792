using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>A trigger around the player (or the player's car) that keeps the list of NPCs a gunshot would frighten.</summary>
public sealed class enemyInSight : Component
{
    public required PlayerScript playerscript;
    public bool isCar;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<EnemyAI_Alternate>() is not { } brain || brain.isDead)
            return;

        // The car's horn zone calls a waiting passenger over.
        if (isCar && brain.isProstitute && other.Object.Get<OptimizedPedestrians>() is { } passenger)
            passenger.ProstituteCall(Transform);
        if (!playerscript.enemiesInSight.Contains(other.Object))
            playerscript.enemiesInSight.Add(other.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Get<EnemyAI_Alternate>() is not null)
            playerscript.enemiesInSight.Remove(other.Object);
    }
}
