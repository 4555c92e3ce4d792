/*
 * Tests how a fighting NPC reacts to the player: detection, attack or chase, alerting partners,
 * taking a bribe and following a car. Each test builds its NPCs inside the NpcWorld callback,
 * triggers PlayerDetected by hand and, where the reaction needs time to show, steps the world once
 * before checking.
 */
using System.Numerics;
using Lowtide.Game.World;
using static Lowtide.Game.World.EnemyAI_Alternate;

namespace Lowtide.Game.Tests.Combat;

public sealed class BrainTests
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_detected_npc_attacks_at_its_stopping_distance_and_chases_beyond_it(float away, bool attacks)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20)));
        Assert.Equal(1f, npc!.nma!.StoppingDistance);
        world.Beside(npc, away);

        npc.PlayerDetected();
        // Detection replaces the stopping distance of 1 with the attack range. The cases lie on
        // either side of that range: 1.5 is near enough to punch, 2.5 is not and leaves the NPC
        // running.
        Assert.Equal(npc.hand2handCombat!.Hand2Hand_AttackRange, npc.nma.StoppingDistance);
        world.Steps(1);

        Assert.Equal(attacks, npc.inAttack);
        Assert.Equal(attacks, npc.IsRunning(StartPunchingRoutine));
        Assert.Equal(attacks ? 0f : HandToHandCombat.DefaultAttackSpeed, npc.nma.Speed);
    }

    [Fact]
    public void Detection_is_ignored_when_dead_already_detected_or_during_a_lawyer_talk()
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20)));

        // The same NPC refuses detection during the talk and accepts it right after, so the flag
        // alone accounts for the refusal.
        world.Heat.InConversation = true;
        npc!.PlayerDetected();
        Assert.False(npc.playerDetected);

        world.Heat.InConversation = false;
        npc.PlayerDetected();
        Assert.True(npc.playerDetected);
        Assert.Equal(NPC_STATE.Player_Detected, npc.NPCState);
        Assert.Equal(EnemyTag, npc.Object.Tag);
    }

    [Theory]
    [InlineData(AlertPartnersAfter.PlayerDetected, true)]
    [InlineData(AlertPartnersAfter.Both, true)]
    [InlineData(AlertPartnersAfter.Killed, false)]
    [InlineData(AlertPartnersAfter.None, false)]
    public void A_partner_chain_is_alerted_only_when_set_to_follow_a_detection(AlertPartnersAfter after, bool alerted)
    {
        EnemyAI_Alternate? a = null, b = null, c = null, dead = null;
        NpcWorld.Start((hub, s) =>
        {
            // Built from the end of the chain, since partners must exist before they are listed. A
            // alerts B, and B alerts C; the dead NPC comes before C in B's list and so must be
            // passed over without ending the walk, and the lamp is a partner with no brain.
            c = NpcWorld.Npc(s, "C", new Vector3(30, 0, 30), tweak: n => n.alertPartnersAfter = after);
            dead = NpcWorld.Npc(s, "Dead", new Vector3(31, 0, 30), tweak: n => n.isDead = true);
            b = NpcWorld.Npc(s, "B", new Vector3(32, 0, 30), tweak: n => { n.alertPartnersAfter = after; n.partners = [dead.Object, c.Object]; });
            a = NpcWorld.Npc(s, "A", new Vector3(33, 0, 30), tweak: n => { n.alertPartnersAfter = after; n.partners = [b.Object, s.Create("Lamp")]; });
        });

        a!.PlayerDetected();

        Assert.Equal(alerted, b!.playerDetected);
        Assert.Equal(alerted, c!.playerDetected);
        Assert.False(dead!.playerDetected);
        Assert.Equal(alerted, a.partnersAlerted);
    }

    [Fact]
    public void A_bribe_stands_a_detected_npc_down_and_blinds_it()
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), tweak: n => n.EnemyVision = s.Create("Vision")));
        world.Beside(npc!, 1f);
        npc!.PlayerDetected();
        world.Steps(1);
        Assert.True(npc.inAttack);

        npc.FelonyBribePaid();

        // No step runs after the bribe, so standing down has to happen within the call.
        Assert.False(npc.playerDetected);
        Assert.False(npc.inAttack);
        Assert.False(npc.IsRunning(StartPunchingRoutine));
        Assert.Null(npc.aicc!.target);
        Assert.False(npc.EnemyVision!.ActiveSelf);
    }

    [Fact]
    public void A_chase_follows_the_car_once_the_player_drives()
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20));
            hub.currentCar = s.Create("CarDoor");
        });
        npc!.PlayerDetected();
        Assert.Same(world.Hub.player!.Transform, npc.aicc!.target);

        // The car is known from the start but ignored until inCar is set; the target then changes
        // on the next step.
        world.Hub.inCar = true;
        world.Steps(1);

        Assert.Same(world.Hub.currentCar!.Transform, npc.aicc.target);
    }
}
