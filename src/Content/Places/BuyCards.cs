using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>The cards of the buy points: a heading, the item's picture, the offer line, its button and a way to leave.</summary>
static class BuyCards
{
    const float Width = 560f;
    const float Height = 210f;

    /// <summary>A hidden card low in the middle of the screen, clear of the controls at either side.</summary>
    public static SceneObject Card(SceneObject canvas, string name, string heading, Icon icon, out Image picture)
    {
        var card = Tweened(Box(name, canvas, At(0.5f, 1, 0, -40, Width, Height), PanelSolid, shown: false).Object);
        Box("Accent", card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(0, 18), OffsetMax = new(5, -18) }, Accent, 2f);
        var frame = Box("Picture", card, At(0, 0, 24, 24, 120, 120), Inset, 16f).Object;
        picture = Glyph("Item", frame, UiRect.Fill(20f), icon, Accent);
        Title("Heading", card, At(0, 0, 164, 20, 372, 44), heading);
        return card;
    }

    public static Text Offer(SceneObject card, float top = 70f) =>
        Label("Offer", card, At(0, 0, 164, top, 372, 56), "", Body, TextFace.Bold);

    /// <summary>The card's main button, pressed by Enter.</summary>
    public static Button Buy(SceneObject card, string label, Icon icon, Action onClick) =>
        Press(label, card, At(1, 1, -24, -22, 220, 52), label, onClick, KeyMap.Confirm, main: true, icon: icon);

    /// <summary>Walks the player out of the offer: free to move, the card gone, the offer withdrawn.</summary>
    public static Button Leave(SceneObject card, vHealthItem point) =>
        Press("Leave", card, At(1, 1, -256, -22, 150, 52), "Leave", () =>
        {
            point.Dismiss();
            card.SetActive(false);
        }, KeyMap.Back, icon: Icon.Back);

    /// <summary>A rewarded video's button; the videos are not connected yet, so it offers and does nothing.</summary>
    public static Button Video(SceneObject card, string label) =>
        Press("WatchVideo", card, At(1, 1, -24, -22, 220, 52), label, static () => { }, KeyMap.Confirm, main: true, icon: Icon.Video);

    public static vHealthItem Wire(GameManager hub, vHealthItem point, SceneObject? healthHud)
    {
        point.gm = hub;
        point.hud = healthHud;
        return point;
    }
}
