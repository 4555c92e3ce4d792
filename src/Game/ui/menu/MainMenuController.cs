using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Ui;

/// <summary>
/// The main menu: its music, the cash, the continue button once a game has been played, the items animating in, and
/// every button of the menu, the settings and the store. Both ways into play go through the short loading scene.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const int LoadingScene = 2;
    public const string FirstLevelKey = "Level1CompletedOnce";
    public const string QuitCall = "Quit";
    const float QuitDelay = 1f;

    static MainMenuController() => StaticState.Register(static () => (isGPtoMM, Instance) = (false, null));

    /// <summary>The menu of the menu scene while it is loaded.</summary>
    public static MainMenuController? Instance { get; private set; }

    /// <summary>Set by the play screens before they load the menu; it stays set for the rest of the run.</summary>
    public static bool isGPtoMM
    {
        get => UIController.enteredMenuFromPlay;
        set => UIController.enteredMenuFromPlay = value;
    }

    public List<PlayUIAnim> MMItems = [];
    public SceneObject? MMPanel;
    public Button? loadGameBut;
    public SceneObject? loading;
    public loading? loadingScript;
    public SceneObject? StoryVideo;
    public SceneObject? videoBlack;
    public SceneObject? warningPanel;
    public SceneObject? FadePanel;
    public ShutterParent? ShutterParent;
    public AudioClip? Button_Sound;
    public SceneObject? ShopPanel;
    public Text? currentCash;
    public SceneObject? SettingsPanel, Settings_Btn, Graphics_Btn, GraphicsPanel, Audio_Btn, AudioPanel, Controls_Btn, ControlsPanel;
    public List<Button> textureQuality = [], shadowOnOff = [], shadowResolution = [], AA_OnOff = [], reflectionResolution = [], pictureHeight = [];
    public AudioSource? bgMusic;

    /// <summary>Says why a link did not open; empty once one has.</summary>
    public Text? linkNotice;

    /// <summary>The developer's panels, reachable only when the game runs for developers.</summary>
    public SceneObject? DeveloperPanel;

    public bool isLoading, doneLoading, allowLoading, loadingGame;
    public float loadingVal;
    public SceneLoad? loadingGameOperation;
    public bool LeaveVideoMoveAhead;

    AudioSource? clickSource;

    /// <summary>Whether a game has been played far enough to continue.</summary>
    public bool CanContinue => Runtime.Preferences.GetInt(FirstLevelKey) == 1;

    protected override void OnCreate()
    {
        Instance = this;
        clickSource = Object.Get<AudioSource>() ?? Object.Add(new AudioSource());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        AdjustBGmusic(PlayersUtilities.GetMusicOnOff(Runtime));
        Time.TimeScale = 1f;
        GameEvents.ScreenVisit("MainMenu");
        if (CanContinue && loadGameBut is not null)
            loadGameBut.Interactable = true;
        ShowCurrentAmount();
        if (isGPtoMM)
        {
            FadePanel?.Get<PanelTween>()?.ResetToClosed();
            FadePanel?.SetActive(false);
            ShutterParent?.OpenCloseShutter();
        }
        else
        {
            ShutterParent?.Object.SetActive(false);
            FadePanel?.Get<PanelTween>()?.OpenCloseAnimation();
        }

        PlayItems();
    }

    protected override void OnUpdate()
    {
        if (!loadingGame || loadingGameOperation is null || loadingScript is null)
            return;
        loadingVal = loadingGameOperation.Progress;
        loadingScript.ShowProgress(loadingVal * 100f, "####");
    }

    public void CheckWarning()
    {
        if (CanContinue && warningPanel is not null)
        {
            // The menu's buttons step back while the question is open, so that no key reaches them behind it.
            warningPanel.SetActive(true);
            MMPanel?.SetActive(false);
        }
        else
        {
            PlayButton();
        }
    }

    /// <summary>The warning's way back: the saved game is kept and the menu returns.</summary>
    public void KeepGame()
    {
        Click();
        warningPanel?.SetActive(false);
        MMPanel?.SetActive(true);
    }

    public void PlayButton()
    {
        Click();
        warningPanel?.SetActive(false);
        StartRoutine(NewGameRoutine, MMToLS());
        GameEvents.GameStart();
        Analytics.Service.Event("MainMenuEvents", "ButtonClicked", "PlayButton");
        Analytics.Service.AppEvent("MainMenuEvents ButtonClicked PlayButton");
    }

    public void LoadGame()
    {
        Click();
        GameEvents.ScreenVisit("LoadGame");
        if (isLoading)
        {
            if (doneLoading)
                allowLoading = true;
            return;
        }

        isLoading = true;
        StartRoutine(ContinueRoutine, LoadGameTransition());
    }

    public void SkipVideo() => LeaveVideoMoveAhead = true;

    public void Settings(bool open)
    {
        Click();
        SettingsPanel?.SetActive(open);
        Graphics_Btn?.SetActive(true);
        Audio_Btn?.SetActive(true);
        GraphicsPanel?.SetActive(true);
        AudioPanel?.SetActive(false);
        ControlsPanel?.SetActive(false);
        MMPanel?.SetActive(!open);
        if (open)
            GameEvents.ScreenVisit("Settings");
    }

    public void OpenGraphicsPanel() => OnlyPanel(GraphicsPanel);

    public void OpenAudioPanel() => OnlyPanel(AudioPanel);

    public void OpenControlsPanel() => OnlyPanel(ControlsPanel);

    public void SetTextureQuality(int value) => Mark(textureQuality, value);

    public void SetShadowsOnOff(int value) => Mark(shadowOnOff, value);

    public void SetShadowsQuality(int value) => Mark(shadowResolution, value);

    public void SetAA(int value) => Mark(AA_OnOff, value);

    public void SetReflectionQuality(int value) => Mark(reflectionResolution, value);

    public void SetPictureHeight(int value) => Mark(pictureHeight, value);

    public void InAppShop(bool open)
    {
        Click();
        ShopPanel?.SetActive(open);
        MMPanel?.SetActive(!open);
        if (open)
            GameEvents.StoreOpened();
        Analytics.Service.Event("MainMenuEvents", "ButtonClicked", "Store");
        Analytics.Service.AppEvent("MainMenuEvents ButtonClicked Store");
    }

    /// <summary>"clothshop" or "gunshop": the open world starts at that shop.</summary>
    public void TakemetoThisShop(string shop)
    {
        Click();
        if (shop == WantedPlaceSpawner.ClothShopPlace)
            StoresFromMenu.TakemetoClothShop();
        else if (shop == WantedPlaceSpawner.GunShopPlace)
            StoresFromMenu.TakemetoGunShop();
        MMPanel?.SetActive(false);
        ShopPanel?.SetActive(false);
        ShowLoading();
        Runtime.Scenes.LoadAsync(LoadingScene);
    }

    /// <summary>Opens the game's own store page, or tells why it could not.</summary>
    public void Rate()
    {
        Click();
        ShowLinkNotice(Links.OpenStore(Runtime));
    }

    public void PrivacyPolicy()
    {
        Click();
        ShowLinkNotice(Links.OpenPrivacy(Runtime));
    }

    public void More() => Click();

    public void BackToMM() => Click();

    /// <summary>Opens or closes the developer's panels; there are none unless the game runs for developers.</summary>
    public void DeveloperTools(bool open)
    {
        Click();
        if (!Runtime.Options.Developer)
            return;
        DeveloperPanel?.SetActive(open);
        MMPanel?.SetActive(!open);
    }

    public void CloseApp()
    {
        Click();
        MMPanel?.SetActive(false);
        CallLater(QuitCall, QuitDelay, Runtime.Quit);
    }

    /// <summary>1 plays the menu music, 0 stops it; anything else leaves it.</summary>
    public void AdjustBGmusic(int onOff)
    {
        if (onOff == 1 && bgMusic is { IsPlaying: false })
            bgMusic.Play();
        else if (onOff == 0)
            bgMusic?.Stop();
    }

    public void ShowCurrentAmount() =>
        currentCash?.Value = GameText.Amount(Runtime.Preferences.GetFloat(GameManager.ResourceType.Cash)) + "$";

    void ShowLinkNotice(LinkResult result) => linkNotice?.Value = Links.Notice(result) ?? "";

    void OnlyPanel(SceneObject? shown)
    {
        Click();
        foreach (var panel in new[] { GraphicsPanel, AudioPanel, ControlsPanel })
            panel?.SetActive(panel == shown);
    }

    /// <summary>Every choice of the group can be pressed again but the one in use, which shows as chosen.</summary>
    static void Mark(List<Button> group, int value)
    {
        foreach (var button in group)
            button.Interactable = true;
        if (value >= 0 && value < group.Count)
            group[value].Interactable = false;
    }

    void PlayItems()
    {
        foreach (var item in MMItems)
            item.CallLater(PlayUIAnim.CallName, item.delay, item.PlayAnim);
    }

    void Click()
    {
        if (Button_Sound is not null)
            clickSource?.PlayOneShot(Button_Sound);
    }
}
