/*
 * Checks how the player's body takes damage and dies. Player builds a world whose player has a
 * motor, a small animator and a Listener, and adds a second Listener as the attacker. The tests
 * then damage the motor directly and read the result from its fields, from the messages the
 * listeners recorded and from the components left on the player.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests;

public sealed class DeathTests
{
    /// <summary>Counts the messages a body's ragdoll and hit effects would answer.</summary>
    sealed class Listener : Component
    {
        /// <summary>
        /// Messages in order of arrival, repeats included, so a test can count them.
        /// </summary>
        public readonly List<string> heard = [];

        protected override void ReceiveMessage(string message) => heard.Add(message);
    }

    /// <summary>
    /// Start runs the set-up callback that fills the captured variables, so they are non-null by
    /// the time the tuple is returned.
    /// </summary>
    static (PlayWorld Play, vTopDownController Motor, Listener Body, Listener Attacker) Player(vCharacter.DeathBy deathBy, float health = 100f)
    {
        vTopDownController? motor = null;
        Listener? body = null;
        Listener? attacker = null;
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt("StoryVideoDisplayed", 1);
        }, (hub, s) =>
        {
            var player = hub.player!.Object;
            var animation = new AnimatorController("Player").AddBool("Dead").AddTrigger("ResetState").AddTrigger("HitReaction").AddInt("Recoil_ID");
            var layer = animation.AddLayer("Action");
            var alive = layer.AddState("Alive");
            // The fall takes 0.5 s, does not loop and is entered without a blend, so a test that
            // runs 1.5 s sees it finish.
            alive.AddTransition(layer.AddState("Dead", new AnimationClip("Fall", 0.5f, loop: false))).WhenSet("Dead").FadeSeconds(0f);
            var animator = player.Add(new Animator { Skeleton = new Skeleton([new Bone("Hips", -1, Vector3.UnitY, Quaternion.Identity)]), Controller = animation });
            motor = player.Add(new vTopDownController { currentHealth = health, deathBy = deathBy, animator = animator });
            body = player.Add(new Listener());
            attacker = s.Create("Thug").Add(new Listener());
        });
        // Marks the low-health offer as already shown; otherwise a hit that leaves little health
        // could open it and stop the clock.
        RewardedAdManager.isLHShownOnce = true;
        return (play, motor!, body!, attacker!);
    }

    /// <summary>
    /// Only death by pure animation strips the motor, script, rigidbody and animator from the
    /// player. Both ragdoll kinds keep them and lock movement instead.
    /// </summary>
    [Theory]
    [InlineData(vCharacter.DeathBy.Animation, true, 0)]
    [InlineData(vCharacter.DeathBy.AnimationWithRagdoll, false, 1)]
    [InlineData(vCharacter.DeathBy.Ragdoll, false, 1)]
    public void A_dead_player_falls_by_animation_ragdoll_or_both_and_the_death_sequence_runs(vCharacter.DeathBy deathBy, bool cleared, int ragdolls)
    {
        var (play, motor, body, _) = Player(deathBy);
        var player = motor.Object;

        motor.CustomDamage(100);
        // The first hit takes 100 health to 0. This one lands on a dead player and must not send a
        // second ragdoll message.
        motor.CustomDamage(10);
        play.Seconds(1.5f);

        Assert.True(motor.isDead);
        Assert.True(play.Hub.isFailed);
        Assert.Equal(ragdolls, body.heard.Count(m => m == vThirdPersonMotor.RagdollMessage));
        Assert.Equal(cleared, player.Get<vTopDownController>() is null);
        Assert.Equal(cleared, player.Get<PlayerScript>() is null);
        Assert.Equal(cleared, player.Get<Rigidbody>() is null);
        Assert.Equal(cleared, player.Get<Animator>() is null);
        if (!cleared)
            Assert.True(motor.LockMovement);
    }

    [Fact]
    public void A_damage_record_hurts_recoils_and_tells_the_sender_and_a_dead_player_ignores_it()
    {
        var (_, motor, body, heardBySender) = Player(vCharacter.DeathBy.Ragdoll, health: 60f);
        var sender = heardBySender.Object;
        motor.Transform.Position = Vector3.Zero;

        motor.TakeDamage(new Damage(25, sender.Transform, new Vector3(0f, 1.2f, -2f), recoilId: 3, attackName: "Jab"));

        // 60 - 25 leaves 35, so the player survives and no ragdoll is asked for.
        Assert.Equal(35f, motor.currentHealth);
        Assert.Equal(3, motor.animator!.GetInteger("Recoil_ID"));
        Assert.Contains("PlayHitSound", heardBySender.heard);
        Assert.Contains("TriggerHitParticle", body.heard);
        // The effect keeps the hit's height of 1.2 but not its z of -2: it sits on the vertical
        // line through the player, who stands at the origin.
        Assert.Equal(new Vector3(0f, 1.2f, 0f), motor.lastHitEffect!.Value.Position);
        Assert.Equal("Jab", motor.lastHitEffect.Value.AttackName);
        Assert.DoesNotContain(vThirdPersonMotor.RagdollMessage, body.heard);

        // Setting the flag by hand leaves health at 35, so any change after the next hit would
        // show that TakeDamage had not stopped at a dead player.
        motor.isDead = true;
        motor.TakeDamage(new Damage(25, sender.Transform, Vector3.Zero, activeRagdoll: true));
        Assert.Equal(35f, motor.currentHealth);
    }
}
