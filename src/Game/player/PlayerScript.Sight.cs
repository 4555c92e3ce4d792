using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>The NPCs near the player, whom a gunshot frightens.</summary>
public sealed partial class PlayerScript
{
    public readonly List<SceneObject> enemiesInSight = [];
}
