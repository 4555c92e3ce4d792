/*
 * Fires one panic and checks who reacts to it. NpcWorld supplies the hub, the player and one
 * passer-by, who is moved to the distance under test before StartPanic is called. Police answer
 * through playerDetected, others through the panicByShooting event, which a list records here.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class PanicTests
{
    /// <summary>
    /// Fifteen metres is already too far for an officer, 14.9 is not. The friendly rows differ only
    /// in whether the brain is enabled.
    /// </summary>
    [Theory]
    [InlineData(14.9f, EnemyAI_Alternate.NpcType.Police, true, false, true)]
    [InlineData(15f, EnemyAI_Alternate.NpcType.Police, false, false, true)]
    [InlineData(10f, EnemyAI_Alternate.NpcType.Friendly, false, true, true)]
    [InlineData(10f, EnemyAI_Alternate.NpcType.Friendly, false, true, false)]
    public void A_shot_brings_near_officers_after_the_player_and_frightens_everyone_else_near_him(
        float away, EnemyAI_Alternate.NpcType type, bool detects, bool panics, bool brainOn)
    {
        WorldManager? population = null;
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            population = s.Create("World").Add(new WorldManager { gm = hub, ps = hub.player });
            npc = NpcWorld.Npc(s, "Passer-by", new Vector3(300f, 0f, 0f), tweak: b => b.NPCType = type);
        });
        world.Beside(npc!, away);

        // A passer-by still walking has its brain switched off; it hears the shot all the same.
        npc!.Enabled = brainOn;
        // Entered by hand, so that being in sight does not depend on the player's own detection.
        world.Hub.player!.enemiesInSight.Add(npc!.Object);
        var frightened = new List<EnemyAI_Alternate>();
        population!.panicByShooting.Add(frightened.Add);

        population.StartPanic();

        Assert.Equal(detects, npc.playerDetected);
        Assert.Equal(panics, frightened.Contains(npc));
    }
}
