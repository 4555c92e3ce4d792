/*
 * Lays out the loading screen and then attaches the scripts that run it. Build first creates the
 * canvas and its widgets, keeping hold of the progress fill, the amount label and the hint label.
 * It then hands these to components on a separate "Loading" object, so the widgets must exist
 * before that object is set up.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The short scene between the menu and the open world: the logo, a spinner, the true progress and a hint at a time.</summary>
public static class LoadingScene
{
    const float SpinnerSpeed = 300f;

    /// <summary>
    /// Needs at least one entry, since Build shows the first straight away; the whole array also
    /// goes to hintLoading.
    /// </summary>
    public static readonly string[] Hints =
    [
        "A locked car can still be yours: Q picks the lock, if you carry picks.",
        "Press M for the whole city; the teal mark is where to go next.",
        "Shift sprints; C switches between a walk and a run.",
        "E gets you into a car and out again, and lifts and drops a crate.",
        "P pauses the game; from there you can go back to the main menu.",
        "Hold Alt to free the mouse while you play.",
        "The wheel picks a weapon; 1 and 2 swap the two trays.",
    ];

    public static void Build(SceneBuilder s)
    {
        var canvas = s.Create("Loading UI");
        canvas.Add(new Canvas());
        var back = Node("Backdrop", canvas, UiRect.Fill());
        back.Add(new Image { Colour = PanelSolid.WithAlpha(1f) });
        MenuKit.Logo(back, "Logo", Centre(560, 140, -80));

        var spinner = Glyph("Spinner", back, At(1, 1, -70, -70, 56, 56), Icon.Spinner, Accent);
        spinner.Object.Add(new RotateLoading { speed = SpinnerSpeed });

        var barBack = Box("Bar", back, At(0.5f, 1, 0, -110, 560, 12), Inset.WithAlpha(0.2f), 6f).Object;
        var bar = Box("Fill", barBack, UiRect.Fill(), Accent, 6f);
        bar.Fill = FillMethod.Horizontal;
        // The fill covers its whole track, and progress shows through FillAmount, not through its
        // size; zero keeps it empty until loading reports.
        bar.FillAmount = 0f;
        var amount = Label("Amount", back, At(0.5f, 1, 0, -140, 560, 30), "", Body, TextFace.Bold, TextAlign.Centre, InkDim);

        var hintBox = Box("HintBox", back, At(0.5f, 0.5f, 0, 60, 760, 90)).Object;
        Title("Heading", hintBox, At(0, 0, 20, 10, 200, 30), "TIP", Body);
        // Stretched to the box with margins of 20 at the sides, 40 above and 8 below: in a 760 by
        // 90 box that leaves 720 by 42, starting just where the heading ends (10 + 30).
        var hint = Label("Hint", hintBox, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 1), OffsetMin = new(20, 40), OffsetMax = new(-20, -8) },
            Hints[0], Body, TextFace.Regular, TextAlign.Left, Ink);

        var root = s.Create("Loading");
        root.Add(new VentilatorLoading { _img_fillbar = bar, _txt_LoadAmount = amount });
        root.Add(new SetMobileResolution());
        root.Add(new hintLoading { hints = Hints, hint_text = hint.Object, playOnStart = true });
    }
}
