using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>A mission's objectives on the HUD under the status card: one line each, with its count where there is one to keep.</summary>
public static class ObjectiveList
{
    const float Width = 334f;
    const float HeadHeight = 34f;
    const float LineHeight = 30f;
    const float Pad = 14f;
    const float CountWidth = 56f;
    const float TotalWidth = 40f;
    const float LineSize = 18f;

    /// <summary>Builds the mission's list, hidden, binds each objective's count to it and shows it while the mission runs.</summary>
    public static void Build(GameManager hub, LevelManager mission)
    {
        if (hub.uicontroller?.PointOfObjPanel is not { } panel || mission.levelObjectives.Count == 0)
            return;
        var height = HeadHeight + (mission.levelObjectives.Count * LineHeight) + Pad;
        var card = Box($"Objectives {mission.LevelNo}", panel, At(0, 0, 0, 0, Width, height), shown: false).Object;
        Label("Heading", card, At(0, 0, Pad, 8, Width - (2 * Pad), 24), mission.LevelTitle.ToUpperInvariant(), Small, TextFace.Condensed, colour: Accent);
        for (var i = 0; i < mission.levelObjectives.Count; i++)
            Line(card, mission.levelObjectives[i], HeadHeight + (i * LineHeight));

        mission.OnLevelStart.Add(() =>
        {
            card.SetActive(true);
            panel.SetActive(true);
        });
    }

    static void Line(SceneObject card, LevelManager.LevelObjectives objective, float top)
    {
        var line = Node(objective.objectiveName, card, At(0, 0, Pad, top, Width - (2 * Pad), LineHeight - 2));
        var tick = Glyph("Tick", line, At(0, 0.5f, 0, 0, 18, 18), Icon.Circle, InkDim);
        var counted = objective.requiredValue > 1f;
        var nameWidth = Width - (2 * Pad) - 28f - (counted ? CountWidth + TotalWidth : 0f);
        var name = Label("Name", line, At(0, 0.5f, 28, 0, nameWidth, LineHeight - 2), objective.objectiveName, LineSize, TextFace.Bold);
        line.Add(new ObjectiveLine { objective = objective, tick = tick, name = name, openColour = Ink, doneColour = Good });
        objective.UIElements.resourceUI = line;
        if (!counted)
            return;

        // The count is written by the gains themselves; the target beside it never changes.
        var count = Label("Count", line, At(1, 0.5f, -TotalWidth, 0, CountWidth, LineHeight - 2), GameText.Amount(objective.currentValue), LineSize, TextFace.Condensed, TextAlign.Right);
        Label("Of", line, At(1, 0.5f, 0, 0, TotalWidth, LineHeight - 2), "/" + GameText.Amount(objective.requiredValue), LineSize, TextFace.Condensed, colour: InkDim);
        objective.UIElements.resourceUIText = count;
    }
}
