using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>An NPC's health, which its brain lowers at each hit.</summary>
public sealed class HealthManager : Component
{
    public int maxHealth = 100;
    public int health = 100;
}
