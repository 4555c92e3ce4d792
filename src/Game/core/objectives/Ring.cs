using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>A ring the player passes through once: it tells its counter and goes out.</summary>
public sealed class Ring : Component
{
    public string activatorTag = LevelManager.PlayerTag;
    public readonly DesignerEvent passed = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(activatorTag))
            return;
        passed.Invoke();
        Object.SetActive(false);
    }
}
