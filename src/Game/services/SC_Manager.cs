using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Torvanix.CharacterController;

namespace Lowtide.Game.Services;

/// <summary>
/// The two prompts that outlive every scene: the exit question the back key opens, and the rate-us prompt, which shows
/// itself by a counting rule until the player has rated.
/// </summary>
public sealed partial class SC_Manager : Component
{
    public const string ShowRateUsKey = "isShowRateUs";
    public const string PlayedLevelsKey = "PlayedLevelsCount";
    public const string LevelsUnlockedKey = "LevelsUnlocked";
    public const string CloseRoutine = "ClosePrompt";
    const float CloseSeconds = 1f;
    const int RequestsBetweenPrompts = 3;

    /// <summary>The surviving manager, if one has been created.</summary>
    public static SC_Manager? SC_Instance;

    static SC_Manager() => StaticState.Register(static () => SC_Instance = null);

    public SceneObject? RPU_Root;
    public SceneObject? RPU_Panel;
    public Button? RPU_RateButton;
    public Button? RPU_NotNowButton;

    /// <summary>Where the prompt says that the store could not be opened.</summary>
    public Text? RPU_Notice;
    public SceneObject? EP_Root;
    public SceneObject? EP_Panel;
    public Button? EP_YesButton;
    public Button? EP_NoButton;

    public int LevelsUnlocked = 1;
    public int RPU_LevelsPlayed;
    public bool ShowRateUs = true;
    public GameManager? GM;
    public vTopDownController? Player_vTDC;
    public bool isExitCall;

    protected override void OnCreate()
    {
        if (Survivor.Claim(ref SC_Instance, this))
            ReadKeys();
    }

    protected override void OnUpdate()
    {
        if (Runtime.Input.GetButtonDown(Engine.Input.InputSystem.BackButton))
            ExitPanelEvent();
    }

    void ReadKeys()
    {
        var store = Runtime.Preferences;
        ShowRateUs = PlayerPrefsX.GetBool(store, ShowRateUsKey, true);
        LevelsUnlocked = store.GetInt(LevelsUnlockedKey, 1);
        RPU_LevelsPlayed = store.GetInt(PlayedLevelsKey);
    }

    static void Play(SceneObject? panel) => panel?.Get<PanelTween>()?.OpenCloseAnimation();

    static void SetInteractable(bool on, params Button?[] buttons)
    {
        foreach (var b in buttons)
            b?.Interactable = on;
    }
}
