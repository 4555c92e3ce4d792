namespace Lowtide.Game.World;

/// <summary>The brain as its street walker sees it.</summary>
public sealed partial class EnemyAI_Alternate : INpcBrain
{
    public bool IsPolice => NPCType == NpcType.Police;

    public bool IsDead => isDead;

    public bool HasDetectedPlayer => playerDetected;
}
