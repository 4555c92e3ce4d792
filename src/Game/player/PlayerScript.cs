using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>The player character's own component: the hub and the world reach the player through it.</summary>
public sealed partial class PlayerScript : Component
{
}
