using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>The health of an NPC or a car, which its own component lowers at each hit.</summary>
public sealed class HealthManager : Component
{
    public int maxHealth = 100;
    public int health = 100;
}
