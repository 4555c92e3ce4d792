using Lowtide.Game.Player;

namespace Lowtide.Game.Core;

/// <summary>Freezing and freeing the player for panels, conversations and mission starts.</summary>
public sealed partial class GameManager
{
    /// <summary>True freezes the player where it stands, false frees it; freezing also ends an auto-run.</summary>
    public void LockUnlockPlayerMovement(bool locked) => player?.LockMovement(locked);
}
