using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>
/// The takedowns: a knock-out from behind, or a counter knock-out from the front, chosen by how the target faces.
/// The target loses its legs and collider for good and plays its side of the move; its animation finishes it.
/// </summary>
public sealed partial class PlayerScript
{
    public const string KnockOutEndCall = "KnockOutAttackEnd";
    public const string CounterKnockOut1EndCall = "CounterKnockOutAttack1End";
    public const string CounterKnockOut2EndCall = "CounterKnockOutAttack2End";
    public const string TargetKnockOutState = "GetKnockOutAnim1";
    public const string TargetCounterState = "GetCounterKnockOutAnim1";
    public const string TargetCounter2State = "GetCounterKnockOut2Anim1";
    const string FreeMovement = "Free Movement";
    const string FreeCrouch = "Free Crouch";

    /// <summary>How long each move holds the stick; longer than the animations on both sides.</summary>
    const float KnockOutSeconds = 5f;
    const float CounterSeconds = 3f;
    const float Counter2Seconds = 2f;

    /// <summary>How far short of the target the player stops, by move and stance.</summary>
    const float KnockOutReach = 0.6f;
    const float CounterReach = 0.5932034f;
    const float CounterCrouchReach = 0.3f;
    const float Counter2Reach = 1f;
    const float Counter2CrouchReach = 0.8f;

    /// <summary>The counter leaves the target turned a little from the player, ready to be struck.</summary>
    const float CounterTurn = 30f;
    const float CounterFade = 0.3f;

    /// <summary>The knock-out turns the target its back to the player.</summary>
    const float KnockOutTurn = 180f;

    /// <summary>The special-attack button: a knock-out when the target faces away, a counter when it faces the player.</summary>
    public void SpecialAttack()
    {
        if (vtdc is not { currentHealth: > 0f } || saz?.currentTarget is not { } target)
            return;
        var me = _transform ?? Transform;
        me.LookAt(target.Transform.Position with { Y = me.Position.Y });
        if (Takedown.IsKnockOut(me.LocalEulerAngles.Y, target.Transform.LocalEulerAngles.Y))
            KnockOutAttackStart();
        else
            CounterKnockOutAttack1Start();
    }

    public void KnockOutAttackStart()
    {
        if (BeginTakedown(KnockOutTurn, "EnemyVision") is not { } target)
            return;
        if (InBaseState(FreeMovement, FreeCrouch))
            StepTowards(target, FlatDistance(target) - KnockOutReach);
        DisarmTarget(target);
        target.Get<Animator>()?.Play(TargetKnockOutState);
        vtdc?.SetKnockoutStart();
        CallLater(KnockOutEndCall, KnockOutSeconds, KnockOutAttackEnd);
    }

    public void KnockOutAttackEnd()
    {
        vtdc?.SetKnockoutEnd();
        EndTakedown();
    }

    public void CounterKnockOutAttack() => CounterKnockOutAttack1Start();

    public void CounterKnockOutAttack1Start()
    {
        if (BeginTakedown(CounterTurn, "EnemyVision") is not { } target)
            return;
        var reach = InBaseState(FreeMovement) ? CounterReach : InBaseState(FreeCrouch) ? CounterCrouchReach : (float?)null;
        if (reach is { } r)
            StepTowards(target, Distance(target) - r);
        DisarmTarget(target);
        target.Get<Animator>()?.CrossFade(TargetCounterState, CounterFade);
        vtdc?.SetCounterKnockoutStart();
        CallLater(CounterKnockOut1EndCall, CounterSeconds, CounterKnockOutAttack1End);
    }

    public void CounterKnockOutAttack1End()
    {
        vtdc?.SetCounterKnockoutEnd();
        EndTakedown();
    }

    public void CounterKnockOutAttack2Start()
    {
        if (BeginTakedown(0f, "EnemyVisionFront") is not { } target)
            return;
        var reach = InBaseState(FreeMovement) ? Counter2Reach : InBaseState(FreeCrouch) ? Counter2CrouchReach : (float?)null;
        if (reach is { } r)
            StepTowards(target, Distance(target) - r);
        DisarmTarget(target);
        target.Get<Animator>()?.CrossFade(TargetCounter2State, 0f);
        vtdc?.SetCounterKnockout2Start();
        CallLater(CounterKnockOut2EndCall, Counter2Seconds, CounterKnockOutAttack2End);
    }

    public void CounterKnockOutAttack2End()
    {
        vtdc?.SetCounterKnockout2End();
        EndTakedown();
    }

    /// <summary>
    /// The checks and the facing all three moves share: a living target, a player standing or crouching; the two
    /// face each other, the target then turns by the move's amount and its vision goes dark.
    /// </summary>
    SceneObject? BeginTakedown(float targetTurn, string visionName)
    {
        if (saz?.currentTarget is not { } target || target.Get<HealthManager>() is { health: <= 0 })
            return null;
        if (!InBaseState(FreeMovement, FreeCrouch))
            return null;
        if (vtdc is { } controller)
            controller.receiveLeftStickInput = false;
        var me = _transform ?? Transform;
        me.LookAt(target.Transform.Position with { Y = me.Position.Y });
        target.Transform.LookAt(me.Position with { Y = target.Transform.Position.Y });
        var euler = target.Transform.LocalEulerAngles;
        target.Transform.LocalEulerAngles = euler with { Y = euler.Y - targetTurn };
        target.Transform.Find(visionName)?.Object.SetActive(false);
        return target;
    }

    void StepTowards(SceneObject target, float distance)
    {
        var me = _transform ?? Transform;
        me.Position += me.Forward * distance;
    }

    float FlatDistance(SceneObject target)
    {
        var a = (_transform ?? Transform).LocalPosition;
        var b = target.Transform.LocalPosition;
        return Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
    }

    float Distance(SceneObject target) => Vector3.Distance((_transform ?? Transform).LocalPosition, target.Transform.LocalPosition);

    /// <summary>The target can neither walk nor be pushed again; its body stays where the move leaves it.</summary>
    static void DisarmTarget(SceneObject target)
    {
        if (target.Get<NavAgent>() is { } agent)
            agent.Speed = 0f;
        DestroyOn<AICharacterControl>(target);
        DestroyOn<CharacterMover>(target);
        DestroyOn<CapsuleCollider>(target);
        DestroyOn<Rigidbody>(target);
        if (target.Get<Animator>() is { } animator)
            animator.ApplyRootMotion = false;
    }

    static void DestroyOn<T>(SceneObject target)
        where T : Component
    {
        if (target.Get<T>() is { } component)
            Destroy(component);
    }

    void EndTakedown()
    {
        if (vtdc is { } controller)
            controller.receiveLeftStickInput = true;
        if (saz is { } zone)
            zone.currentTarget = null;
    }
}
