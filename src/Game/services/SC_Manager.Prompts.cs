using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Torvanix.CharacterController;

namespace Lowtide.Game.Services;

/// <summary>The rate-us prompt's counting rule and buttons, and the exit prompt, which leaves play as it found it.</summary>
public sealed partial class SC_Manager
{
    // What the exit prompt found, so that "No" puts back exactly that, a paused game included.
    float scaleBefore = 1f;
    bool controlsBefore;
    bool minimapBefore;
    float controllerScaleBefore = 1f;

    /// <summary>Asks for the rate-us prompt: always while only the second mission is open, otherwise every fourth time.</summary>
    public void RateUsPanelEvent()
    {
        ReadKeys();
        if (!ShowRateUs)
            return;
        if (LevelsUnlocked != 2)
        {
            if (RPU_LevelsPlayed < RequestsBetweenPrompts)
            {
                Runtime.Preferences.SetInt(PlayedLevelsKey, RPU_LevelsPlayed + 1);
                return;
            }

            Runtime.Preferences.SetInt(PlayedLevelsKey, 0);
        }

        RPU_Notice?.Value = "";
        RPU_Root?.SetActive(true);
        Play(RPU_Panel);
    }

    /// <summary>Rate: the prompt never comes back, and the store page opens once the panel has closed.</summary>
    public void RPU_RateUS()
    {
        PlayerPrefsX.SetBool(Runtime.Preferences, ShowRateUsKey, false);
        ShowRateUs = false;
        var result = Links.OpenStore(Runtime);
        if (Links.Notice(result) is { } notice && RPU_Notice is not null)
        {
            // With no store to open, the prompt stays long enough to say so.
            RPU_Notice.Value = notice;
            RPU_NotNowButton?.Interactable = true;
            RPU_RateButton?.Interactable = false;
            return;
        }

        ClosePrompt(RPU_Panel, RPU_Root);
    }

    public void RPU_NotNow() => ClosePrompt(RPU_Panel, RPU_Root);

    void ClosePrompt(Engine.Scenes.SceneObject? panel, Engine.Scenes.SceneObject? root)
    {
        SetInteractable(false, RPU_RateButton, RPU_NotNowButton);
        Play(panel);
        Restart(CloseRoutine, HideAfterClose(root));
    }

    IEnumerable<Wait> HideAfterClose(Engine.Scenes.SceneObject? root)
    {
        yield return Wait.RealSeconds(CloseSeconds);
        root?.SetActive(false);
        SetInteractable(true, RPU_RateButton, RPU_NotNowButton);
    }

    /// <summary>The back key: play stops under the question, and the controls and minimap go away.</summary>
    public void ExitPanelEvent()
    {
        if (isExitCall)
            return;
        isExitCall = true;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        EP_Root?.SetActive(true);
        Play(EP_Panel);
        SetInteractable(true, EP_YesButton, EP_NoButton);

        if (Hub() is { } hub)
        {
            controlsBefore = hub.uicontroller?.controls?.ActiveSelf ?? false;
            minimapBefore = Minimap(hub) is { } drawer && drawer.Enabled;
            hub.uicontroller?.controls?.SetActive(false);
            Minimap(hub)?.Enabled = false;
        }

        if (Controller() is { } controller)
        {
            controllerScaleBefore = controller.timeScale;
            controller.timeScale = 0f;
        }
    }

    public void EP_YesEvent() => Runtime.Quit();

    /// <summary>"No": once the panel has closed, time, controls and minimap are back as the prompt found them.</summary>
    public void EP_NoEvent()
    {
        SetInteractable(false, EP_YesButton, EP_NoButton);
        Play(EP_Panel);
        Restart(CloseRoutine, CloseExit());
    }

    IEnumerable<Wait> CloseExit()
    {
        yield return Wait.RealSeconds(CloseSeconds);
        EP_Root?.SetActive(false);
        isExitCall = false;
        Time.TimeScale = scaleBefore;
        Controller()?.timeScale = controllerScaleBefore;
        if (Hub() is { } hub)
        {
            hub.uicontroller?.controls?.SetActive(controlsBefore);
            Minimap(hub)?.Enabled = minimapBefore;
        }
    }

    static GUIManager? Minimap(GameManager hub) => hub.minimapCam?.Get<GUIManager>();

    /// <summary>The open world's hub, found again whenever the one known has gone with its scene.</summary>
    GameManager? Hub()
    {
        if (GM is { IsDestroyed: false })
            return GM;
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        return GM;
    }

    vTopDownController? Controller()
    {
        if (Player_vTDC is { IsDestroyed: false })
            return Player_vTDC;
        Player_vTDC = Hub()?.playerObject?.Get<vTopDownController>();
        return Player_vTDC;
    }
}
