/*
 * Builds one mission's description card, hidden, and hands its parts to the mission. Build lays
 * out the text, badges and buttons, then stores the buttons, badges and finished panel in the
 * mission's fields, through which they can be shown or hidden later. Presses go back to the hub or
 * the mission. The hub's UI controller must already be set, because the page's typing component
 * takes it here, and the canvas needs its ControlsCover by then or the card is not registered with
 * it.
 */
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>A mission's description card: its title and badge, the typed pages and the answer buttons with their keys.</summary>
public static class MissionPanel
{
    public static void Build(SceneObject canvas, LevelManager mission, GameManager hub)
    {
        var panel = Tweened(Box($"Mission {mission.LevelNo}", canvas, At(0.5f, 1, 0, -24, 640, 250), PanelSolid, shown: false).Object);
        Box("Accent", panel, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(0, 18), OffsetMax = new(5, -18) }, Accent, 2f);
        // The page comes first among the card's texts: Next clears the first text it finds, and that must be the page.
        var page = Label("Page", panel, At(0, 0, 28, 72, 584, 100), "", Body, align: TextAlign.TopLeft);
        page.ShrinkToFit = false;
        page.Object.Add(new AutoType { uic = hub.uicontroller });
        Title("Title", panel, At(0, 0, 28, 18, 330, 44), mission.LevelTitle.ToUpperInvariant());
        mission.newMission = Badge(panel, "New", "NEW", Accent);
        mission.completedM = Badge(panel, "Done", "DONE", Good);
        if (mission.resourceRequirements.Length > 0)
        {
            // Only the first requirement gets a pill; any further ones are not shown on the card.
            var need = mission.resourceRequirements[0];
            // The pill's right edge is 112 in from the card's, clear of the badge, which reaches
            // 24 + 72 = 96. Its left edge falls at 640 - 112 - 160 = 368, just past the title's
            // end at 28 + 330 = 358.
            var pill = Box("Needs", panel, At(1, 0, -112, 24, 160, 30), Inset, 15f).Object;
            Glyph("Icon", pill, At(0, 0.5f, 10, 0, 18, 18), need.resourceName == GameManager.ResourceType.Cash ? Icon.Cash : Icon.LockPick, Accent);
            var amount = need.resourceName == GameManager.ResourceType.Cash ? "$" + GameText.Amount(need.requiredValue) : GameText.Amount(need.requiredValue) + " " + need.resourceName;
            Label("Value", pill, new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(36, 3), OffsetMax = new(-10, -3) }, "Needs " + amount, Small, TextFace.Bold);
        }

        mission.NextButt = Press("Next", panel, Slot, "Next", hub.ConversationUpdate, KeyMap.Interact, icon: Icon.ArrowRight);
        mission.YesButt = Press("Yes", panel, Slot, "Take it", hub.ConversationComplete, main: true, icon: Icon.Check);
        mission.NoButt = Press("No", panel, Slot, "Not now", mission.ConversationDeclined, KeyMap.Back, icon: Icon.Close);
        mission.OkButt = Press("OK", panel, Slot, "Start", hub.ConversationComplete, main: true, icon: Icon.Play);
        // Only Next starts active, so the card opens on its pages without offering an answer.
        foreach (var b in new[] { mission.YesButt, mission.NoButt, mission.OkButt })
            b.Object.SetActive(false);
        // All four buttons are built on the same slot and would overlap without this row to space
        // them.
        panel.Add(new ButtonRow { buttons = [.. new[] { mission.OkButt, mission.YesButt, mission.NoButt, mission.NextButt }.Select(b => b.Object.Get<UiRect>()!)] });
        canvas.Get<ControlsCover>()?.cards.Add(panel);
        mission.LevelDescription_Panel = panel;
    }

    /// <summary>A button's place at the card's bottom right; the row moves it along.</summary>
    static UiRect Slot => At(1, 1, -24, -18, 150, 48);

    static SceneObject Badge(SceneObject panel, string name, string says, Engine.Graphics.Colour colour)
    {
        // Both badges take this same spot, so showing the two together would draw one over the
        // other.
        var badge = Box(name, panel, At(1, 0, -24, 25, 72, 30), colour, 15f).Object;
        Label("Says", badge, UiRect.Fill(2f), says, Small, TextFace.Condensed, TextAlign.Centre, PanelSolid);
        badge.SetActive(false);
        return badge;
    }
}
