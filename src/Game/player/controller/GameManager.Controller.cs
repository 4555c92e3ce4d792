using Torvanix;

namespace Lowtide.Game.Core;

/// <summary>What the hub tells the player's controller.</summary>
public sealed partial class GameManager
{
    partial void PauseController(int val) => playerObject?.Get<vThirdPersonMotor>()?.PauseGame(val);
}
