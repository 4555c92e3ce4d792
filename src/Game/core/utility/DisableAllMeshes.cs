using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Makes its object and everything under it invisible at the start, leaving the colliders in place.</summary>
public sealed class DisableAllMeshes : Component
{
    public Renderer[] renderers = [];

    protected override void OnStart()
    {
        renderers = [.. Object.GetAllInChildren<Renderer>(includeInactive: true)];
        foreach (var r in renderers)
            r.Enabled = false;
    }
}
