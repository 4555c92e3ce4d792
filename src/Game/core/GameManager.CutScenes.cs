namespace Lowtide.Game.Core;

/// <summary>The hub's side of the missions' intros: the skip button, and the streets refilled once an intro is over.</summary>
public sealed partial class GameManager
{
    /// <summary>The skip button of an intro: it cuts the running mission's animated intro short.</summary>
    public void SkipCutScene()
    {
        if (RunningMission() is { } mission)
            mission.SkipCutScene();
    }

    /// <summary>
    /// An intro plays over an empty town; once it is over the population counters start from nothing, so the
    /// walkers and the traffic fill the streets around the player again.
    /// </summary>
    void WatchIntros()
    {
        foreach (var mission in allMissions)
            mission.IntroEnded += () => wm?.ResetStreetCounts();
    }
}
