/*
 * Gives the player his fight moves in two steps: AddStates puts parameters and states on the
 * controller, and Add then fits a trigger sphere with a PlayerAttackCheck to the right hand. The
 * moves all start from "Free Movement" and return to it. Takedowns are governed by flags that hold
 * the last pose until cleared, while swings and jabs start on a trigger and end with their clip.
 * Parameters come before the states because the transitions refer to them by name.
 */
using System.Numerics;
using Lowtide.Content.Enemies;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Vosi's side of the fist fight: the takedowns (a choke from behind, two counters from the front), a jab for the
/// bare fists, and the fist that lands it.
/// </summary>
public static class PlayerFightStates
{
    public const string KnockOut = "KnockOut";
    public const string CounterKnockOut = "CounterKnockOut";
    public const string CounterKnockOut2 = "CounterKnockOut2";
    public const string FistJab = "Fist Jab";
    public const string WeaponSwing = "Weapon Swing";
    public const string MeleeTrigger = "MyMeleeTrigger";
    public const string MeleeAttackId = "MeleeAttackID";
    public static readonly string[] TargetTags = ["Enemy", "Prop"];

    const float FistRadius = 0.14f;
    const int FistDamage = 34;

    /// <summary>Adds the moves to his controller and the fist to his hand; call once the body is built.</summary>
    public static void Add(SceneObject vosi, HumanoidRig rig)
    {
        // Without an animator there is neither a controller nor a hand bone to work on, so nothing
        // is added.
        if (vosi.Get<Animator>() is not { } animator)
            return;
        AddStates(animator.Controller, rig);
        // The PlayerScript must already be on the object, or the fist is left with no player to
        // refer to.
        var player = vosi.Get<PlayerScript>();

        // The fist rides on the hand bone, so it reaches exactly as far as the jab does.
        if (animator.GetBoneTransform(RightHand) is { } hand && hand.Object.Get<PlayerAttackCheck>() is null)
        {
            // Set on the hand object alone; its children keep the layer they had.
            hand.Object.Layer = Layers.IgnoreRaycast;
            // As a trigger the sphere reports what it overlaps without pushing it, so the fist
            // does not shove bodies as the arm moves.
            hand.Object.Add(new SphereCollider { IsTrigger = true, Radius = FistRadius, Centre = new Vector3(0f, -0.04f, 0.02f) });
            hand.Object.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 20f, Clip = FightSounds.Thud });
            hand.Object.Add(new PlayerAttackCheck
            {
                hittingObject = PlayerAttackCheck.HittingObject.specialMelee,
                ps = player,
                targetTags = [.. TargetTags],
                damage = FistDamage,
                attackClips = [FightSounds.Thud, FightSounds.Smack],
            });
        }
    }

    /// <summary>Each state or parameter already there is left alone, so the moves may be added beside others.</summary>
    public static void AddStates(AnimatorController controller, HumanoidRig rig)
    {
        // The check matters in practice: PlayerAnimator has already declared "HitReaction" by the
        // time this runs for the player.
        foreach (var flag in new[] { KnockOut, CounterKnockOut, CounterKnockOut2, "W_MeleeHitting" })
            if (controller.IndexOfParameter(flag) < 0)
                controller.AddBool(flag);
        if (controller.IndexOfParameter(MeleeAttackId) < 0)
            controller.AddInt(MeleeAttackId);
        foreach (var trigger in new[] { MeleeTrigger, "HitReaction" })
            if (controller.IndexOfParameter(trigger) < 0)
                controller.AddTrigger(trigger);

        var layer = controller.Layers[0];
        var moving = layer.FindState(OnFootAnimator.FreeMovement)!;
        // The first state stands for all three, since they are added together.
        if (layer.FindState("KnockOutAnim1") is null)
        {
            var grab = layer.AddState("KnockOutAnim1", PlayerFightClips.Grab(rig));
            var choke = layer.AddState("KnockOutAnim2", PlayerFightClips.Choke(rig));
            var lower = layer.AddState("KnockOutAnim3", PlayerFightClips.LayDown(rig));
            moving.AddTransition(grab).WhenSet(KnockOut).FadeSeconds(0.15f);
            // Grab and choke move on by exit time alone, so clearing the flag early does not cut
            // the choke short. Only the lowering looks at it, and waits there until it is cleared.
            grab.AddTransition(choke).AtExitTime(1f).FadeSeconds(0.1f);
            choke.AddTransition(lower).AtExitTime(1f).FadeSeconds(0.2f);
            lower.AddTransition(moving).WhenNotSet(KnockOut).FadeSeconds(0.3f);
        }

        // The blow lands at 0.36 s; the victim's clip keeps its guard until 0.3 s and is thrown
        // back by 0.42 s, so the two must start together.
        Hold(layer, moving, "CounterKnockOutAnim1", PlayerFightClips.Counter(rig, "CounterKnockOutAnim1", false), CounterKnockOut);
        Hold(layer, moving, "CounterKnockOut2Anim1", PlayerFightClips.Counter(rig, "CounterKnockOut2Anim1", true), CounterKnockOut2);

        // A weapon in hand swings; bare fists jab.
        if (layer.FindState(WeaponSwing) is null)
        {
            var swing = layer.AddState(WeaponSwing, NpcFightClips.Sweep(rig));
            // As fractions of the sweep's 1.1 s, damage runs from 0.44 to about 0.73 s and
            // movement is allowed from about 0.94 s.
            swing.AddBehaviour(new MeleeAttack_StateScript { characterType = MeleeAttack_StateScript.CharacterType.Player, startDamage = 0.4f, endDamage = 0.66f, allowMovementAt = 0.85f });
            // Added before the jab's transition on purpose: with an attack ID above 0 both would
            // accept the trigger, and the order is what favours the weapon. With an ID of 0 only
            // the jab qualifies.
            moving.AddTransition(swing).WhenSet(MeleeTrigger).WhenAbove(MeleeAttackId, 0f).FadeSeconds(0.06f);
            swing.AddTransition(moving).AtExitTime(1f).FadeSeconds(0.15f);
        }

        if (layer.FindState(FistJab) is null)
        {
            var jab = layer.AddState(FistJab, PlayerFightClips.Jab(rig));
            // Over 0.6 s this opens the window from about 0.19 to 0.36 s, closing as the arm
            // starts back.
            jab.AddBehaviour(new MeleeAttack_StateScript { characterType = MeleeAttack_StateScript.CharacterType.Player, startDamage = 0.32f, endDamage = 0.6f, allowMovementAt = 0.85f });
            moving.AddTransition(jab).WhenSet(MeleeTrigger).FadeSeconds(0.06f);
            jab.AddTransition(moving).AtExitTime(1f).FadeSeconds(0.12f);
        }
    }

    /// <summary>
    /// Adds a state that lasts as long as its flag, with no exit time, so a finished clip waits for
    /// the script. Returning early when the name exists also avoids a second pair of transitions.
    /// </summary>
    static void Hold(AnimatorLayer layer, AnimatorState moving, string name, AnimationClip clip, string flag)
    {
        if (layer.FindState(name) is not null)
            return;
        var state = layer.AddState(name, clip);
        moving.AddTransition(state).WhenSet(flag).FadeSeconds(0.1f);
        state.AddTransition(moving).WhenNotSet(flag).FadeSeconds(0.3f);
    }
}
