/*
 * Tests separate parts of the screens: the conversation layer and its typewriter, the button row,
 * the shutter, button clicks and hint cues. Run builds a small scene and loads it at once, so the
 * variables its callback fills are ready when it returns; Seconds then moves time on in ticks of
 * 0.02. Node makes the panels that these scenes consist of. The tests of the shutter's timed lift
 * and of the clicks need the game's own interface and start the whole play world instead.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

public sealed class ScreenPartsTests
{
    static Runtime Run(Action<SceneBuilder> build)
    {
        // Rethrowing errors from callbacks makes a failing component fail the test instead of
        // going unnoticed.
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        runtime.Scenes.Register(0, "Screens", s => build(s));
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    static void Seconds(Runtime runtime, float seconds)
    {
        // The small margin absorbs rounding: sums of 0.02 can end just below the target, and
        // without it that would add a tick. Half a second comes to 25 ticks.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            runtime.Tick(0.02f);
    }

    static SceneObject Node(string name, SceneObject parent, bool shown = true)
    {
        var o = new SceneObject(name, parent);
        o.Add(UiRect.Fill());
        o.SetActive(shown);
        return o;
    }

    [Fact]
    public void A_line_readied_far_from_the_speaker_stays_unseen_and_types_afresh_once_the_talk_opens()
    {
        ConversationLayer? layer = null;
        SceneObject? panel = null;
        AutoType? typewriter = null;
        var runtime = Run(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            var talk = Node("Talk", canvas);
            // The layer watches its panels, and the one panel starts hidden, so the talk counts as
            // closed until the test activates it.
            layer = talk.Add(new ConversationLayer { group = talk.Add(new CanvasGroup()) });
            var line = Node("Line", Node("Cloud", talk));
            line.Add(new Text());
            typewriter = line.Add(new AutoType());
            panel = Node("Next and OK", canvas, shown: false);
            layer.panels.Add(panel);
        });
        const string said = "Pelko : Vosi! You came.";
        typewriter!.Show(said);
        // A second is enough to type the whole line, as the end of the test shows, so a typewriter
        // running unseen would be caught below.
        Seconds(runtime, 1f);
        Assert.False(layer!.Shown);

        panel!.SetActive(true);
        runtime.Tick(0.02f);
        Assert.True(layer.Shown);
        // One tick types very little, so two characters at most means that the typing began again
        // when the talk opened.
        Assert.True(typewriter.Object.Get<Text>()!.Value.Length <= 2, "The line showed already typed.");
        Seconds(runtime, 1f);
        Assert.Equal(said, typewriter.Object.Get<Text>()!.Value);

        panel.SetActive(false);
        runtime.Tick(0.02f);
        Assert.False(layer.Shown);
    }

    /// <summary>
    /// The first shown button in the list takes the right edge at -24, and the next stands its
    /// width of 150 and a gap of 16 further left, at -190. Zeros belong to hidden buttons and are
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false, true }, new[] { -24f, 0f, 0f, -190f })]
    [InlineData(new[] { false, true, true, false }, new[] { 0f, -24f, -190f, 0f })]
    [InlineData(new[] { false, false, false, true }, new[] { 0f, 0f, 0f, -24f })]
    public void Shown_buttons_line_up_from_the_right_with_no_gap_and_none_on_another(bool[] shown, float[] x)
    {
        var buttons = new List<UiRect>();
        var runtime = Run(s =>
        {
            var card = s.Create("Card");
            card.Add(new Canvas());
            card.Add(UiRect.Fill());
            for (var i = 0; i < shown.Length; i++)
            {
                var b = new SceneObject($"Button {i}", card);
                // The buttons start on the same spot, so without the row's work the shown ones
                // would lie on top of each other.
                buttons.Add(b.Add(UiRect.At(Vector2.One, new Vector2(-24, -18), new Vector2(150, 48))));
                b.SetActive(shown[i]);
            }

            card.Add(new ButtonRow { buttons = buttons });
        });

        runtime.Tick(0.02f);

        for (var i = 0; i < shown.Length; i++)
            if (shown[i])
                Assert.Equal(x[i], buttons[i].AnchoredPosition.X, 3);
    }

    [Fact]
    public void Opening_lifts_a_closed_shutter_and_leaves_an_open_one_open_where_playing_it_would_close_it()
    {
        ShutterParent? shutter = null;
        var runtime = Run(s =>
        {
            var o = s.Create("Shutter");
            o.Add(UiRect.Fill());
            shutter = o.Add(new ShutterParent());
            var bar = Node("Bar", o);
            // The tween runs from 400 off to zero, and sampling it at 1 puts the bar at its end,
            // which is the closed position.
            bar.Add(new PositionTween { From = new Vector3(0, -400, 0), To = Vector3.Zero, UnscaledTime = true, Duration = 0.35f }).Sample(1f);
        });
        Assert.True(shutter!.IsClosed);

        shutter.Open();
        Seconds(runtime, 0.5f);
        Assert.False(shutter.IsClosed);
        // Open on an open shutter must do nothing, while OpenCloseShutter below plays it the other
        // way. Each wait of 0.5 seconds outlasts the tween's 0.35.
        shutter.Open();
        Seconds(runtime, 0.5f);
        Assert.False(shutter.IsClosed);

        shutter.OpenCloseShutter();
        Seconds(runtime, 0.5f);
        Assert.True(shutter.IsClosed);
    }

    [Fact]
    public void A_shutter_played_again_while_it_opens_turns_back_and_closes()
    {
        ShutterParent? shutter = null;
        var runtime = Run(s =>
        {
            var o = s.Create("Shutter");
            o.Add(UiRect.Fill());
            shutter = o.Add(new ShutterParent());
            Node("Bar", o).Add(new PositionTween { From = new Vector3(0, -400, 0), To = Vector3.Zero, UnscaledTime = true, Duration = 0.35f }).Sample(1f);
        });
        Seconds(runtime, 0.5f);

        // Opened, and played again a tenth of a second later, still more closed than open: it closes again.
        shutter!.OpenCloseShutter();
        // After 0.1 of 0.35 seconds the bar has gone less than a third of the way. The next play
        // therefore has to turn the running direction round, as judging by position would take the
        // shutter for closed and open it.
        Seconds(runtime, 0.1f);
        shutter.OpenCloseShutter();
        Seconds(runtime, 0.5f);
        Assert.True(shutter.IsClosed);

        // And played once more, it opens.
        shutter.OpenCloseShutter();
        Seconds(runtime, 0.5f);
        Assert.False(shutter.IsClosed);
    }

    [Fact]
    public void The_shutter_stays_down_for_three_seconds_then_lifts_onto_the_first_card()
    {
        ShutterParent? shutter = null;
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt(UIController.StoryVideoKey, 1);
        }, (hub, s) =>
        {
            var o = s.Create("Shutter");
            o.Add(UiRect.Fill());
            shutter = o.Add(new ShutterParent());
            Node("Bar", o).Add(new PositionTween { From = new Vector3(0, -400, 0), To = Vector3.Zero, UnscaledTime = true, Duration = 0.35f }).Sample(1f);
            hub.uicontroller!.ShutterParent = o;
        });

        // The checks at 2.8 and 3.2 seconds enclose the three-second wait, and at the second the
        // card is shown while the shutter is still lifting or just up.
        play.Seconds(2.8f);
        Assert.True(shutter!.IsClosed);
        Assert.False(play.Shown(play.Ui.Tutorial_Intro_Panel));
        play.Seconds(0.4f);
        Assert.True(play.Shown(play.Ui.Tutorial_Intro_Panel));
        Assert.False(shutter.IsClosed);
        play.Seconds(1.5f);
        // Once lifted, the shutter's whole object is hidden, and not just moved off the screen.
        Assert.False(play.Shown(shutter.Object));
    }

    [Fact]
    public void Every_screen_button_clicks_but_the_controls_that_play_the_game_stay_silent()
    {
        (Button Card, Button Punch, Button Drag)? buttons = null;
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1), (hub, s) =>
        {
            var ui = hub.uicontroller!;
            ui.Object.Add(new Engine.Audio.AudioSource());
            ui.buttonPress = new Engine.Audio.AudioClip("Click", new float[4410]);
            // Three kinds of button: one on a card, which should click, one under the play
            // controls, and one on the map that acts as a virtual button. The last two should stay
            // silent.
            var card = new SceneObject("Got it", ui.Tutorial_Intro_Panel).Add(new Button());
            var punch = new SceneObject("Punch", ui.controls).Add(new Button());
            var drag = new SceneObject("Drag", ui.WorldMap).Add(new Button { VirtualButton = "WorldCamMove" });
            ui.Object.Add(new ButtonClicks { ui = ui });
            buttons = (card, punch, drag);
        });
        var speaker = play.Ui.Object.Get<Engine.Audio.AudioSource>()!;
        var (cardButton, punchButton, dragButton) = buttons!.Value;

        // The silent buttons are pressed first, because after the card's click the speaker would
        // be playing whatever they did.
        punchButton.onClick.Invoke();
        dragButton.onClick.Invoke();
        Assert.False(speaker.IsPlaying);
        cardButton.onClick.Invoke();
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void A_hint_waits_for_the_card_being_read_and_then_opens_once()
    {
        var (reading, opened) = (true, 0);
        SceneObject? summary = null;
        var runtime = Run(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            summary = Node("Summary", canvas);
            // Both conditions are functions read anew while the cue runs, so changing the local
            // variable below is enough to release it.
            var cue = canvas.Add(new HintCue { watched = () => summary, held = () => reading });
            cue.cue.Add(() => opened++);
        });

        Seconds(runtime, 0.5f);
        Assert.Equal(0, opened);
        reading = false;
        Seconds(runtime, 0.5f);
        // Hiding and showing the summary again offers the cue a second opening, and the count must
        // still be 1.
        summary!.SetActive(false);
        summary.SetActive(true);
        Seconds(runtime, 0.5f);
        Assert.Equal(1, opened);
    }
}
