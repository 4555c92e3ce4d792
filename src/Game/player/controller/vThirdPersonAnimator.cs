using Lowtide.Engine.Animation;
using Lowtide.Engine.Physics;

namespace Torvanix;

/// <summary>Writes the locomotion parameters each physics step and carries the hooks that start and end special animations.</summary>
public abstract partial class vThirdPersonAnimator : vThirdPersonInput
{
    const int BaseLayer = 0;

    /// <summary>Standing still this long, in seconds, plays one of the idle variations.</summary>
    const float RandomIdleSeconds = 6f;

    const int IdleVariations = 3;

    /// <summary>Switches the idle variations on when above 0.</summary>
    public float randomIdleTime;

    /// <summary>The animator layer of whole-body actions such as drawing a gun; none when the animator has no such layer.</summary>
    public int? fullBodyLayer;

    public float randomIdleCount;
    public AnimatorStateInfo baseLayerInfo;
    public AnimatorStateInfo fullBodyInfo;

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (isDead)
            DeathStep();
        if (IsDestroyed)
            return;
        UpdateAnimator();
    }

    void UpdateAnimator()
    {
        if (animator is not { Enabled: true } a)
            return;
        baseLayerInfo = a.GetCurrentState(BaseLayer);
        if (fullBodyLayer is { } layer)
            fullBodyInfo = a.GetCurrentState(layer);
        RandomIdle(a);
        a.SetBool("Strafing", strafing);
        a.SetBool("Crouch", crouch);
        a.SetBool("OnGround", isGrounded);
        a.SetFloat("GroundDistance", groundDistance);
        a.SetFloat("VerticalVelocity", verticalVelocity);
        a.SetFloat("MoveSet_ID", combatID.moveSet);
        a.SetFloat("Direction", direction);
        a.SetFloat("Speed", speed);
    }

    void RandomIdle(Animator a)
    {
        var idle = randomIdleTime > 0f && input == System.Numerics.Vector2.Zero && !strafing && !crouch
            && capsule is { Enabled: true } && isGrounded;
        if (!idle)
        {
            randomIdleCount = 0f;
            a.SetInteger("IdleRandom", 0);
            return;
        }

        randomIdleCount += Time.FixedDeltaTime;
        if (randomIdleCount <= RandomIdleSeconds)
            return;
        randomIdleCount = 0f;
        a.SetTrigger("IdleRandomTrigger");
        a.SetInteger("IdleRandom", Runtime.Random.Range(1, IdleVariations + 1));
    }

    /// <summary>Whether the base layer (or the full-body layer) is in one of the named states now.</summary>
    bool InState(params string[] states) => InLayerState(BaseLayer, states);

    bool InFullBodyState(string state) => fullBodyLayer is { } layer && InLayerState(layer, state);

    bool InLayerState(int layer, params string[] states)
    {
        if (animator is not { } a)
            return false;
        var current = a.GetCurrentState(layer);
        foreach (var state in states)
            if (current.IsName(state))
                return true;
        return false;
    }
}
