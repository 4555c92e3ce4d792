using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>The hub's hold on the police heat.</summary>
public sealed partial class GameManager
{
    public FelonySystem? fs;
}
