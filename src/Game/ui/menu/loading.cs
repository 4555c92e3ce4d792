using System.Globalization;
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>
/// The menu scene's opening: it applies the sound and music switches, sets the picture's height and plays the splash
/// (brand, disclaimer, a short loading bar under a glowing logo) before the main menu shows. Its loading bar and
/// logo glow also serve the menu's own way into play.
/// </summary>
// The name is the one the menu's scene data has always used.
#pragma warning disable CS8981
public sealed partial class loading : Component
#pragma warning restore CS8981
{
    public const string SplashRoutine = "st";
    public const string LoadingBarRoutine = "LoadingBar";
    public const string LogoGlowRoutine = "LogoGlow";
    public const string ScreenWidthKey = "ActualScreenWidth";
    public const string ScreenHeightKey = "ActualScreenHeigth";

    const float BrandSeconds = 5f;
    const float DisclaimerSeconds = 5f;
    const float BarSeconds = 1.5f;
    const float BetweenSeconds = 0.5f;
    const float GlowDelay = 0.5f;
    const float BarStepSeconds = 0.01f;
    const int Full = 100;

    public SceneObject? Mainmenu;
    public SceneObject? fadePanel;
    public SceneObject? brandImage;
    public SceneObject? disclaimer;
    public SceneObject? logoGlow;
    public SceneObject? StoryVideo;
    public MainMenuController? MMC;
    public int loadingval;
    public Image? loadingbar;
    public Text? loadingPercent;
    public Button? _btn_Off_Sound, _btn_On_Sound, _btn_Off_Music, _btn_On_Music;

    /// <summary>Called when the main menu comes up, after the splash or straight away when play returns to it.</summary>
    public readonly DesignerEvent menuShown = new();

    /// <summary>How a switch button of the state in use looks: its image's alpha and its size.</summary>
    public float inactiveAlpha = 0.3f;
    public float inactiveScale = 0.5f;

    protected override void OnCreate()
    {
        CaterTheVolume();
        CaterTheMusic();
    }

    protected override void OnStart()
    {
        RecordScreenSize(Runtime);
        Time.TimeScale = 1f;
        var (width, height) = SetScreenResolutionZ(Runtime.Screen, GraphicsSettings.ChosenRows(Runtime));
        Runtime.Log.Info($"Picture {width.ToString(CultureInfo.InvariantCulture)} x {height.ToString(CultureInfo.InvariantCulture)}");
        StartRoutine(SplashRoutine, Splash());
    }

    /// <summary>The window's size at the first start, kept for good.</summary>
    public static void RecordScreenSize(Runtime runtime)
    {
        if (runtime.Preferences.HasKey(ScreenWidthKey))
            return;
        runtime.Preferences.SetInt(ScreenWidthKey, runtime.Screen.Width);
        runtime.Preferences.SetInt(ScreenHeightKey, runtime.Screen.Height);
    }

    /// <summary>
    /// Draws the 3D picture at <paramref name="newHeight"/> rows and the window's own shape; the window itself is never
    /// touched. Returns the picture's size.
    /// </summary>
    public static (int Width, int Height) SetScreenResolutionZ(Screen screen, int newHeight)
    {
        var width = (int)((float)screen.Width / screen.Height * newHeight);
        screen.RenderHeight = newHeight;
        return (width, newHeight);
    }

    IEnumerable<Wait> Splash()
    {
        if (MainMenuController.isGPtoMM)
        {
            brandImage?.SetActive(false);
            disclaimer?.SetActive(false);
            ShowMenu();
            yield break;
        }

        ToggleFade();
        yield return Wait.Seconds(BrandSeconds);
        ToggleFade();
        yield return Wait.Seconds(BetweenSeconds);
        brandImage?.SetActive(false);
        disclaimer?.SetActive(true);
        ToggleFade();
        yield return Wait.Seconds(DisclaimerSeconds);
        ToggleFade();
        yield return Wait.Seconds(BetweenSeconds);
        ToggleFade();
        disclaimer?.SetActive(false);
        StartLoadingBar();
        StartLogoGlow(GlowDelay);
        yield return Wait.Seconds(BarSeconds);
        ToggleFade();
        yield return Wait.Seconds(BetweenSeconds);
        StoryVideo?.SetActive(false);
        ShowMenu();
    }

    void ShowMenu()
    {
        // The cover goes with the splash, so that the menu's own loading screen later comes up uncovered.
        fadePanel?.Get<PanelTween>()?.ResetToClosed();
        fadePanel?.SetActive(false);
        MMC?.MMPanel?.SetActive(true);
        Mainmenu?.SetActive(true);
        Object.SetActive(false);
        menuShown.Invoke();
    }

    void ToggleFade() => fadePanel?.Get<PanelTween>()?.OpenCloseAnimation();

    public void StartLoadingBar() => Restart(LoadingBarRoutine, LoadingBar());

    public void StartLogoGlow(float delay) => Restart(LogoGlowRoutine, LogoGlow(delay));

    /// <summary>One step of the bar in each wait; at full it starts again from nothing next time.</summary>
    IEnumerable<Wait> LoadingBar()
    {
        while (true)
        {
            yield return Wait.Seconds(BarStepSeconds);
            loadingval++;
            ShowProgress(loadingval, null);
            if (loadingval >= Full)
            {
                loadingval = 0;
                yield break;
            }
        }
    }

    IEnumerable<Wait> LogoGlow(float delay)
    {
        logoGlow?.SetActive(false);
        yield return Wait.RealSeconds(delay);
        logoGlow?.SetActive(true);
    }

    /// <summary>"Loading 42%" and the bar filled to match; a format may leave out digits, as "####" does for nothing.</summary>
    public void ShowProgress(float percent, string? format)
    {
        loadingPercent?.Value = "Loading " + percent.ToString(format, CultureInfo.InvariantCulture) + "%";
        loadingbar?.FillAmount = percent / Full;
    }

    void Look(Button? button, bool active) =>
        TruningOnOffBehaviour(button, active, active ? ActiveAlpha : inactiveAlpha, active ? 1f : inactiveScale);

    const float ActiveAlpha = 1f;
    const float CrossFadeSeconds = 1f;

    /// <summary>The look of one switch button: whether it can be pressed, its image's alpha over a second of real time, and its size.</summary>
    public static void TruningOnOffBehaviour(Button? btnToChange, bool TurnItOnOff, float CrossFadeValueToAlpha, float MoveToThisScale)
    {
        if (btnToChange is null)
            return;
        btnToChange.Interactable = TurnItOnOff;
        btnToChange.Transform.LocalScale = new Vector3(MoveToThisScale, MoveToThisScale, 1f);
        if (btnToChange.Object.Get<Image>() is not { } image)
            return;
        // A switch on a hidden page takes its look at once; one on screen fades to it.
        if (btnToChange.Object.ActiveInHierarchy)
            btnToChange.Restart(AlphaFade.RoutineName, AlphaFade.To(image, CrossFadeValueToAlpha, CrossFadeSeconds));
        else
            image.Colour = image.Colour.WithAlpha(CrossFadeValueToAlpha);
    }
}
