using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// The open world's start-up wiring: the set-ups bound to it (the clock, the weather) run once, after the hub has
/// come alive and before any frame's update.
/// </summary>
public sealed class WorldStartUp : Component
{
    public readonly DesignerEvent setUp = new();

    protected override void OnCreate() => setUp.Invoke();
}
