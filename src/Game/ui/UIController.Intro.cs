using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Ui;

/// <summary>The start of play: the story video once per installation, then the mission's intro or the tutorial panel.</summary>
public sealed partial class UIController
{
    public const string StoryVideoKey = "StoryVideoDisplayed";
    public const string IntroRoutine = "StartingShashka";
    public const string VideoTimerRoutine = "SkipVideoCoRtn";
    const float VideoLongestSeconds = 83f;
    const float BeforeIntroSeconds = 3f;
    const float ShutterHoldSeconds = 1.5f;

    protected override void OnCreate()
    {
        // While a trailer is filmed the controls work but cannot be seen.
        if (gm is { GameVideoMode: true } && controls is not null)
            (controls.Get<Lowtide.Engine.Ui.CanvasGroup>() ?? controls.Add(new Lowtide.Engine.Ui.CanvasGroup())).Alpha = 0f;
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        var number = GameManager.currentActiveLevel;
        if (number > 0 && MissionAt(number) is { } mission && levelTitle is not null)
            levelTitle.Value = mission.LevelTitle;
        if (cash_text_UI?.GetInChildren<Lowtide.Engine.Ui.Text>(includeInactive: true) is { } cash && gm is not null)
            cash.Value = "$" + GameText.Amount(gm.CheckResourceValue(GameManager.ResourceType.Cash));
        StartRoutine(IntroRoutine, StartingShashka());
    }

    /// <summary>The skip button of the story video.</summary>
    public void SkipVideo() => LeaveVideoMoveAhead = true;

    IEnumerable<Wait> StartingShashka()
    {
        var number = GameManager.currentActiveLevel;
        var current = gm?.currentLevelManager;

        // With no current mission there is no story video to play: the step is skipped.
        if (Runtime.Preferences.GetInt(StoryVideoKey) == 0 && current is not null)
        {
            gm?.worldMusic?.Stop();
            foreach (var scene in current.Intro_CutScenes)
                scene.SetActive(true);
            StartRoutine(VideoTimerRoutine, VideoTimer());
            yield return Wait.Until(() => LeaveVideoMoveAhead);
            foreach (var scene in current.Intro_CutScenes)
                scene.SetActive(false);
            Runtime.Preferences.SetInt(StoryVideoKey, 1);
            if (PlayersUtilities.GetMusicOnOff(Runtime) == 1)
                gm?.worldMusic?.Play();
        }

        var mission = number > 0 ? MissionAt(number) : null;
        if (mission is { hasIntroCutscene: true })
        {
            GameManager.Show(CutSceneUI_Holder, true);
            yield return Wait.RealSeconds(BeforeIntroSeconds);
            if (CutSceneUI_Holder is { Transform.ChildCount: > 0 } holder)
                holder.Transform.GetChild(0).Object.SetActive(true);
            PlayShutter();
            mission.StartCutScenes(0);
            yield break;
        }

        GameManager.Show(CutSceneUI_Holder, false);
        if (number <= 0)
            GameManager.Show(loading, false);

        // The shutter stays down over the first frames of the world while it settles, then lifts onto the first card.
        yield return Wait.RealSeconds(BeforeIntroSeconds);
        OpenShutter();
        EnablePlayerCameras();
        GameManager.Show(Tutorial_Intro_Panel, true);
        yield return Wait.RealSeconds(ShutterHoldSeconds);
        GameManager.Show(ShutterParent, false);
        if (number <= 0)
            GameEvents.LevelStart("OpenWorld_Started");
    }

    IEnumerable<Wait> VideoTimer()
    {
        yield return Wait.Seconds(VideoLongestSeconds);
        LeaveVideoMoveAhead = true;
    }

    /// <summary>The player camera and the camera on its first child draw again.</summary>
    public void EnablePlayerCameras()
    {
        if (gm?.player_Cam is not { } cam)
            return;
        if (cam.Get<Camera>() is { } main)
            main.Enabled = true;
        if (cam.Transform.ChildCount > 0 && cam.Transform.GetChild(0).Object.Get<Camera>() is { } inner)
            inner.Enabled = true;
    }

    /// <summary>Closes or opens the shutter over the screen.</summary>
    public void PlayShutter() => ShutterParent?.Get<ShutterParent>()?.OpenCloseShutter();

    /// <summary>Lifts the shutter if it covers the screen; an open one stays open.</summary>
    public void OpenShutter() => ShutterParent?.Get<ShutterParent>()?.Open();

    LevelManager? MissionAt(int number) =>
        gm is { } hub && number >= 1 && number <= hub.allMissions.Count ? hub.allMissions[number - 1] : null;
}
