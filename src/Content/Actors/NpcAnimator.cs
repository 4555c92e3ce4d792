using Lowtide.Engine.Animation;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Content.Actors;

/// <summary>
/// What a fighting NPC's animator adds to walking: the punches, swings, aim and fire its brain triggers, the flinch
/// and the fall, panic, and its side of the player's takedowns. Blows open their hit window through the melee state script.
/// </summary>
public static class NpcAnimator
{
    public const string PunchA = "PunchA";
    public const string PunchB = "PunchB";
    public const string SwingA = "SwingA";
    public const string SwingB = "SwingB";
    public const string Aim = "Aim";
    public const string Fire = "Fire";
    public const string GetHit = "GetHit";
    public const string Dead = "Dead";
    public const string Panic = "Panic";
    public const string Terrified = "Terrified";
    public const string Apologize = "Apologize";
    public const string CallPolice = EnemyAI_Alternate.CallPoliceReaction;

    /// <summary>What a walker may do when a gun goes off near it: panic, cower, beg, or ring the police.</summary>
    public static readonly string[] PanicReactions = [Panic, Terrified, Apologize, CallPolice];
    public const string StartAnim = "StartAnim";
    public const string CustomWalk = "CustomWalk";
    public const string Forward = "Forward";

    public static readonly string[] ClubSwings = [SwingA, SwingB];

    /// <summary>Adds the fight to a model's controller; every NPC of the model shares it.</summary>
    public static void AddFight(AnimatorController controller, HumanoidRig rig)
    {
        controller.AddBool(StartAnim).AddBool(CustomWalk).AddBool(Aim).AddBool(Panic).AddBool(Dead)
            .AddTrigger(Fire).AddTrigger(GetHit).AddTrigger(PunchA).AddTrigger(PunchB).AddTrigger(SwingA).AddTrigger(SwingB)
            .AddFloat(Forward);
        var layer = controller.Layers[0];
        var moving = layer.FindState(OnFootAnimator.FreeMovement)!;

        var blows = new[]
        {
            Blow(layer, moving, PunchA, NpcFightClips.Jab(rig), 0.36f, 0.62f, 0.8f),
            Blow(layer, moving, PunchB, NpcFightClips.Hook(rig), 0.4f, 0.64f, 0.8f),
            Blow(layer, moving, SwingA, NpcFightClips.Overhead(rig), 0.42f, 0.66f, 0.85f),
            Blow(layer, moving, SwingB, NpcFightClips.Sweep(rig), 0.42f, 0.66f, 0.85f),
        };

        var aim = layer.AddState(Aim, NpcFightClips.Aim(rig));
        moving.AddTransition(aim).WhenSet(Aim).FadeSeconds(0.2f);
        aim.AddTransition(moving).WhenNotSet(Aim).FadeSeconds(0.25f);
        var fire = layer.AddState(Fire, NpcFightClips.Fire(rig));
        aim.AddTransition(fire).WhenSet(Fire).FadeSeconds(0.05f);
        fire.AddTransition(aim).AtExitTime(1f).FadeSeconds(0.1f);
        fire.AddTransition(moving).WhenNotSet(Aim).FadeSeconds(0.2f);

        var hit = layer.AddState(GetHit, NpcFightClips.Flinch(rig));
        AnimatorState[] standing = [moving, .. blows, aim, fire, hit];
        foreach (var from in standing)
            from.AddTransition(hit).WhenSet(GetHit).FadeSeconds(0.05f);
        hit.AddTransition(moving).AtExitTime(1f).FadeSeconds(0.15f);

        var scared = AddFear(layer, moving, rig);
        var dead = layer.AddState(Dead, NpcFightClips.Fall(rig));
        foreach (var from in standing.Concat(scared))
            from.AddTransition(dead).WhenSet(Dead).FadeSeconds(0.1f);

        // A takedown's own state plays to the ground and stays; nothing the brain sets can stand the body up again.
        layer.AddState(PlayerScript.TargetKnockOutState, NpcFightClips.KnockedOut(rig));
        layer.AddState(PlayerScript.TargetCounterState, NpcFightClips.Countered(rig, PlayerScript.TargetCounterState, 10f));
        layer.AddState(PlayerScript.TargetCounter2State, NpcFightClips.Countered(rig, PlayerScript.TargetCounter2State, -35f));
    }

    /// <summary>
    /// The frightened states a brain plays by name: the cower, the plea, the panic and the call for the police.
    /// Each lasts while "Panic" is set and eases back to walking when it is cleared.
    /// </summary>
    public static AnimatorState[] AddFear(AnimatorLayer layer, AnimatorState moving, HumanoidRig rig)
    {
        var panic = layer.AddState(Panic, NpcFightClips.Panic(rig));
        moving.AddTransition(panic).WhenSet(Panic).FadeSeconds(0.2f);
        AnimatorState[] scared =
        [
            layer.AddState(Terrified, NpcFightClips.Terrified(rig)),
            layer.AddState(Apologize, NpcFightClips.Apologize(rig)),
            panic,
            layer.AddState(CallPolice, NpcFightClips.CallPolice(rig)),
        ];
        foreach (var state in scared)
            state.AddTransition(moving).WhenNotSet(Panic).FadeSeconds(0.3f);
        return scared;
    }

    static AnimatorState Blow(AnimatorLayer layer, AnimatorState moving, string name, AnimationClip clip, float start, float end, float free)
    {
        var state = layer.AddState(name, clip);
        state.AddBehaviour(new MeleeAttack_StateScript
        {
            characterType = MeleeAttack_StateScript.CharacterType.EnemyAlternate_AI,
            startDamage = start,
            endDamage = end,
            allowMovementAt = free,
        });
        moving.AddTransition(state).WhenSet(name).FadeSeconds(0.08f);
        state.AddTransition(moving).AtExitTime(1f).FadeSeconds(0.15f);
        return state;
    }
}
