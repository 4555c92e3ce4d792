using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Ui;

/// <summary>The screens that stop play: pause, the world map, and the mission-complete and mission-failed panels.</summary>
public sealed partial class UIController
{
    public const string LevelsUnlockedKey = "LevelsUnlocked";
    const string CompletePanelRoutine = "LevelCompletePanelShow";
    const float CompletePanelDelay = 0.5f;
    const int LastMissionThatUnlocks = 11;

    /// <summary>The complete panel is up and has recorded what it unlocks; the rate-us prompt is asked for here.</summary>
    public readonly Lowtide.Engine.DesignerEvent completePanelShown = new();

    int Mission => GameManager.currentLEvelNoForAnalytic;

    public void PauseGame()
    {
        MiniMapHint(false);
        GameManager.Show(controls, false);
        GameManager.Show(vehicleControls, false);
        GameManager.Show(PointOfObjPanel, false);
        gm?.PauseGame(0);
        GreyPlayerCameras();
        gm?.ShowMinimap(false);
        if (gm?.car_Cam is { } car)
        {
            SetListener(car, false);
            GameManager.Fade(car, toGrey: true);
            GameManager.SetBlur(gm.player_Cam, true);
            GameManager.SetBlur(gm.FPS_Cam, true);
        }

        Click();
        GameManager.Show(PausePanel, true);
        GameEvents.ScreenVisit("PauseScreen_Open");
        GameEvents.LevelDesign("PauseClicked", Mission);
        Interstitials.ShowIfAllowed(Runtime, Interstitials.Pause);
    }

    public void ResumeGame()
    {
        // Back to the controls of whatever the player was doing: at the wheel, the car's; on foot, his own.
        var driving = gm is { inCar: true };
        GameManager.Show(driving ? vehicleControls : controls, true);
        GameManager.Show(PointOfObjPanel, true);
        gm?.PauseGame(1);
        GameManager.Fade(gm?.player_Cam, toGrey: false);
        GameManager.Fade(gm?.FPS_Cam, toGrey: false);
        GameManager.Fade(gm?.car_Cam, toGrey: false);
        gm?.ShowMinimap(true);
        if (gm?.car_Cam is { } car)
            SetListener(car, true);
        GameManager.SetBlur(gm?.player_Cam, false);
        GameManager.SetBlur(gm?.FPS_Cam, false);
        Click();
        GameManager.Show(PausePanel, false);
        GameEvents.ScreenVisit("PauseScreen_Close");
        GameEvents.LevelDesign("ResumeClicked", Mission);
    }

    /// <summary>Opens the world map over the player's spot with time stopped, or closes it and lets time run.</summary>
    public void OpenCloseWorldMap(bool open)
    {
        GameManager.Show(WorldMap, open);
        GameManager.Show(gm?.WorldMapCam, open);
        gm?.ShowMinimap(!open);
        GameManager.Show(PointOfObjPanel, !open);
        GameManager.Show(controls, !open);
        if (gm?.WorldMapCam is { } cam && gm.player is { } player)
        {
            var at = player.Transform.Position;
            cam.Transform.Position = new System.Numerics.Vector3(at.X, 0f, at.Z);
        }

        Time.TimeScale = open ? 0f : 1f;
        GameEvents.ScreenVisit(open ? "OpenWorldScreen_Open" : "OpenWorldScreen_Close");
    }

    /// <summary>The zoom slider sets how much of the city the world map shows.</summary>
    public void ZoomWorldMap()
    {
        if (WorldMapSlider is not null && gm?.WorldMapCam?.GetInChildren<Camera>(includeInactive: true) is { } camera)
            camera.OrthographicSize = WorldMapSlider.Value;
    }

    /// <summary>The mission-complete screen; time has already stopped.</summary>
    public void LevelComplete()
    {
        GreyPlayerCameras();
        GameManager.SetBlur(gm?.player_Cam, true);
        GameManager.SetBlur(gm?.FPS_Cam, true);
        foreach (var o in new[] { InGameUI, vehicleControls, controls, ShopPanel, rewardATMPanel, rewardedPanel, clothPanel, dinerPanel, PointOfObjPanel })
            GameManager.Show(o, false);
        gm?.ShowMinimap(false);
        StartRoutine(CompletePanelRoutine, LevelCompletePanelShow());
    }

    IEnumerable<Wait> LevelCompletePanelShow()
    {
        yield return Wait.RealSeconds(CompletePanelDelay);
        GameManager.Show(mc_titleText?.Object, false);
        GameManager.Show(rewardText?.Object, true);
        GameManager.Show(LevelCompletePanel, true);

        // The highest mission the menu offers only grows, and only through the first missions.
        var n = GameManager.currentActiveLevel;
        var unlocked = Runtime.Preferences.GetInt(LevelsUnlockedKey);
        if (unlocked <= n && n <= LastMissionThatUnlocks)
            Runtime.Preferences.SetInt(LevelsUnlockedKey, n + 1);
        completePanelShown.Invoke();
    }

    /// <summary>The mission-failed screen; time has already stopped.</summary>
    public void LevelFailed()
    {
        foreach (var o in new[] { InGameUI, vehicleControls, PointOfObjPanel, rewardedPanel, rewardATMPanel, clothPanel, dinerPanel })
            GameManager.Show(o, false);
        gm?.ShowMinimap(false);
        GameManager.Show(LevelFailedPanel, true);
        if (gm?.car_Cam is { } car)
            SetListener(car, false);
        GreyPlayerCameras();
        GameManager.SetBlur(gm?.FPS_Cam, true);
        GameManager.SetBlur(gm?.player_Cam, true);
        GameManager.Fade(gm?.car_Cam, toGrey: true);
        GameManager.SetBlur(gm?.car_Cam, true);
        // A shake still running from a blast would rattle the failed panel's picture.
        foreach (var shake in gm?.player_Cam?.GetAllInChildren<Lowtide.Game.Player.ImpactCameraShake>(includeInactive: true) ?? [])
            shake.Enabled = false;
        var n = GameManager.currentActiveLevel;
        GameEvents.LevelFail(n > 0 && MissionAt(n) is { } mission ? mission.LevelTitle : "OpenWorld_Failed");
        Interstitials.ShowIfAllowed(Runtime, Interstitials.Fail);
    }

    void GreyPlayerCameras()
    {
        GameManager.Fade(gm?.player_Cam, toGrey: true);
        GameManager.Fade(gm?.FPS_Cam, toGrey: true);
    }

    static void SetListener(Lowtide.Engine.Scenes.SceneObject camera, bool on)
    {
        if (camera.GetInChildren<AudioListener>(includeInactive: true) is { } listener)
            listener.Enabled = on;
    }

    /// <summary>The frame of the last click: a button whose own action also clicks is heard once.</summary>
    long clickedFrame = -1;

    /// <summary>The button click, on the UI hub's own speaker.</summary>
    public void Click()
    {
        var frame = Runtime.Clock.FrameCount;
        if (frame == clickedFrame || buttonPress is null || Object.Get<AudioSource>() is not { } speaker)
            return;
        clickedFrame = frame;
        speaker.PlayOneShot(buttonPress);
    }
}
