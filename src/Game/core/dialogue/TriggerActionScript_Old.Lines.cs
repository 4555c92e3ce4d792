using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Core;

/// <summary>A dialogue point's lines, shown one per "Next", and its close on "OK".</summary>
public sealed partial class TriggerActionScript_Old
{
    const string NextName = "Next";
    const string OkName = "OK";

    /// <summary>"Next": the following line in its speaker's cloud; after the last one the Next button hides.</summary>
    public void UpdatePointText()
    {
        if (storyIndex >= PointText.Length)
            return;
        var line = PointText[storyIndex];
        if (Speakers.Of(line) is not null && UIC is not null)
        {
            ShowLine(storyIndex);
        }
        else if (isTutorialPoint && PanelTypewriter() is { } typewriter)
        {
            if (PointUI?.GetInChildren<Text>() is { } text)
                text.Value = "";
            typewriter.Show(line);
        }

        storyIndex++;
        if (storyIndex == PointText.Length)
        {
            Child(NextName)?.SetActive(false);
            storyIndex = 0;
        }
    }

    /// <summary>"OK": the chain moves on, the controls come back and the panel closes.</summary>
    public void ConversationCompleted_OK()
    {
        nextButton?.Object.SetActive(true);
        Trigger_ConversationDone_OK.Invoke();
        nextPOI?.SetActive(true);
        if (enableControlsOnOK)
        {
            GameManager.Show(UIC?.InGameUI, true);
            GameManager.Show(UIC?.controls, true);
        }

        if (unlockPlayerOnOK)
            GM?.LockUnlockPlayerMovement(false);
        if (!isTutorialPoint)
        {
            GameManager.Show(PointUI, false);
            if (PointUI is not null && UIC is not null)
                Speakers.Close(UIC);
        }

        if (UpdateSummaryPoint)
            GM?.SummaryPointUpdate(SummaryPoint);
        if (GM is { GameVideoMode: false } hub)
            hub.ShowMinimap(true);
    }

    /// <summary>Empties both clouds.</summary>
    public void NullAllConvoText()
    {
        if (UIC is not null)
            Speakers.NullAllConvoText(UIC);
    }

    /// <summary>
    /// On opening, the clouds show this point's own line, as every point shares them and another may have used them
    /// since: the line last shown, so a talk left half way goes on where it stopped. A talk read to its end starts
    /// again from its first line instead of typing its closing line once more.
    /// </summary>
    void ShowOwnLine()
    {
        if (storyIndex == 0 && PointText.Length > 1)
        {
            storyIndex = 1;
            Child(NextName)?.SetActive(true);
        }

        ShowLine(Math.Max(storyIndex - 1, 0));
    }

    /// <summary>Types a line with a speaker into that speaker's cloud; untagged lines leave the clouds as they are.</summary>
    void ShowLine(int index)
    {
        if (index >= PointText.Length || UIC is null || Speakers.Of(PointText[index]) is not { } speaker)
            return;
        Speakers.Display(UIC, speaker, PointText[index])?.Show(PointText[index]);
    }

    // Hidden ones included: a tutorial card is often still closed when its first line is readied.
    AutoType? PanelTypewriter() => PointUI?.GetInChildren<AutoType>(includeInactive: true);

    SceneObject? Child(string name)
    {
        if (PointUI is null)
            return null;
        foreach (var child in PointUI.Transform.Children)
            if (child.Object.Name == name)
                return child.Object;
        return null;
    }
}
