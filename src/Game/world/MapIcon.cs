using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.World;

/// <summary>A place's mark on the minimap and the world map: the icon drawn at this object's spot.</summary>
public sealed class MapIcon : Component
{
    public Icon Icon;
}
