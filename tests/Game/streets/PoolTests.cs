/*
 * Checks that a pedestrian node's pool gives out a walker who is alive and, if he is an officer,
 * while there is still room under the police cap. The one theory builds a manager, a put-away
 * walker with his brain and a node whose pool holds just him, then asks the node once.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class PoolTests
{
    [Theory]
    [InlineData(EnemyAI_Alternate.NpcType.Friendly, false, 0, true)]
    [InlineData(EnemyAI_Alternate.NpcType.Friendly, true, 0, false)]
    [InlineData(EnemyAI_Alternate.NpcType.Police, false, 1, true)]
    [InlineData(EnemyAI_Alternate.NpcType.Police, false, 2, false)]
    public void A_node_hands_out_neither_the_dead_nor_officers_over_the_police_cap(
        EnemyAI_Alternate.NpcType type, bool dead, int policeOut, bool handedOut)
    {
        Nodes? node = null;
        OptimizedPedestrians? walker = null;
        NpcWorld.Start((hub, s) =>
        {
            // The police cap is 2, so with one officer out the pool still gives the second, and
            // with two out it gives null.
            var population = s.Create("World").Add(new WorldManager { gm = hub, gl = hub.gl, MaxPoliceNPCSpawn = 2, maxPedestrians = 5, currentPoliceNPC = policeOut });
            var brain = NpcWorld.Npc(s, "Passer-by", new Vector3(-80f, 0f, 80f), tweak: b => (b.NPCType, b.isDead) = (type, dead));
            brain.Object.SetActive(false);
            walker = brain.Object.Add(new OptimizedPedestrians { _cacheRigidbody = brain.Object.Add(new Rigidbody { IsKinematic = true }), eai = brain });
            node = s.Create("Corner").Add(new Nodes { nodeType = Nodes.NodeType.Pedestrian, wm = population, pooledObjects = [walker] });
        });

        Assert.Equal(handedOut ? walker : null, node!.GetPooledNPC());
    }
}
