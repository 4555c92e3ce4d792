using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Shows the animated water while it is in view and the cheap drifting litter in its place while it is not.</summary>
public sealed class WaterCullOptimize : Component
{
    public SceneObject? _go_water;
    public SceneObject? _paperParticle;

    protected override void OnBecameVisible()
    {
        _go_water?.SetActive(true);
        _paperParticle?.SetActive(false);
    }

    protected override void OnBecameInvisible()
    {
        _go_water?.SetActive(false);
        _paperParticle?.SetActive(true);
    }
}
