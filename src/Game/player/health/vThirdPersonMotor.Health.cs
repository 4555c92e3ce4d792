using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;

namespace Torvanix;

/// <summary>The player's damage entry point, the low-health offer, the HUD's health and the death check.</summary>
public abstract partial class vThirdPersonMotor
{
    public const float LowHealth = 10f;
    const int HealthOffer = 2;

    /// <summary>Every hit the player takes on foot: the health drops at once and a death is handled here.</summary>
    public void CustomDamage(int value)
    {
        currentHealthRecoveryDelay = healthRecoveryDelay;
        currentHealth -= value;
        if (PlayerHealthBar.instance is { } bar)
        {
            bar.Flash();
            bar.GetHealth(currentHealth);
        }

        animator?.SetInteger("Recoil_ID", 1);
        if (currentHealth <= LowHealth && !RewardedAdManager.isLHShownOnce)
        {
            GameManager.Instance?.ShowRewardedPanel(HealthOffer);
            RewardedAdManager.isLHShownOnce = true;
        }

        CheckHealth();
    }

    /// <summary>Puts the health on the HUD: the slider and the bar's fill alike, so a revive shows a full bar.</summary>
    public void UpdateHealthHUD() => PlayerHealthBar.instance?.Show(currentHealth);

    /// <summary>The first check that finds no health left kills the player and starts the death sequence.</summary>
    public void CheckHealth()
    {
        if (currentHealth > 0 || isDead)
            return;
        Object.SendMessage("DropRightWeapon");
        Object.SendMessage("DropLeftWeapon");
        tpCamera?.ClearTargetLockOn();
        isDead = true;
        ps?.CancelIdle();
        (ps?.gm ?? GameManager.Instance)?.StartWasted();
    }
}
