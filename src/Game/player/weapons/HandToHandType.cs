namespace Lowtide.Game.Player;

/// <summary>Which selector tray a bare-hands entry belongs to, passed with every weapon switch.</summary>
public enum HandToHandType
{
    None = 0,
    HH_MeleeRanged = 1,
    HH_Throwable = 2,
}
