using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>
/// Between missions the summary line still says what to do: where the next job waits, the story's before the side
/// jobs. A mission that starts writes its own line over it.
/// </summary>
public sealed class NextJobLine : Component
{
    public required GameManager hub;

    /// <summary>The jobs in the order they are offered, each with the place its marker stands.</summary>
    public List<(LevelManager Mission, string Place)> jobs = [];

    protected override void OnStart()
    {
        if (GameManager.currentActiveLevel != 0)
            return;
        var next = jobs.FirstOrDefault(j => j.Mission.Object.ActiveSelf && j.Mission.levelStatus != LevelManager.LevelStatus.Completed);
        if (next.Mission is { } mission)
            hub.SummaryPointUpdate($"New job: {mission.LevelTitle}, at {next.Place}");
    }
}
