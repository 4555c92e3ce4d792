using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>One mission: its marker in the world, its state and progress keys, its objectives and its rewards.</summary>
public sealed class LevelManager : Component
{
    public enum LevelStatus
    {
        Active = 0,
        Completed = 1,
        Locked = 2,
        Unlocked = 3,
        New = 4,
    }

    public enum LevelType
    {
        MainStory = 0,
        SideMission = 1,
    }

    public LevelStatus levelStatus;
    public LevelType levelType;

    /// <summary>The number in the mission's preference keys.</summary>
    public int LevelNo;

    /// <summary>The mission's own objects, shown when it starts.</summary>
    public SceneObject? LevelDesignSet;

    /// <summary>Taken up as running at start-up, so its description is shortened.</summary>
    public bool isDirectStarted;

    public GameManager.SpawnState levelStartPlayerSpawnState = GameManager.SpawnState.DontOverride;
    public Transform? customSpawnPoint;
    public GameManager.ResourceRequirements[] resourceRequirements = [];
    public GameManager.PlayerInventory[] levelCompleteRewards = [];
    public GameManager.SpawnState levelCompletePlayerSpawnState = GameManager.SpawnState.Default;
    public GameManager.SpawnState levelFailPlayerSpawnState = GameManager.SpawnState.Default;
    public List<LevelObjectives> levelObjectives = [];

    public GameManager? gm;

    /// <summary>The zone in which the player takes the mission up.</summary>
    public BoxCollider? MarkerZone => Object.Get<BoxCollider>();

    protected override void OnCreate() => gm = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();

    /// <summary>Writes whether the mission is unlocked under its type's key.</summary>
    public void SetMissionState(bool unlocked) =>
        Runtime.Preferences.SetInt(MissionKeys.Unlocked(levelType, LevelNo), unlocked ? 1 : 0);

    /// <summary>One objective of the mission, advanced by gains and counts of the same name.</summary>
    public sealed class LevelObjectives
    {
        public string objectiveName = "";
        public float currentValue;
        public float requiredValue;

        /// <summary>The objective counts for the completion check.</summary>
        public bool levelCompleteIfFulfilled;

        public PI_UIElements UIElements = new();

        /// <summary>Invoked when the current value reaches the required one exactly.</summary>
        public readonly DesignerEvent onFulfilledEvent = new();

        public sealed class PI_UIElements
        {
            public SceneObject? resourceUI;
            public Text? resourceUIText;
            public string resourceUITextPrefix = "";
            public string resourceUITextSuffix = "";
        }
    }
}
