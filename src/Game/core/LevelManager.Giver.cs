using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>The marker's side of a mission: its description pages, the player's answer and the start.</summary>
public sealed partial class LevelManager
{
    public const string PlayerTag = "Player";

    /// <summary>The typewriter of the description panel.</summary>
    AutoType? Typewriter => LevelDescription_Panel?.GetInChildren<AutoType>(includeInactive: true);

    // A first mission that has never been completed opens on its first page, whoever opens it.
    partial void PrepareDescription()
    {
        if (Runtime.Preferences.GetInt(MissionKeys.Level1CompletedOnce) == 0)
            ShowPage(0);
    }

    /// <summary>How far past the marker's edge the player must be before the card closes.</summary>
    const float LeaveMargin = 0.75f;

    const string LeaveRoutine = "LeaveMarker";

    /// <summary>The player has left the zone but is still by its edge, with the card open.</summary>
    bool atEdge;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(PlayerTag))
            return;
        // Back in before the card closed: it stays as it is rather than opening again on its first page.
        if (atEdge)
        {
            StopRoutine(LeaveRoutine);
            atEdge = false;
            return;
        }

        OpenDescription();
    }

    /// <summary>
    /// Shows the description from its first page and freezes the player: on entering the marker, or for a mission
    /// taken up at start-up once play begins, where OK is offered at once since such a mission never asks yes or no.
    /// </summary>
    public void OpenDescription()
    {
        ShowPage(0);
        GameManager.Show(LevelDescription_Panel, true);
        gm?.LockUnlockPlayerMovement(true);
        GameManager.Show(gm?.uicontroller?.InGameUI, false);
        if (gm is not null)
            gm.currentLevelManager = this;
        // A mission taken up at start-up has OK from the first page; Next only while there is a page to turn to.
        ShowButtons(next: !isDirectStarted || LevelDescription.Length > 1, yesNo: false, ok: isDirectStarted);
        var done = levelStatus == LevelStatus.Completed;
        GameManager.Show(completedM, done);
        GameManager.Show(newMission, !done);
    }

    /// <summary>Opens the description of a mission taken up at start-up that has not started yet.</summary>
    public static void OfferRunningMission(GameManager hub)
    {
        if (hub.currentLevelManager is { isDirectStarted: true } mission && !mission.HasStarted)
            mission.OpenDescription();
    }

    /// <summary>A started mission has put its marker away.</summary>
    bool HasStarted => !Object.ActiveSelf;

    // A player standing on the edge of the zone goes in and out of it with every small step: the card closes only
    // once he is clearly away, or it would flicker open and shut and start again from its first page each time.
    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag(PlayerTag))
            return;
        atEdge = true;
        StartRoutine(LeaveRoutine, Leaving(other.Object.Transform));
    }

    IEnumerable<Wait> Leaving(Transform player)
    {
        yield return Wait.While(() => MarkerZone is { Enabled: true } zone && NearEdge(zone.Bounds, player.Position));
        atEdge = false;
        CloseDescription();
    }

    static bool NearEdge(Bounds zone, System.Numerics.Vector3 at) =>
        new Bounds(zone.Min - new System.Numerics.Vector3(LeaveMargin), zone.Max + new System.Numerics.Vector3(LeaveMargin)).Contains(at);

    /// <summary>"Next": the following page; the last page asks yes or no, unless the mission was taken up at start-up.</summary>
    public void UpdateLevelDescription()
    {
        var count = LevelDescription.Length;
        var i = descriptionIndex;
        if (i >= count)
            return;
        if (LevelDescription_Panel?.GetInChildren<Lowtide.Engine.Ui.Text>(includeInactive: true) is { } text)
            text.Value = "";
        Typewriter?.Show(LevelDescription[i]);
        descriptionIndex = i + 1;
        if (!isDirectStarted && i + 1 == count)
        {
            ShowButtons(next: false, yesNo: true, ok: false);
            descriptionIndex = 0;
        }
        else if (isDirectStarted && i + 2 >= count)
        {
            // Past the last but one page there is nothing left that Next could show.
            GameManager.Show(NextButt?.Object, false);
            descriptionIndex = 0;
        }
    }

    /// <summary>"No": the player walks on free, and the marker offers the mission again on the next entry.</summary>
    public void ConversationDeclined()
    {
        CloseDescription();
        gm?.ClearConversationLook();
    }

    /// <summary>"Yes" or "OK": a shortfall is listed and refused; otherwise consumables are paid and the mission starts.</summary>
    public void ConversationCompleted_OK()
    {
        if (Shortfall() is { } message)
        {
            var ui = gm?.uicontroller;
            if (ui?.insufficientResourcesPanelText is { } text)
                text.Value = message;
            GameManager.Show(ui?.insufficientResourcesPanel, true);
            GameManager.Show(LevelDescription_Panel, false);
            return;
        }

        gm?.PayConsumables(resourceRequirements);
        LevelInitialization();
    }

    /// <summary>The shortfall message, or none when every overall requirement with an inventory entry is met.</summary>
    public string? Shortfall() => gm is null ? null : GameManager.Shortfall(gm, insufficientRequirementsText, resourceRequirements, overallOnly: true);

    /// <summary>Starts the mission: its objects out, the player placed, every other marker gone.</summary>
    public void LevelInitialization()
    {
        if (gm is not { } hub)
            return;
        GameManager.currentActiveLevel = hub.allMissions.IndexOf(this) + 1;
        var ui = hub.uicontroller;
        GameManager.Show(ui?.InGameUI, false);
        hub.ShowMinimap(false);
        GameManager.Show(LevelDescription_Panel, false);
        if (enablePlayerControl)
        {
            GameManager.Show(ui?.controls, true);
            GameManager.Show(ui?.InGameUI, true);
            hub.LockUnlockPlayerMovement(false);
        }

        GameManager.Show(ui?.SummaryPointUI, true);
        GameManager.Show(NextButt?.Object, true);
        if (MarkerZone is { } zone)
            zone.Enabled = false;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Object.SetActive(false);
        foreach (var c in hub.Story_RadarPoint?.Components ?? [])
            c.Enabled = false;
        GameManager.Show(LevelDesignSet, true);
        GameManager.Show(nextPOI, true);
        hub.ToggleLevelPointsState(false);
        HideFreeRoamPoint(hub);
        hub.SpawnPlayer(levelStartPlayerSpawnState);
        OnLevelStart.Invoke();
        GameEvents.LevelStart(LevelTitle);
        if (UpdateSummaryPoint)
            hub.SummaryPointUpdate(SummaryPoint);
        Object.SetActive(false);
    }

    /// <summary>
    /// The free-roam talk is for free roam only. Left out while a mission runs, it can share a spot with one of the
    /// mission's own talks, take their "Next" presses and leave the shown talk stuck on a line for good.
    /// </summary>
    static void HideFreeRoamPoint(GameManager hub)
    {
        if (hub.NoActiveMissionPoint is not { } point)
            return;
        if (hub.currentAreaOfBreak == point)
            hub.currentAreaOfBreak = null;
        point.Object.SetActive(false);
    }

    void ShowPage(int page)
    {
        if (Typewriter is { } typewriter)
            typewriter.story = LevelDescription.Length > page ? LevelDescription[page] : "";
        if (descriptionIndex == 0)
            descriptionIndex = 1;
    }

    void CloseDescription()
    {
        Typewriter?.Clear();
        descriptionIndex = 0;
        GameManager.Show(LevelDescription_Panel, false);
        gm?.LockUnlockPlayerMovement(false);
        GameManager.Show(gm?.uicontroller?.InGameUI, true);
        if (gm is not null && gm.currentLevelManager == this)
            gm.currentLevelManager = null;
        ShowButtons(next: false, yesNo: false, ok: false);
        if (gm is null)
            return;
        GameManager.Fade(gm.player_Cam, toGrey: false);
        GameManager.Fade(gm.FPS_Cam, toGrey: false);
        GameManager.SetBlur(gm.player_Cam, false);
        GameManager.SetBlur(gm.FPS_Cam, false);
        gm.uicontroller?.typeConvo?.Stop();
    }

    void ShowButtons(bool next, bool yesNo, bool ok)
    {
        GameManager.Show(NextButt?.Object, next);
        GameManager.Show(YesButt?.Object, yesNo);
        GameManager.Show(NoButt?.Object, yesNo);
        GameManager.Show(OkButt?.Object, ok);
    }
}
