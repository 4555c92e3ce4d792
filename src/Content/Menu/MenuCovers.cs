using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>What covers the menu between screens: the black fade, and the shutter that opens when play returns to the menu.</summary>
static class MenuCovers
{
    const float FadeSeconds = 0.45f;
    const float ShutterSeconds = 0.35f;
    const float ShutterAway = 400f;

    public static void Build(SceneObject canvas, MainMenuController mc)
    {
        // Built covering the screen: the menu's first toggle lifts it.
        var fade = Node("Fade", canvas, UiRect.Fill());
        fade.Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        fade.Add(new PanelTween { ClosedScale = 1f, Duration = FadeSeconds });
        mc.FadePanel = fade;

        // Closed, as play left it; the menu opens it when it starts from play.
        var shutter = Node("Shutter", canvas, UiRect.Fill());
        mc.ShutterParent = shutter.Add(new ShutterParent());
        foreach (var top in new[] { true, false })
        {
            var bar = Node(top ? "Upper" : "Lower", shutter, new UiRect
            {
                AnchorMin = new(0, top ? 0 : 0.5f),
                AnchorMax = new(1, top ? 0.5f : 1),
            });
            bar.Add(new Image { Colour = PanelSolid.WithAlpha(1f), RaycastTarget = false });
            var away = top ? -ShutterAway : ShutterAway;
            bar.Add(new PositionTween { From = new Vector3(0, away, 0), To = Vector3.Zero, UnscaledTime = true, Duration = ShutterSeconds }).Sample(1f);
        }
    }
}
