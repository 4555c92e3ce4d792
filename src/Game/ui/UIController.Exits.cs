using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Ui;

/// <summary>The ways out of the open world: continue after a mission, restart, the main menu; and the three hints.</summary>
public sealed partial class UIController
{
    public const int MenuScene = 0;
    public const int OpenWorldScene = 1;
    public const string MapHintKey = "MapHint";
    const float ShutterSeconds = 1f;
    const float NextLevelFadeSeconds = 1f;
    const float NextLevelWait = 2f;

    /// <summary>Set before the menu loads from play, so the menu knows where it was entered from.</summary>
    public static bool enteredMenuFromPlay;

    public void ContinueLC()
    {
        Click();
        GameManager.Show(LevelCompletePanel, false);
        StartRoutine("ContinueLCLoading", ContinueLoading(LevelCompletePanel, "NextLevelClicked"));
    }

    public void ContinueLF()
    {
        Click();
        GameManager.Show(LevelFailedPanel, false);
        StartRoutine("ContinueLFLoading", ContinueLoading(LevelFailedPanel, "RestartClicked"));
    }

    IEnumerable<Wait> ContinueLoading(Lowtide.Engine.Scenes.SceneObject? panel, string button)
    {
        PlayShutter();
        yield return Wait.RealSeconds(ShutterSeconds);
        GameManager.Show(panel, false);
        GameManager.currentActiveLevel = 0;
        Runtime.Scenes.Load(OpenWorldScene);
        GameEvents.LevelDesign(button, Mission);
    }

    public void Restart()
    {
        GameEvents.ScreenVisit("Restart_Button");
        Click();
        gm?.ResetLevelState();
        Runtime.Scenes.Load(Object.Scene?.BuildIndex ?? OpenWorldScene);
    }

    public void GoToMainMenu() => StartRoutine("GoToMM", GoToMM());

    IEnumerable<Wait> GoToMM()
    {
        GameManager.Show(PausePanel, false);
        Click();
        enteredMenuFromPlay = true;
        gm?.ResetLevelState();
        GameManager.Show(gm?.minimapCam, false);
        PlayShutter();
        yield return Wait.RealSeconds(ShutterSeconds);
        Runtime.Scenes.LoadAsync(MenuScene);
        GameEvents.LevelDesign("MainMenuClicked", Mission);
    }

    public void LoadNextLevel()
    {
        Click();
        StartRoutine("Loading", Loading());
    }

    IEnumerable<Wait> Loading()
    {
        if (FadePanel?.Get<PanelTween>() is { } fade)
        {
            fade.UnscaledTime = true;
            fade.Duration = NextLevelFadeSeconds;
        }

        GameManager.Toggle(FadePanel);
        yield return Wait.RealSeconds(NextLevelWait);
        Runtime.Scenes.Load(MenuScene);
    }

    public void CarEnterHint(bool show) => TimedHint(HintCar, show);

    public void MeleeWeaponHint(bool show) => TimedHint(HintWeaponWheel, show);

    /// <summary>
    /// The minimap hint shows once per store and leaves time running. It takes no shade: the HUD stays in reach, so
    /// the map key it names (and the pause) answer it.
    /// </summary>
    public void MiniMapHint(bool show)
    {
        if (!show)
        {
            GameManager.Show(HintMinimap, false);
            return;
        }

        if (Runtime.Preferences.GetInt(MapHintKey) != 0)
            return;
        GameManager.Show(HintMinimap, true);
        Runtime.Preferences.SetInt(MapHintKey, 1);
        GameEvents.TutorialComplete("MiniMapHint");
    }

    void TimedHint(Lowtide.Engine.Scenes.SceneObject? hint, bool show)
    {
        Time.TimeScale = show ? 0f : 1f;
        GameManager.Show(HintFade, show);
        GameManager.Show(hint, show);
        GameManager.Show(PauseButton, !show);
        GameManager.Show(CameraMove, !show);
    }
}
