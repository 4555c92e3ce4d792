namespace Lowtide.Game.Player;

/// <summary>The player's melee swing: the animation opens and closes the hit window, and a fallback ends it.</summary>
public sealed partial class PlayerScript
{
    public const string MeleeAttackEndCall = "MeleeAttack_End";

    /// <summary>Longer than any swing, so a swing whose animation is cut short still gives the stick back.</summary>
    const float MeleeFallbackSeconds = 2f;

    static readonly string[] SwingFrom = ["Free Movement", "Free Crouch", "AttackB"];

    /// <summary>The melee button: a punch or a swing of the weapon in hand.</summary>
    public void MeleeAttack_Start()
    {
        if (swimAnimatorValue != 0f || inDynamicAction)
            return;
        CancelIdle();
        if (!InBaseState(SwingFrom) || vtdc is not { } controller)
            return;
        controller.receiveLeftStickInput = false;
        controller.SetMeleeAttack_Start(EquippedWeapon?.W_MeleeAttackID ?? 0);
        CancelCall(MeleeAttackEndCall);
        CallLater(MeleeAttackEndCall, MeleeFallbackSeconds, MeleeAttack_End);
    }

    /// <summary>A melee swing from a designer binding, refused to the dead.</summary>
    public void SpecialMeleeAttack()
    {
        if (vtdc is { currentHealth: > 0f })
            MeleeAttack_Start();
    }

    public void MeleeAttack_End()
    {
        CancelCall(MeleeAttackEndCall);
        meleeHitting = false;
        if (vtdc is not { } controller)
            return;
        controller.SetMeleeAttack_End();
        controller.receiveLeftStickInput = true;
    }

    public void SetMeleeHittingTrue() => meleeHitting = true;

    public void SetMeleeHittingFalse() => meleeHitting = false;

    PlayerWeaponObject? EquippedWeapon =>
        CurrentEquippedWeapon >= 0 && CurrentEquippedWeapon < PlayerWeapons.Count ? PlayerWeapons[CurrentEquippedWeapon] : null;

    bool InBaseState(params string[] states)
    {
        if (animator is not { LayerCount: > 0 } a)
            return false;
        var now = a.GetCurrentState(0);
        return states.Any(now.IsName);
    }
}
