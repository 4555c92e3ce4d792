using Lowtide.Game.Services;

namespace Lowtide.Game.Core;

/// <summary>Every mission's state rebuilt from the store at start-up, and the running mission chosen.</summary>
public sealed partial class GameManager
{
    const string MissionStartedStage = "Started";

    /// <summary>Runs once, from start-up: marks, shows and hides the missions, takes up the running one, places the player.</summary>
    public void GameManagerInitialization()
    {
        var prefs = Runtime.Preferences;
        RebuildStoryMissions();
        RebuildSideMissions();

        // Until mission 1 has been completed once, every start of the open world runs it.
        if (prefs.GetInt(MissionKeys.Level1CompletedOnce) == 0)
            currentActiveLevel = 1;

        if (RunningMission() is { } running)
        {
            if (running.levelStatus != LevelManager.LevelStatus.Locked)
                TakeUp(running);
        }
        else if (currentActiveLevel == 0)
        {
            NoActiveMissionPoint?.Object.SetActive(true);
            currentAreaOfBreak = null;
        }

        if (currentActiveLevel == 0)
            SpawnPlayer(spawnState);

        Analytics.LevelProgression(MissionStartedStage, currentLEvelNoForAnalytic);
    }

    void RebuildStoryMissions()
    {
        var prefs = Runtime.Preferences;
        const LevelManager.LevelType Story = LevelManager.LevelType.MainStory;
        for (var i = 0; i < mainStoryMissions.Length; i++)
        {
            var mission = mainStoryMissions[i];
            if (i == 0)
            {
                // The first mission is unlocked on every start.
                ShowMarker(mission);
                prefs.SetInt(MissionKeys.Unlocked(Story, mission.LevelNo), 1);
            }

            if (prefs.GetInt(MissionKeys.Completed(Story, mission.LevelNo)) == 1)
            {
                mission.levelStatus = LevelManager.LevelStatus.Completed;
                SetMarkerZone(mission, false);
                mission.Object.SetActive(false);
            }
            else if (prefs.GetInt(MissionKeys.Unlocked(Story, mission.LevelNo)) == 1)
            {
                ShowMarker(mission);
            }
        }
    }

    void RebuildSideMissions()
    {
        var prefs = Runtime.Preferences;
        const LevelManager.LevelType Side = LevelManager.LevelType.SideMission;
        foreach (var mission in sideMissions)
        {
            // A completed side mission is hidden; its zone stays as the scene set it.
            if (prefs.GetInt(MissionKeys.Completed(Side, mission.LevelNo)) == 1)
            {
                mission.levelStatus = LevelManager.LevelStatus.Completed;
                mission.Object.SetActive(false);
            }
            else if (prefs.GetInt(MissionKeys.Unlocked(Side, mission.LevelNo)) == 1)
            {
                ShowMarker(mission);
            }
        }
    }

    /// <summary>Shows or hides every mission marker but the running mission's.</summary>
    public void ToggleLevelPointsState(bool state)
    {
        var running = RunningMission();
        foreach (var mission in allMissions)
        {
            if (mission == running)
                continue;
            SetMarkerZone(mission, state);
            mission.Object.SetActive(state);
        }
    }

    /// <summary>Back to free roam at the default points; the restart and main-menu actions call it before they load.</summary>
    public void ResetLevelState()
    {
        spawnState = SpawnState.Default;
        currentActiveLevel = 0;
    }

    /// <summary>From now on start-up no longer forces the first mission. Bound to the first mission's completion.</summary>
    public void FirstLevelCompleted() => Runtime.Preferences.SetInt(MissionKeys.Level1CompletedOnce, 1);

    /// <summary>Mission <see cref="currentActiveLevel"/>, or none in free roam or when the list has no such mission.</summary>
    LevelManager? RunningMission()
    {
        var index = currentActiveLevel - 1;
        if (currentActiveLevel <= 0)
            return null;
        if (index < allMissions.Count)
            return allMissions[index];
        Runtime.Log.Warning($"{Object.Path}: mission {currentActiveLevel} is running but the hub lists {allMissions.Count}.");
        return null;
    }

    /// <summary>The running mission at start-up: its design set out, its marker gone; it places the player when it starts.</summary>
    void TakeUp(LevelManager mission)
    {
        SetMarkerZone(mission, false);
        if (mission.Transform.ChildCount > 0)
            mission.Transform.GetChild(0).Object.SetActive(false);
        mission.LevelDesignSet?.SetActive(true);
        currentLevelManager = mission;
        mission.isDirectStarted = true;
        spawnState = mission.levelStartPlayerSpawnState;
        NoActiveMissionPoint?.Object.SetActive(false);
    }

    static void ShowMarker(LevelManager mission)
    {
        mission.levelStatus = LevelManager.LevelStatus.New;
        SetMarkerZone(mission, true);
        mission.Object.SetActive(true);
    }

    static void SetMarkerZone(LevelManager mission, bool enabled)
    {
        if (mission.MarkerZone is { } zone)
            zone.Enabled = enabled;
    }
}
