using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>
/// The in-game UI hub: it holds the play scene's screens for everyone who switches them, and runs the start of play,
/// pause, the world map, the end-of-mission panels, the ways out of the open world and the hints.
/// </summary>
public sealed partial class UIController : Component
{
    public GameManager? gm;
    public SceneObject? controls;
    public SceneObject? InGameUI;
    public SceneObject? vehicleControls;
    public SceneObject? jetskiControls;
    public SceneObject? EnterCarDoor_UI;
    public SceneObject? ExitCarDoor_UI;
    public SceneObject? CrossHair;
    public Slider? WorldMapSlider;
    public SceneObject? Tutorial_Intro_Panel;
    public SceneObject? LevelCompletePanel;
    public SceneObject? LevelFailedPanel;
    public SceneObject? PausePanel;
    public SceneObject? PauseButton;
    public SceneObject? PointOfObjPanel;
    public SceneObject? ShopPanel;
    public SceneObject? CameraMove;

    /// <summary>The full-screen fade; its tween is toggled and its duration read by whoever fades.</summary>
    public SceneObject? FadePanel;

    public SceneObject? ShutterParent;
    public SceneObject? ShortOfMoneyPanel;
    public PanelTween? CarBloodPanel;
    public SceneObject? loading;
    public SceneObject? WorldMap;
    public Text? levelTitle;

    /// <summary>The blocked-area message; its child "Text" says why.</summary>
    public SceneObject? blockedAreaText;

    /// <summary>The cut-scene screens; its first child is the cut-scene panel.</summary>
    public SceneObject? CutSceneUI_Holder;

    public SceneObject? rewardedPanel;
    public SceneObject? clothPanel;
    public SceneObject? rewardATMPanel;
    public SceneObject? dinerPanel;
    public SceneObject? rewardBox;
    public Text? wastedText;
    public Text? rewardText;
    public Text? mc_titleText;
    public SceneObject? fps_beta;
    public SceneObject? insufficientResourcesPanel;
    public Text? insufficientResourcesPanelText;

    // Portraits are drawn pictures: a speaker's "sprite" is the picture shown inside the portrait frame.
    public SceneObject? VosiChar;
    public SceneObject? PelkoChar;
    public SceneObject? Galvet;
    public SceneObject? Police;
    public Image? charImage_Vosi;
    public Image? charImage_Others;
    public Image? VosiConvoCloud;
    public Image? OtherConvoCloud;
    public Text? Vosi_Convo;
    public Text? Others_Convo;

    /// <summary>The typing sound of the typewriter texts.</summary>
    public AudioSource? typeConvo;

    public SceneObject? SummaryPointUI;
    public Text? SummaryPointText;
    public Image? FelonyStarsFill;
    public SceneObject? cash_text_UI;
    public SceneObject? lockPick_Count_UI;
    public Text? throw_Count_UI;
    public Text? gunAmmo_Count_UI;
    public List<Image> Detail_Section = [];
    public Icon noWeaponImage = Icon.Fist;
    public AudioClip? buttonPress;
    public SceneObject? HintMainPanel;
    public SceneObject? HintFade;
    public SceneObject? HintWeaponWheel;
    public SceneObject? HintCar;
    public SceneObject? HintMinimap;

    /// <summary>The intro video may end: the skip button or its timer sets it; false at every load.</summary>
    public bool LeaveVideoMoveAhead;

    /// <summary>Steering by the on-screen wheel rather than the horizontal axis; kept for the whole run.</summary>
    public static bool isSteering;

    static UIController() => Lowtide.Engine.StaticState.Register(static () => isSteering = false);

    /// <summary>Flips the steering input between the axis and the on-screen wheel.</summary>
    public void ChangeDriveInput() => isSteering = !isSteering;
}
