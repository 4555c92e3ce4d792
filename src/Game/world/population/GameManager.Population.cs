using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>The hub's hold on the streets' population.</summary>
public sealed partial class GameManager
{
    public WorldManager? wm;
}
