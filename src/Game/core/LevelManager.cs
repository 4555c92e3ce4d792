using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Core;

/// <summary>One mission: its marker in the world, its state and progress keys, its objectives and its rewards.</summary>
public sealed partial class LevelManager : Component
{
    public const string DefaultShortfallText = "You need the following items to start this mission:";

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

    public string LevelTitle = "";
    public string[] LevelDescription = [];

    /// <summary>The next description page to show.</summary>
    public int descriptionIndex;

    /// <summary>The description panel; a child holds the typewriter and its text.</summary>
    public SceneObject? LevelDescription_Panel;

    public SceneObject? completedM;
    public SceneObject? newMission;

    /// <summary>The mission's own objects, shown when it starts.</summary>
    public SceneObject? LevelDesignSet;

    /// <summary>Taken up as running at start-up, so its description is shortened.</summary>
    public bool isDirectStarted;

    public GameManager.SpawnState levelStartPlayerSpawnState = GameManager.SpawnState.DontOverride;
    public Transform? customSpawnPoint;
    public string insufficientRequirementsText = DefaultShortfallText;
    public GameManager.ResourceRequirements[] resourceRequirements = [];

    /// <summary>Gives the player the controls when the mission starts.</summary>
    public bool enablePlayerControl = true;

    public bool UpdateSummaryPoint;
    public string SummaryPoint = "";

    /// <summary>The first point of interest, shown when the mission starts.</summary>
    public SceneObject? nextPOI;

    public readonly DesignerEvent OnLevelStart = new();
    public Button? NextButt;
    public Button? YesButt;
    public Button? NoButt;
    public Button? OkButt;

    public int enemiesDefeated;
    public int levelEnemies;
    public bool allKilledComplete;

    public GameManager.PlayerInventory[] levelCompleteRewards = [];
    public GameManager.SpawnState levelCompletePlayerSpawnState = GameManager.SpawnState.Default;
    public GameManager.SpawnState levelFailPlayerSpawnState = GameManager.SpawnState.Default;
    public bool useObjectivesForLevelComplete;
    public List<LevelObjectives> levelObjectives = [];
    public readonly DesignerEvent levelCompleteEvent = new();
    public readonly DesignerEvent levelFailEvent = new();
    public LevelManager[] unlockMainStoryMissions = [];
    public LevelManager[] unlockSideMissions = [];

    public GameManager? gm;

    /// <summary>The zone in which the player takes the mission up.</summary>
    public BoxCollider? MarkerZone => Object.Get<BoxCollider>();

    protected override void OnCreate()
    {
        gm = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        PrepareDescription();
    }

    /// <summary>Writes whether the mission is unlocked under its type's key.</summary>
    public void SetMissionState(bool unlocked) =>
        Runtime.Preferences.SetInt(MissionKeys.Unlocked(levelType, LevelNo), unlocked ? 1 : 0);

    /// <summary>The objective of that exact name, or none.</summary>
    public LevelObjectives? FindObjective(string name) => levelObjectives.Find(o => o.objectiveName == name);

    partial void PrepareDescription();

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
