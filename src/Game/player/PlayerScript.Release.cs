using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Game.Player;

/// <summary>A dead player lets go of the enemy in front of him, so it stops hunting a body and looks about again later.</summary>
public sealed partial class PlayerScript
{
    protected override void OnPhysicsStep()
    {
        if (saz?.currentTarget is not { } target || Object.Get<vThirdPersonMotor>() is not { currentHealth: <= 0f })
            return;
        // The brain ends a second start at once, as the player is no longer detected: only the first re-arms its vision.
        if (target.GetInParent<EnemyAI_Alternate>() is { hm.health: > 0 } enemy)
            enemy.StartResetDetection();
    }
}
