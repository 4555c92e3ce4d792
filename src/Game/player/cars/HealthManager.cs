using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>A car's health; the car itself decides what hits do to it.</summary>
public sealed class HealthManager : Component
{
    public int maxHealth = 100;
    public int health = 100;
}
