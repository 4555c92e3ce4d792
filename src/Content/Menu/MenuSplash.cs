using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The splash before the menu, which is also the menu's loading screen: the mark, the disclaimer, a glowing logo and the bar.</summary>
static class MenuSplash
{
    public const string Disclaimer =
        "Lowtide is a work of fiction. Its people, businesses and streets are made up, and any likeness to real ones is chance. "
        + "The game shows crime and violence; it does not approve of them. Play fair, take breaks.";

    const float FadeSeconds = 0.45f;

    public static loading Build(SceneObject canvas)
    {
        var root = Node("Splash", canvas, UiRect.Fill());
        root.Add(new Image { Colour = PanelSolid.WithAlpha(1f) });

        var brand = Node("Brand", root, UiRect.Fill());
        MenuKit.Logo(brand, "Logo", Centre(600, 140, -30), 1.15f);
        Label("Studio", brand, Centre(600, 30, 90), "a harbour city story", Body, TextFace.Regular, TextAlign.Centre, InkDim);

        var disclaimer = Node("Disclaimer", root, UiRect.Fill(), shown: false);
        Title("Heading", disclaimer, Centre(700, 44, -90), "BEFORE YOU PLAY", Heading, TextAlign.Centre);
        Label("Says", disclaimer, Centre(700, 120, 10), Disclaimer, Body, TextFace.Regular, TextAlign.Centre, Ink);

        var glow = Node("LogoGlow", root, Centre(560, 140, -60), shown: false);
        Box("Halo", glow, UiRect.Fill(-30f), Accent.WithAlpha(0.08f), 90f);
        MenuKit.Logo(glow, "Logo", UiRect.Fill());

        // The bar comes and goes with the glowing logo, so that it never stands idle under the brand or the disclaimer.
        var progress = Node("Progress", glow, new UiRect { AnchorMin = new(0.5f, 0.5f), AnchorMax = new(0.5f, 0.5f), OffsetMin = new(-280, 180), OffsetMax = new(280, 240) });
        var barBack = Box("Bar", progress, At(0.5f, 1, 0, 0, 520, 12), Inset.WithAlpha(0.2f), 6f).Object;
        var bar = Box("Fill", barBack, UiRect.Fill(), Accent, 6f);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var percent = Label("Percent", progress, At(0.5f, 0, 0, 0, 520, 30), "", Body, TextFace.Bold, TextAlign.Centre, InkDim);

        // Built covering the screen: the splash's first toggle lifts it onto the mark.
        var fade = Node("Fade", root, UiRect.Fill());
        fade.Add(new Image { Colour = Colour.Black, RaycastTarget = false });
        fade.Add(new PanelTween { ClosedScale = 1f, Duration = FadeSeconds, UnscaledTime = false });

        return root.Add(new loading
        {
            fadePanel = fade,
            brandImage = brand,
            disclaimer = disclaimer,
            logoGlow = glow,
            loadingbar = bar,
            loadingPercent = percent,
            // The switch in use is lit in the accent, so it keeps its full size and colour.
            inactiveAlpha = 1f,
            inactiveScale = 1f,
        });
    }
}
