using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>How close an unarmed NPC comes before it punches, and how fast any detected NPC runs.</summary>
public sealed class HandToHandCombat : Component
{
    public const float DefaultAttackSpeed = 3f;

    /// <summary>The path agent's stopping distance of a detected unarmed NPC.</summary>
    public float Hand2Hand_AttackRange = 1.5f;

    /// <summary>The path speed while chasing, whatever the attack type.</summary>
    public float Hand2Hand_Attack_Speed = DefaultAttackSpeed;
}
