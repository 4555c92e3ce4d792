using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>
/// A dialogue point: a zone that, once its requirements are met, opens a short conversation in speech clouds and
/// fires its events; the hub's Next and OK buttons reach it while the player stands inside.
/// </summary>
public sealed partial class TriggerActionScript_Old : Component
{
    public SceneObject? PointUI;
    public string[] PointText = [];
    public int storyIndex;
    public bool UpdateSummaryPoint;
    public string SummaryPoint = "";
    public SceneObject? nextPOI;
    public Button? nextButton;

    /// <summary>The point's panel is left to the scene, and untagged lines are typed into the panel's own box.</summary>
    public bool isTutorialPoint;

    public string insufficientRequirementsText = LevelManager.DefaultShortfallText;
    public GameManager.ResourceRequirements[] POIRequirements = [];
    public List<string> activatorTags = [];
    public bool disableControlsOnEnter = true;
    public bool lockPlayerOnEnter = true;

    /// <summary>A one-shot point: it switches its own object off once it has opened.</summary>
    public bool isAllowClosePoint;

    public bool UseFadeOnEnterEvents;
    public readonly DesignerEvent TriggerEnter_Events = new();
    public readonly DesignerEvent TriggerExit_Events = new();
    public readonly DesignerEvent Trigger_ConversationDone_OK = new();
    public bool enableControlsOnOK = true;
    public bool unlockPlayerOnOK = true;

    /// <summary>Keeps the minimap and the summary line while the point is open.</summary>
    public bool DoNotCloseMiniMap;

    public UIController? UIC;
    public GameManager? GM;

    protected override void OnStart()
    {
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        UIC = GM?.uicontroller;
        // The first line is readied in its speaker's cloud, which stays hidden until the point opens: the clouds are
        // shared, and a line shown now would hang over the street far from whoever says it.
        if (PointUI is not null && PointText.Length > 0 && UIC is not null)
        {
            NullAllConvoText();
            if (Speakers.Of(PointText[0]) is { } speaker)
                Speakers.Ready(UIC, speaker, PointText[0]);
            else if (isTutorialPoint && PanelTypewriter() is { } typewriter)
                typewriter.story = PointText[0];
        }

        if (PointUI is not null)
            foreach (var button in PointUI.GetAllInChildren<Button>(includeInactive: true))
                if (button.Name is NextName or OkName)
                    button.Object.SetActive(true);
        storyIndex++;
    }

    /// <summary>
    /// An activator back inside this soon after leaving has only stepped along the zone's edge: the point does not open
    /// again for him, or a player walking off along the edge would be stopped for the same talk at every step.
    /// </summary>
    public const float EdgeSeconds = 1f;

    double leftAt = double.NegativeInfinity;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag) || GM is not { } hub)
            return;
        if (Runtime.Clock.RealTime - leftAt < EdgeSeconds)
            return;
        if (GameManager.Shortfall(hub, insufficientRequirementsText, POIRequirements, overallOnly: false) is { } message)
        {
            if (UIC?.insufficientResourcesPanelText is { } text)
                text.Value = message;
            GameManager.Show(UIC?.insufficientResourcesPanel, true);
            return;
        }

        hub.PayConsumables(POIRequirements);
        ActivateAction();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        leftAt = Runtime.Clock.RealTime;
        TriggerExit_Events.Invoke();
    }

    /// <summary>Opens the point, inside a fade when the point asks for one.</summary>
    public void ActivateAction()
    {
        if (UseFadeOnEnterEvents)
            GameManager.Toggle(UIC?.FadePanel);
        ActivateActionInside();
        if (UseFadeOnEnterEvents)
            GameManager.Toggle(UIC?.FadePanel);
    }

    public void ActivateActionInside()
    {
        if (!DoNotCloseMiniMap && GM is { } hub)
        {
            GameManager.Show(UIC?.SummaryPointUI, false);
            hub.player?.StopRangedFire();
            hub.ShowMinimap(false);
        }

        TriggerEnter_Events.Invoke();
        if (disableControlsOnEnter)
        {
            GameManager.Show(GM?.uicontroller?.InGameUI, false);
            GameManager.Show(GM?.uicontroller?.controls, false);
        }

        if (lockPlayerOnEnter)
            GM?.LockUnlockPlayerMovement(true);
        if (!isTutorialPoint)
        {
            GameManager.Show(PointUI, true);
            ShowOwnLine();
        }

        if (PointText.Length == 1)
            GM?.SummaryPointUpdate(SummaryPoint);
        Object.Get<AudioSource>()?.Play();
        if (Child(OkName)?.Get<Button>() is { } ok)
            ok.Interactable = true;
        if (isAllowClosePoint)
            Object.SetActive(false);
    }
}
