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
    // A long objective wraps onto further rows at its own size rather than shrinking out of reach of the eye.
    const float RowStep = 18f;
    const int MostRows = 3;

    /// <summary>Builds the mission's list, hidden, binds each objective's count to it and shows it while the mission runs.</summary>
    public static void Build(GameManager hub, LevelManager mission)
    {
        if (hub.uicontroller?.PointOfObjPanel is not { } panel || mission.levelObjectives.Count == 0)
            return;
        // Built before the scene is loaded, the list measures with metrics near enough to the window's.
        var measurer = panel.Runtime?.Ui.TextMeasurer ?? new ApproximateTextMeasurer();
        var heights = mission.levelObjectives.Select(o => LineHeight + ((Rows(o, measurer) - 1) * RowStep)).ToList();
        var height = HeadHeight + heights.Sum() + (Pad / 2f);
        var card = Box($"Objectives {mission.LevelNo}", panel, At(0, 0, 0, 0, Width, height), shown: false).Object;
        Label("Heading", card, At(0, 0, Pad, 5, Width - (2 * Pad), 20), mission.LevelTitle.ToUpperInvariant(), Small, TextFace.Condensed, colour: Accent);
        var top = HeadHeight;
        for (var i = 0; i < mission.levelObjectives.Count; i++)
        {
            Line(card, mission.levelObjectives[i], top, heights[i], measurer);
            top += heights[i];
        }

        mission.OnLevelStart.Add(() =>
        {
            card.SetActive(true);
            panel.SetActive(true);
        });
    }

    static float NameWidth(LevelManager.LevelObjectives objective) =>
        Width - (2 * Pad) - 26f - (objective.requiredValue > 1f ? CountWidth + TotalWidth : 0f);

    /// <summary>The rows the objective's text takes at the list's size, with room to spare for where the words break.</summary>
    static int Rows(LevelManager.LevelObjectives objective, ITextMeasurer measurer)
    {
        var width = measurer.Width(objective.objectiveName, LineSize, TextFace.Bold) * 1.15f;
        return Math.Clamp((int)MathF.Ceiling(width / NameWidth(objective)), 1, MostRows);
    }

    static void Line(SceneObject card, LevelManager.LevelObjectives objective, float top, float height, ITextMeasurer measurer)
    {
        var line = Node(objective.objectiveName, card, At(0, 0, Pad, top, Width - (2 * Pad), height - 2));
        var tick = Glyph("Tick", line, At(0, 0, 0, 3, 16, 16), Icon.Circle, InkDim);
        var counted = objective.requiredValue > 1f;
        var name = Label("Name", line, At(0, 0.5f, 26, 0, NameWidth(objective), height - 2), objective.objectiveName, LineSize, TextFace.Bold);
        name.LineSpacing = RowStep / measurer.LineHeight(LineSize, TextFace.Bold);
        line.Add(new ObjectiveLine { objective = objective, tick = tick, name = name, openColour = Ink, doneColour = Good });
        objective.UIElements.resourceUI = line;
        if (!counted)
            return;

        // The count is written by the gains themselves; the target beside it never changes.
        var count = Label("ObjectiveCount", line, At(1, 0, -TotalWidth, 0, CountWidth, LineHeight - 2), GameText.Amount(objective.currentValue), LineSize, TextFace.Condensed, TextAlign.Right);
        Label("Of", line, At(1, 0, 0, 0, TotalWidth, LineHeight - 2), "/" + GameText.Amount(objective.requiredValue), LineSize, TextFace.Condensed, colour: InkDim);
        objective.UIElements.resourceUIText = count;
    }
}
