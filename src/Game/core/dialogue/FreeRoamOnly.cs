using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Keeps a point of the town out of the way while a mission runs: it is there only on a free walk.</summary>
public sealed class FreeRoamOnly : Component
{
    protected override void OnStart()
    {
        if (GameManager.currentActiveLevel > 0)
            Object.SetActive(false);
    }

    /// <summary>Bound to every mission's start: a job taken up in the street puts the point away too.</summary>
    public void MissionStarted() => Object.SetActive(false);
}
