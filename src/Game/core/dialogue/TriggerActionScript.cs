/*
 * Reacts to colliders whose tag is in activatorTags: entering and leaving each walk a list of
 * objects paired by index with a list of actions, after which the zone may switch itself off.
 * Separately, UpdatePointText pages through PointText inside PointUI, with text_Index holding the
 * page reached.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Core;

/// <summary>A page point: a zone that switches objects on and off as the player comes and goes, with pages to read.</summary>
public sealed class TriggerActionScript : Component
{
    public enum Action
    {
        Enable = 0,
        Disable = 1,
    }

    public SceneObject? PointUI;
    public string[] PointText = [];
    public int text_Index;
    public List<string> activatorTags = [];
    public SceneObject[] triggerEnterActionObjects = [];
    public Action[] trtriggerEnterActionList = [];
    public bool disableOnTriggerEnter;
    public SceneObject[] triggerExitActionObjects = [];
    public Action[] trtriggerExitActionList = [];
    public bool disableOnTriggerExit;
    public GameManager? gameManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        for (var i = 0; i < triggerEnterActionObjects.Length; i++)
        {
            var o = triggerEnterActionObjects[i];
            // An object with a PanelTween plays its open-or-close animation and its listed action
            // is ignored. The others need an action at the same index; with three objects and two
            // actions, a third without a tween is left alone.
            if (o.Get<PanelTween>() is { } tween)
                tween.OpenCloseAnimation();
            else if (i < trtriggerEnterActionList.Length)
                o.SetActive(trtriggerEnterActionList[i] == Action.Enable);
        }

        if (disableOnTriggerEnter)
            Object.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        // Stops at the shorter list, so unpaired entries are skipped. Tweens get no special
        // treatment here.
        for (var i = 0; i < triggerExitActionObjects.Length && i < trtriggerExitActionList.Length; i++)
            triggerExitActionObjects[i].SetActive(trtriggerExitActionList[i] == Action.Enable);
        if (disableOnTriggerExit)
            Object.SetActive(false);
    }

    /// <summary>The panel's Next: the following page; the last one hides Next.</summary>
    public void UpdatePointText()
    {
        if (gameManager?.uicontroller is { buttonPress: { } click } ui && ui.Object.Get<AudioSource>() is { } speaker)
            speaker.PlayOneShot(click);
        // With three pages the first press shows PointText[1], the second shows PointText[2] and
        // hides Next. PointText[0] is never written here, and with one page or none a press only
        // clicks.
        if (text_Index >= PointText.Length - 1)
            return;
        text_Index++;
        if (Child("PointText")?.Get<Text>() is { } text)
            text.Value = PointText[text_Index];
        if (text_Index == PointText.Length - 1)
            Child("Next")?.SetActive(false);
    }

    SceneObject? Child(string name) =>
        PointUI?.Transform.Children.Select(c => c.Object).FirstOrDefault(o => o.Name == name);
}
