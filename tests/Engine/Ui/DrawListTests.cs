/*
 * Checks what the UI leaves in the runtime's draw list after a frame. Nearly every test builds its
 * canvas through UiRig, whose constructor loads the scene and ticks once, so the shapes, texts and
 * commands can be read straight away. Draw puts a single element in a 100 x 50 box, which spans x
 * 590..690 and y 335..385, and the literal numbers in the tests come from that box. The last test
 * ticks further frames to see immediate drawing come and go.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine.Tests.Ui;

public sealed class DrawListTests
{
    /// <summary>
    /// The sweep is 360 times the amount. A clockwise pie starts at its origin (top 0, right 90,
    /// bottom 180, left 270), while the other direction ends there, so its start is the origin less
    /// the sweep, wrapped into 0..360: left at 0.1 gives 270 - 36 = 234, and top at 0.25 gives -90,
    /// which becomes 270.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 0f, 90f)]
    [InlineData(FillOrigin.Top, false, 0.25f, 270f, 90f)]
    [InlineData(FillOrigin.Bottom, true, 0.5f, 180f, 180f)]
    [InlineData(FillOrigin.Bottom, false, 0.25f, 90f, 90f)]
    [InlineData(FillOrigin.Right, true, 0.75f, 90f, 270f)]
    [InlineData(FillOrigin.Left, false, 0.1f, 234f, 36f)]
    public void A_radial_fill_draws_the_pie_from_its_origin_in_its_direction(FillOrigin origin, bool clockwise, float amount, float start, float sweep)
    {
        var shape = OnlyShape(new Image { Fill = FillMethod.Radial360, FillOrigin = origin, Clockwise = clockwise, FillAmount = amount });

        Assert.Equal(start, shape.Radial!.Value.Start, 3);
        Assert.Equal(sweep, shape.Radial.Value.Sweep, 3);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_full_radial_fill_is_a_plain_shape_and_an_empty_one_draws_nothing(float amount, bool drawn)
    {
        // Both ends of the range avoid the pie: at 1 a shape is listed with no radial part, and at
        // 0 nothing is listed at all.
        var rig = Draw(new Image { Fill = FillMethod.Radial360, FillAmount = amount });
        var shapes = rig.Runtime.Ui.DrawList.Shapes;
        Assert.Equal(drawn ? 1 : 0, shapes.Count);
        Assert.All(shapes, s => Assert.Null(s.Radial));
    }

    /// <summary>
    /// A quarter of the 100 px width is 25, so a fill from the right begins at 590 + 75 = 665. A
    /// quarter of the height is 12.5, and as y grows downwards a fill from the bottom begins at 335
    /// + 37.5 = 372.5.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 590f, 335f, 25f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 665f, 335f, 25f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 590f, 372.5f, 100f, 12.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 590f, 335f, 100f, 12.5f)]
    public void A_bar_fill_narrows_the_clip_and_keeps_the_shape_whole(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var shape = OnlyShape(new Image { Fill = method, FillOrigin = origin, FillAmount = 0.25f, CornerRadius = 8 });

        // The rectangle stays whole because rounded corners are shaped from it; only the clip
        // follows the fill.
        Assert.Equal(new PixelRect(590, 335, 100, 50), shape.Rect);
        Assert.Equal(new PixelRect(x, y, w, h), shape.Clip);
        Assert.Equal(8, shape.CornerRadius);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft)]
    [InlineData(TextAlign.Centre)]
    [InlineData(TextAlign.BottomRight)]
    public void Text_wraps_inside_its_rectangle_and_lines_sit_by_the_alignment(TextAlign align)
    {
        var rig = Draw(new Text { Value = "Find the envelopes before someone honest does", FontSize = 20, Alignment = align });
        var measurer = rig.Runtime.Ui.TextMeasurer;
        var runs = rig.Runtime.Ui.DrawList.Texts;
        var box = new PixelRect(590, 335, 100, 50);

        Assert.True(runs.Count > 2);
        // Joining with single spaces must give back the sentence, so wrapping may drop the space
        // at a break but no word.
        Assert.Equal("Find the envelopes before someone honest does", string.Join(' ', runs.Select(r => r.Text)));
        foreach (var run in runs)
        {
            var width = measurer.Width(run.Text, run.Size, run.Face);
            Assert.True(width <= box.Width + 0.01f, $"'{run.Text}' is {width} px wide");
            // Each line is placed by its own width, not by that of the widest line.
            var expectedX = align switch
            {
                TextAlign.TopLeft => box.X,
                TextAlign.Centre => box.Centre.X - (width / 2),
                _ => box.Max.X - width,
            };
            Assert.Equal(expectedX, run.Position.X, 3);
        }

        var lineHeight = measurer.LineHeight(20, TextFace.Regular);
        var top = runs[0].Position.Y;
        var bottom = runs[^1].Position.Y + lineHeight;
        // Vertically the lines move as one block, from the top of the first to the bottom of the
        // last. The sum also holds when the block is taller than the box.
        var expectedTop = align switch
        {
            TextAlign.TopLeft => box.Y,
            TextAlign.Centre => box.Centre.Y - ((bottom - top) / 2),
            _ => box.Max.Y - (bottom - top),
        };
        Assert.Equal(expectedTop, top, 3);
    }

    [Fact]
    public void Text_that_shrinks_to_fit_stays_inside_its_rectangle()
    {
        var text = new Text { Value = "Not enough cash", FontSize = 30, ShrinkToFit = true };
        var rig = Draw(text);
        var measurer = rig.Runtime.Ui.TextMeasurer;
        var runs = rig.Runtime.Ui.DrawList.Texts;

        Assert.True(text.DrawnSize < 30);
        // All the lines together must fit the height of 50, measured at the size actually drawn
        // rather than the 30 asked for.
        Assert.True(runs.Count * measurer.LineHeight(text.DrawnSize, TextFace.Regular) <= 50);
        Assert.All(runs, r => Assert.True(measurer.Width(r.Text, r.Size, r.Face) <= 100));
    }

    [Fact]
    public void A_shown_control_draws_the_label_of_its_key_over_itself()
    {
        var rig = new UiRig(canvas =>
        {
            UiRig.Button(canvas, "Reload", UiRig.Centred(80, 80), KeyMap.Reload, []);
            var stick = UiRig.Child(canvas, "Stick", UiRect.At(new Vector2(0, 1), new Vector2(40, -40), new Vector2(160, 160)));
            stick.Add(new VirtualStick());
        });

        var labels = rig.Runtime.Ui.DrawList.Texts.Select(t => t.Text).ToList();
        Assert.Equal(["R", "WASD"], labels);
        var last = rig.Runtime.Ui.DrawList.Commands.Where(c => c.Kind == UiCommandKind.Text).Select(c => c.Index).ToList();
        // A text command's index points into the list of texts, so the two labels are drawn in the
        // order they are listed.
        Assert.Equal([0, 1], last);
    }

    static UiShape OnlyShape(Image image) => Assert.Single(Draw(image).Runtime.Ui.DrawList.Shapes);

    /// <summary>One element in a 100 x 50 box at the centre of a 1280 x 720 window.</summary>
    static UiRig Draw(UiElement element) =>
        new(canvas => UiRig.Child(canvas, "Element", UiRig.Centred(100, 50)).Add(element));

    sealed class Minimap : Component
    {
        public required RenderTexture Picture { get; init; }
        public int Restarts;

        protected override void OnLateUpdate()
        {
            Runtime.Ui.DrawTexture(new PixelRect(1000, 20, 200, 200), Picture);
            // The button is drawn and tested for a click by the same call, so it has to be called
            // again each frame to stay on screen.
            if (Runtime.Ui.DrawButton(new PixelRect(50, 100, 100, 50), "Restart"))
                Restarts++;
        }
    }

    [Fact]
    public void Immediate_drawing_lasts_one_frame_over_the_canvases_and_its_button_clicks()
    {
        var picture = new RenderTexture("Minimap", 256, 256);
        Minimap? minimap = null;
        var rig = new UiRig(canvas =>
        {
            // The backdrop fills the window, so it must not be a raycast target or it could take
            // the click meant for the button.
            UiRig.Child(canvas, "Backdrop", UiRect.Fill()).Add(new Image { RaycastTarget = false });
            minimap = new SceneObject("MinimapCam", canvas).Add(new Minimap { Picture = picture });
        });

        var list = rig.Runtime.Ui.DrawList;
        // The canvas comes first and the immediate drawing over it: the backdrop, the picture,
        // then the button as a box and its label.
        Assert.Equal([UiCommandKind.Rect, UiCommandKind.Texture, UiCommandKind.Rect, UiCommandKind.Text], list.Commands.Select(c => c.Kind));
        Assert.Same(picture, list.Shapes[1].Texture);

        rig.Click(new Vector2(100, 125));
        // The extra frame shows that one click counts once and does not repeat.
        rig.Tick();
        Assert.Equal(1, minimap!.Restarts);

        minimap.Enabled = false;
        rig.Tick();
        // With the component off, only the backdrop's command is left. The list was fetched before
        // these ticks, so the runtime has to refill the same object.
        Assert.Single(list.Commands);
    }
}
