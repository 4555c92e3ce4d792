using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Core;

/// <summary>
/// The hub of the open world: it restores what was saved, rebuilds every mission's state, places the player and
/// holds the references and slots the rest of the game shares. Other components find it as "GameManager".
/// </summary>
public sealed partial class GameManager : Component
{
    public const string ObjectName = "GameManager";
    const string AntialiasingKey = "Antialiasing";

    /// <summary>The hub comes alive before every other component of its scene, which read its state from their start.</summary>
    const int HubCreateOrder = -1000;

    public enum SpawnState
    {
        Default = 0,
        LastPosition = 1,
        Hospital = 2,
        PoliceStation = 3,
        Custom = 4,
        DontOverride = 5,
    }

    public enum ViewType
    {
        TP = 0,
        TD = 1,
        FPS = 2,
    }

    public SceneObject? playerObject;
    public PlayerScript? player;
    public SceneObject? player_Cam;
    public SceneObject? FPS_Cam;
    public SceneObject? car_Cam;

    // The free-roam dialogue point and the dialogue slot: the hub only shows, hides and clears them,
    // so any component serves until the dialogue points have a type of their own.
    public Component? NoActiveMissionPoint;
    public Component? currentAreaOfBreak;

    public ViewType viewType = ViewType.TP;
    public LevelManager? currentLevelManager;
    public GameLogic? gl;
    public List<PlayerInventory> playerInventory = [];

    /// <summary>Anti-aliasing switch read at start-up: 0 off, anything else on.</summary>
    public int AA;

    /// <summary>Every mission in mission-number order: mission N is element N-1.</summary>
    public List<LevelManager> allMissions = [];

    public LevelManager[] mainStoryMissions = [];
    public LevelManager[] sideMissions = [];

    protected override int CreateOrder => HubCreateOrder;

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            // The first hub stays the hub.
            Destroy(Object);
            return;
        }

        Instance = this;
        RestoreSavedResources();
        GameManagerInitialization();
        WatchIntros();
        AA = Runtime.Preferences.GetInt(AntialiasingKey);
        SetGraphics();
        Runtime.Screen.NeverSleep = true;
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        RememberLightmaps();
    }

    // Objects that outlive the open world reach the hub through Instance, so a hub that is gone must not answer.
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
