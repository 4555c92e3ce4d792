using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>
/// While the mission waits at the lawyer's: his point is told that paying him ends the job, and should the heat die
/// away before the player gets there, the job is lost, since a lawyer with nothing to clear would never end it.
/// </summary>
public sealed class LawyersHour : Component
{
    public required GameManager hub;

    bool lost;

    protected override void OnEnable() => hub.fs?._felonytriggers?.CompleteLevelOnAvailFelony();

    protected override void OnUpdate()
    {
        if (lost || hub.fs is not { current_heatLevel: <= 0f })
            return;

        // The fee, paid, takes the heat away with it: then the completion is already on its way.
        if (hub.IsRunning(GameManager.LevelCompleteRoutine))
            return;
        lost = true;
        hub.StartLevelFailed(1);
    }
}

/// <summary>Hides something shown on the screen when its owner goes.</summary>
public sealed class HideOnDisable : Component
{
    public required SceneObject shown;

    protected override void OnDisable() => shown.SetActive(false);
}
