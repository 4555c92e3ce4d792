using System.Globalization;

namespace Lowtide.Game.Core;

/// <summary>The preference keys of mission progress: a prefix by mission type followed by the mission's number.</summary>
public static class MissionKeys
{
    public const string MainStoryUnlocked = "MainStoryMissionUnlocked";
    public const string MainStoryCompleted = "MainStoryMissionCompleted";
    public const string SideUnlocked = "SideMissionUnlocked";
    public const string SideCompleted = "SideMissionCompleted";

    /// <summary>1 once the first mission has been completed; until then every start runs it.</summary>
    public const string Level1CompletedOnce = "Level1CompletedOnce";

    public static string Unlocked(LevelManager.LevelType type, int levelNo) =>
        (type == LevelManager.LevelType.SideMission ? SideUnlocked : MainStoryUnlocked) + Number(levelNo);

    public static string Completed(LevelManager.LevelType type, int levelNo) =>
        (type == LevelManager.LevelType.SideMission ? SideCompleted : MainStoryCompleted) + Number(levelNo);

    static string Number(int levelNo) => levelNo.ToString(CultureInfo.InvariantCulture);
}
