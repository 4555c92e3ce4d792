using System.Numerics;
using Lowtide.Engine;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>A gunshot's panic: officers near the player come for him, everyone else near him is frightened.</summary>
public sealed partial class WorldManager
{
    /// <summary>Only NPCs closer than this hear the shot.</summary>
    public const float PanicRadius = 15f;

    public PlayerScript? ps;

    /// <summary>A frightened NPC that is not an officer; its brain runs its panic from here.</summary>
    public readonly DesignerEvent<EnemyAI_Alternate> panicByShooting = new();

    public void StartPanic()
    {
        if (ps is null)
            return;
        var at = ps.Transform.Position;
        foreach (var o in ps.enemiesInSight.ToList())
        {
            // A walker's brain is switched off until it notices the player, and a walker hears a shot all the same.
            if (o.Get<EnemyAI_Alternate>() is not { } brain || !brain.Object.ActiveInHierarchy || Vector3.Distance(brain.Transform.Position, at) >= PanicRadius)
                continue;
            if (brain.NPCType == EnemyAI_Alternate.NpcType.Police)
                brain.PlayerDetected();
            else
                panicByShooting.Invoke(brain);
        }
    }
}
