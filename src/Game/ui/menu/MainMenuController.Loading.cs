using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Ui;

/// <summary>The two ways from the menu into play: a new game through the story video, and continuing a saved one.</summary>
public sealed partial class MainMenuController
{
    public const string NewGameRoutine = "MMToLS";
    public const string ContinueRoutine = "LoadGameTransition";
    public const string VideoTimerRoutine = "SkipVideoCoRtn";

    /// <summary>The story video ends by itself after this many seconds of game time.</summary>
    public const float VideoLongestSeconds = 50f;

    const float FadeSeconds = 0.5f;
    const float HoldSeconds = 1f;

    /// <summary>Where a held load waits until it may activate.</summary>
    const float ReadyProgress = 0.9f;

    /// <summary>
    /// What a new game leaves alone: the player's own settings and the switch that turns the adverts off, which belong
    /// to the player and not to the game being played. Everything else goes, the consent answer included.
    /// </summary>
    public static readonly string[] KeptThroughNewGame =
    [
        GraphicsSettings.TextureKey, GraphicsSettings.ShadowKey, GraphicsSettings.ShadowResolutionKey, GraphicsSettings.AntialiasingKey,
        GraphicsSettings.ReflectionKey, GraphicsSettings.PictureHeightKey, Core.PlayersUtilities.MusicKey, Core.PlayersUtilities.SoundKey,
        Ui.loading.ScreenWidthKey, Ui.loading.ScreenHeightKey, Services.AdsManager.ShowAdsKey,
    ];

    IEnumerable<Wait> MMToLS()
    {
        // A new game starts from nothing but the player's settings.
        var store = Runtime.Preferences;
        var kept = KeptThroughNewGame.Where(store.HasKey).Select(k => (Key: k, Value: store.GetInt(k))).ToList();
        store.DeleteAll();
        foreach (var (key, value) in kept)
            store.SetInt(key, value);
        LeaveMenu();
        yield return Wait.Seconds(FadeSeconds);

        videoBlack?.SetActive(true);
        yield return Wait.Seconds(FadeSeconds);

        Fade();
        StoryVideo?.SetActive(true);
        // The film is shot live by a camera under the screens, so the black backdrop must give way to it.
        videoBlack?.SetActive(false);
        StartRoutine(VideoTimerRoutine, VideoTimer());
        yield return Wait.Until(() => LeaveVideoMoveAhead);
        StopRoutine(VideoTimerRoutine);

        Fade();
        yield return Wait.Seconds(HoldSeconds);

        Fade();
        StoryVideo?.SetActive(false);
        ShowLoadingAtZero();
        yield return Wait.Seconds(HoldSeconds);

        foreach (var step in LoadPlay())
            yield return step;
    }

    IEnumerable<Wait> LoadGameTransition()
    {
        LeaveMenu();
        yield return Wait.Seconds(HoldSeconds);
        Fade();
        ShowLoadingAtZero();
        yield return Wait.Seconds(HoldSeconds);
        foreach (var step in LoadPlay())
            yield return step;
    }

    IEnumerable<Wait> VideoTimer()
    {
        yield return Wait.Seconds(VideoLongestSeconds);
        LeaveVideoMoveAhead = true;
    }

    /// <summary>The loading scene builds behind the menu and takes over one frame after it is ready.</summary>
    IEnumerable<Wait> LoadPlay()
    {
        loadingGame = true;
        var load = loadingGameOperation = Runtime.Scenes.LoadAsync(LoadingScene);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= ReadyProgress);
        doneLoading = true;
        yield return Wait.NextFrame;
        load.AllowActivation = true;
    }

    void LeaveMenu()
    {
        PlayItems();
        MMPanel?.SetActive(false);
        bgMusic?.Stop();
        Fade();
    }

    void Fade() => FadePanel?.Get<PanelTween>()?.OpenCloseAnimation();

    /// <summary>The menu's own loading screen, counting from nothing: its bar starts and is stopped again at once.</summary>
    void ShowLoadingAtZero()
    {
        ShowLoading();
        MMPanel?.SetActive(false);
        loadingVal = 0f;
        loadingScript?.StopRoutine(Ui.loading.LoadingBarRoutine);
        loadingScript?.ShowProgress(0f, "0");
    }

    void ShowLoading()
    {
        loading?.SetActive(true);
        if (loadingScript is null)
            return;
        loadingScript.StartLoadingBar();
        loadingScript.StartLogoGlow(1f);
    }
}
