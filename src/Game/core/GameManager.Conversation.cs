using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Services;

namespace Lowtide.Game.Core;

/// <summary>The conversation buttons routed to whoever is talking, the summary line, the revive and the short fade.</summary>
public sealed partial class GameManager
{
    const string FadeRoutine = "CallingFade";
    const float FadeHoldSeconds = 0.5f;
    const string LowHealthOffer = "LowHealthOffer";

    public SceneObject? _go_LowHealthPopUP;
    public SceneObject? _go_ingameUI;

    /// <summary>The rewarded offer on display: 1 free cash, 2 health, 4 fuel, 5 repair; 0 for none.</summary>
    public int rewardNo;

    /// <summary>The rewarded offers' buttons and the revive video.</summary>
    public RewardedAdManager? rewardManager;

    /// <summary>"Next": the dialogue point the player stands in, else the mission marker, else the free-roam point.</summary>
    public void ConversationUpdate()
    {
        if (currentAreaOfBreak is TriggerActionScript_Old point)
            point.UpdatePointText();
        else if (currentLevelManager is { } mission)
            mission.UpdateLevelDescription();
        else if (currentActiveLevel == 0 && NoActiveMissionPoint is TriggerActionScript_Old freeRoam)
            freeRoam.UpdatePointText();
    }

    /// <summary>"OK" and "Yes", routed as "Next" is; whoever was served, the typing stops and the picture clears.</summary>
    public void ConversationComplete()
    {
        if (currentAreaOfBreak is TriggerActionScript_Old point)
            point.ConversationCompleted_OK();
        else if (currentLevelManager is { } mission)
            mission.ConversationCompleted_OK();
        else if (currentActiveLevel == 0 && NoActiveMissionPoint is TriggerActionScript_Old freeRoam)
            freeRoam.ConversationCompleted_OK();
        ClearConversationLook();
    }

    /// <summary>Stops the typing sound and brings colour and sharpness back to the player's cameras.</summary>
    public void ClearConversationLook()
    {
        uicontroller?.typeConvo?.Stop();
        Fade(player_Cam, toGrey: false);
        SetBlur(player_Cam, false);
        Fade(FPS_Cam, toGrey: false);
        SetBlur(FPS_Cam, false);
    }

    /// <summary>Sets the mission summary line; none hides it, and in video mode a text leaves it as it is.</summary>
    public void SummaryPointUpdate(string? SummaryText)
    {
        if (uicontroller is not { } ui)
            return;
        if (ui.SummaryPointText is { } text)
            text.Value = SummaryText ?? "";
        if (SummaryText is null)
            Show(ui.SummaryPointUI, false);
        else if (!GameVideoMode)
            Show(ui.SummaryPointUI, true);
    }

    /// <summary>
    /// Stops the game and offers the rewarded video for offer <paramref name="val"/>. With no panel to make the offer
    /// on, play goes on: stopping time and hiding the HUD with nothing shown would leave no way back.
    /// </summary>
    public void ShowRewardedPanel(int val)
    {
        if (uicontroller?.rewardedPanel is null)
            return;
        PauseGame(0);
        rewardNo = val;
        Show(uicontroller?.rewardedPanel, true);
        Show(uicontroller?.InGameUI, false);
        GameEvents.AdOffer(LowHealthOffer);
    }

    /// <summary>After a watched rewarded video: the player is back at full health and time runs.</summary>
    public void ReviveReward()
    {
        Show(_go_LowHealthPopUP, false);
        Show(_go_ingameUI, true);
        RestorePlayerHealth();
        Time.TimeScale = 1f;
    }

    /// <summary>The complete panel's own continue: back to play without a reload.</summary>
    public void ContinueAfterMission()
    {
        Show(uicontroller?.LevelCompletePanel, false);
        Show(uicontroller?.controls, true);
        LockUnlockPlayerMovement(false);
        Show(minimapCam, true);
    }

    /// <summary>The controller's side of the revive: full health, shown on both the health slider and its fill.</summary>
    partial void RestorePlayerHealth();

    public void CallCompleteFade() => StartRoutine(FadeRoutine, CallingFade());

    IEnumerable<Wait> CallingFade()
    {
        Toggle(uicontroller?.FadePanel);
        yield return Wait.RealSeconds(FadeHoldSeconds);
        Toggle(uicontroller?.FadePanel);
    }
}
