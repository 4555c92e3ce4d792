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
    // Compact, to fit between the status card and the weapon wheel below it.
    const float HeadHeight = 26f;
    const float LineHeight = 24f;
    const float Pad = 12f;
    const float CountWidth = 56f;
    const float TotalWidth = 40f;
    const float LineSize = 16f;

    /// <summary>Builds the mission's list, hidden, binds each objective's count to it and shows it while the mission runs.</summary>
    public static void Build(GameManager hub, LevelManager mission)
    {
        if (hub.uicontroller?.PointOfObjPanel is not { } panel || mission.levelObjectives.Count == 0)
            return;
        var height = HeadHeight + (mission.levelObjectives.Count * LineHeight) + (Pad / 2f);
        var card = Box($"Objectives {mission.LevelNo}", panel, At(0, 0, 0, 0, Width, height), shown: false).Object;
        Label("Heading", card, At(0, 0, Pad, 5, Width - (2 * Pad), 20), mission.LevelTitle.ToUpperInvariant(), Small, TextFace.Condensed, colour: Accent);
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
        var tick = Glyph("Tick", line, At(0, 0.5f, 0, 0, 16, 16), Icon.Circle, InkDim);
        var counted = objective.requiredValue > 1f;
        var nameWidth = Width - (2 * Pad) - 26f - (counted ? CountWidth + TotalWidth : 0f);
        var name = Label("Name", line, At(0, 0.5f, 26, 0, nameWidth, LineHeight - 2), objective.objectiveName, LineSize, TextFace.Bold);
        line.Add(new ObjectiveLine { objective = objective, tick = tick, name = name, openColour = Ink, doneColour = Good });
        objective.UIElements.resourceUI = line;
        if (!counted)
            return;

        // The count is written by the gains themselves; the target beside it never changes.
        var count = Label("ObjectiveCount", line, At(1, 0.5f, -TotalWidth, 0, CountWidth, LineHeight - 2), GameText.Amount(objective.currentValue), LineSize, TextFace.Condensed, TextAlign.Right);
        Label("Of", line, At(1, 0.5f, 0, 0, TotalWidth, LineHeight - 2), "/" + GameText.Amount(objective.requiredValue), LineSize, TextFace.Condensed, colour: InkDim);
        objective.UIElements.resourceUIText = count;
    }
}
