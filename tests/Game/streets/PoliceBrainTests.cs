/*
 * Joins a real police NPC to a real FelonySystem and checks both directions: detection adds the
 * officer to the chase, and a paid bribe makes him lose the player, empties the chase and clears
 * the heat.
 */
using System.Numerics;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class PoliceBrainTests
{
    [Fact]
    public void An_officer_who_detects_the_player_joins_the_chase_and_a_paid_bribe_sends_him_off_and_cools_the_heat()
    {
        FelonySystem? heat = null;
        EnemyAI_Alternate? officer = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            heat = s.Create("Felony").Add(new FelonySystem { gm = hub });
            // The officer reports to the felony system through the hub, so this link must exist
            // before he detects anyone.
            hub.fs = heat;
            officer = NpcWorld.Npc(s, "Officer", new Vector3(60f, 0f, 60f), tweak: b => b.NPCType = EnemyAI_Alternate.NpcType.Police);
        });
        heat!.IncreaseHeatLevel(FelonySystem.MeleeHeat);
        Assert.Equal(FelonySystem.MeleeHeat, heat.current_heatLevel);

        officer!.PlayerDetected();
        Assert.Equal(1, heat.PoliceNoAfterVoss);

        heat.FreeMeFromPolice(1f);

        Assert.False(officer.playerDetected);
        Assert.Equal(0, heat.PoliceNoAfterVoss);
        Assert.Equal(0f, heat.current_heatLevel);
    }
}
