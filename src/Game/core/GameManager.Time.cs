namespace Lowtide.Game.Core;

/// <summary>Stopping and restarting game time from the hub.</summary>
public sealed partial class GameManager
{
    /// <summary>The gun shop's scene, loaded over the open world.</summary>
    const int GunShopSceneIndex = 2;

    /// <summary>0 pauses, 1 runs: the player's controller is told first, then the global time scale is set.</summary>
    public void PauseGame(int val)
    {
        PauseController(val);
        Time.TimeScale = val;
    }

    /// <summary>Bound to the gun shop's entrance.</summary>
    public void LoadGunShop() => Runtime.Scenes.Load(GunShopSceneIndex, additive: true);

    partial void PauseController(int val);
}
