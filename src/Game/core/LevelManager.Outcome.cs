using Lowtide.Game.Services;

namespace Lowtide.Game.Core;

/// <summary>The mission's bookkeeping when the end sequences hand it over: rewards, unlocks and where the player wakes.</summary>
public sealed partial class LevelManager
{
    const string CompletedStage = "Completed";
    const string FailedStage = "Failed";

    /// <summary>Pays the rewards, unlocks the missions that follow and records the completion.</summary>
    public void OnLevelComplete()
    {
        RememberWhereThePlayerIs(levelCompletePlayerSpawnState);
        foreach (var reward in levelCompleteRewards)
            gm?.AddResource(reward.resourceName, reward.resourceValue);
        foreach (var next in unlockMainStoryMissions)
            next.SetMissionState(true);
        foreach (var next in unlockSideMissions)
            next.SetMissionState(true);
        Runtime.Preferences.SetInt(MissionKeys.Completed(levelType, LevelNo), 1);
        levelCompleteEvent.Invoke();
        GameEvents.LevelComplete(LevelTitle);
        Analytics.LevelProgression(CompletedStage, GameManager.currentLEvelNoForAnalytic);
    }

    /// <summary>Sets where the player wakes after the failure; nothing is stored.</summary>
    public void OnLevelFail()
    {
        RememberWhereThePlayerIs(levelFailPlayerSpawnState);
        levelFailEvent.Invoke();
        GameEvents.LevelFail(LevelTitle);
        Analytics.LevelProgression(FailedStage, GameManager.currentLEvelNoForAnalytic);
    }

    void RememberWhereThePlayerIs(GameManager.SpawnState next)
    {
        GameManager.spawnState = next;
        if (gm?.player is { } player)
            GameManager.lastPlayerPosition = player.Transform.Position;
    }
}
