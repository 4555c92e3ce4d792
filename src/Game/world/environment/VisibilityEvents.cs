using Lowtide.Engine;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Tells whoever is bound to it when its object comes into view and goes out of it.</summary>
public sealed class VisibilityEvents : Component
{
    public readonly DesignerEvent becameVisible = new();
    public readonly DesignerEvent becameInvisible = new();

    protected override void OnBecameVisible() => becameVisible.Invoke();

    protected override void OnBecameInvisible() => becameInvisible.Invoke();
}
