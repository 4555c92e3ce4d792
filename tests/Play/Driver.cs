using System.Numerics;
using Lowtide.Content;
using Lowtide.Engine;
using Lowtide.Engine.Input;
using Lowtide.Engine.Storage;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

/// <summary>
/// Plays the real scenes headless, only as a player can: keys, mouse moves and clicks on controls that are shown.
/// Every step waits for a condition in game time, never for a count of frames, and says what it waited for.
/// </summary>
public sealed class Driver : IDisposable
{
    /// <summary>The frame rate the driver plays at unless told otherwise; the game must not depend on it.</summary>
    public const float FrameSeconds = 1f / 60f;

    readonly HashSet<Key> held = [];
    readonly List<Key> pressed = [];
    Vector2 mouse = new(640, 360);
    Vector2 mouseDelta;
    MouseButtons mouseHeld;
    MouseButtons mousePressed;

    Driver(Runtime runtime, float frameSeconds)
    {
        Runtime = runtime;
        Step = frameSeconds;
    }

    public Runtime Runtime { get; }

    /// <summary>The length of each frame this driver plays.</summary>
    public float Step { get; }

    /// <summary>The close button of a full-screen advert.</summary>
    public const string AdvertClose = "CloseAdvert";

    /// <summary>The rating prompt's "Not now".</summary>
    public const string RatingNotNow = "RateNotNow";

    /// <summary>
    /// How long a run may play, in game seconds, before it is failed: a step that waits without a limit of its own
    /// (paging through a talk that never ends, say) fails here instead of running for ever.
    /// </summary>
    public float SecondsAllowed { get; set; } = 30f * 60f;

    /// <summary>Raised after every frame, for a test that watches what the game does between its steps.</summary>
    public event Action? FramePlayed;

    /// <summary>Whether the hands close a full-screen advert as soon as it comes up.</summary>
    public bool ClosesAdverts { get; set; } = true;

    /// <summary>Whether the hands answer "Not now" when the game asks for a rating, as most players do.</summary>
    public bool DeclinesRating { get; set; } = true;

    /// <summary>
    /// Starts the game as the executable does, in memory unless a data folder is given. A saved game can be set up
    /// first, as a returning player's store would hold it.
    /// </summary>
    /// <param name="throughMenu">Starts at the main menu, as the executable does, instead of straight in the open world.</param>
    /// <param name="log">Where the game's log lines go, for a test that reads what the game said.</param>
    /// <param name="framesASecond">The display's refresh rate: how many frames the game is given each second.</param>
    /// <param name="device">The machine's facts, its memory among them, in place of the default test machine's.</param>
    public static Driver Start(int seed = 1, string? dataDirectory = null, Action<Preferences>? saved = null, bool throughMenu = false, Log? log = null,
        float framesASecond = 1f / FrameSeconds, Engine.Services.IDeviceInfo? device = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, DataDirectory = dataDirectory, RethrowCallbackErrors = true, Log = log, Device = device });
        saved?.Invoke(runtime.Preferences);
        Boot.Start(runtime, throughMenu ? Boot.MenuScene : Boot.OpenWorldScene);
        var driver = new Driver(runtime, 1f / framesASecond);
        driver.Frame();
        return driver;
    }

    /// <summary>One frame: what the hands did goes in, the game runs, the captured pointer follows what the game asks.</summary>
    public void Frame()
    {
        if (Runtime.Clock.RealTime > SecondsAllowed)
            Assert.Fail($"The run went on past its {SecondsAllowed / 60f:0} minutes of play.");

        // A hint that comes up on the way is read and put away as a player does: Enter presses its Got it. So is a
        // full-screen advert, which Enter closes, unless the test is watching adverts.
        var shown = Runtime.FindAll<Selectable>().FindAll(s => s.IsInteractable);
        if (shown.Exists(s => s.Object.Name == Content.Screens.Panels.HintButton || (ClosesAdverts && s.Object.Name == AdvertClose)))
            pressed.Add(Key.Enter);
        // The request for a rating is turned down with its own key, once no advert lies over it.
        else if (DeclinesRating && shown.Exists(s => s.Object.Name == RatingNotNow) && !shown.Exists(s => s.Object.Name == AdvertClose))
            pressed.Add(KeyMap.Back);
        Runtime.Input.Feed(new DeviceFrame
        {
            KeysHeld = [.. held],
            KeysPressed = [.. pressed],
            MousePosition = mouse,
            MouseDelta = mouseDelta,
            MouseHeld = mouseHeld,
            MousePressed = mousePressed,
            PointerCaptured = Runtime.Input.PointerCaptureRequested,
        });
        pressed.Clear();
        mouseDelta = Vector2.Zero;
        mousePressed = MouseButtons.None;
        Runtime.Tick(Step);
        FramePlayed?.Invoke();
    }

    public void Run(float seconds)
    {
        var end = Runtime.Clock.RealTime + seconds;
        while (Runtime.Clock.RealTime < end)
            Frame();
    }

    public void KeyDown(Key key)
    {
        if (held.Add(key))
            pressed.Add(key);
    }

    public void KeyUp(Key key) => held.Remove(key);

    public void Hold(Key key, float seconds)
    {
        KeyDown(key);
        Run(seconds);
        KeyUp(key);
        Frame();
    }

    /// <summary>Moves the mouse by whole pixels over a short while, as a hand turns the camera.</summary>
    public void Look(float dx, float dy, float seconds = 0.25f)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        for (var i = 0; i < frames; i++)
        {
            mouseDelta = new Vector2(dx, dy) / frames;
            mouse += mouseDelta;
            Frame();
        }
    }

    /// <summary>Clicks a control, which must be shown and ready as a player would see it.</summary>
    public void Click(Selectable control)
    {
        Assert.True(control.IsInteractable, $"{control.Object.Path} is not shown or not ready to press.");
        mouse = control.Object.Get<UiRect>() is { } rect ? rect.Rect.Centre : mouse;
        mouseHeld |= MouseButtons.Left;
        mousePressed |= MouseButtons.Left;
        // Held for a few frames, as a real click is.
        for (var i = 0; i < 3; i++)
            Frame();
        mouseHeld &= ~MouseButtons.Left;
        Frame();
    }

    /// <summary>Clicks the shown control of that name, once one is shown and ready.</summary>
    public void Press(string controlName, float maxSeconds = 10f)
    {
        Selectable? control = null;
        PixelRect? last = null;
        // A player waits for a panel to finish opening before pressing what is on it.
        WaitUntil(() =>
        {
            control = Shown(controlName);
            var rect = control?.Object.Get<UiRect>()?.Rect;
            var settled = rect is not null && rect == last;
            last = rect;
            return settled;
        }, $"the control {controlName} to be shown", maxSeconds);
        Click(control!);
    }

    public Selectable? Shown(string controlName) =>
        Runtime.FindAll<Selectable>().Find(s => s.Object.Name == controlName && s.IsInteractable);

    /// <summary>A returning player's start: past the opening, the street card dismissed, the mouse captured for play.</summary>
    public static Driver StartInPlay(int seed = 1)
    {
        var game = Start(seed, saved: ReturningPlayer);
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    /// <summary>Plays on until the condition holds, failing with what was awaited after a while of game time.</summary>
    public void WaitUntil(Func<bool> condition, string what, float maxSeconds = 30f, Func<string>? seen = null)
    {
        var end = Runtime.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime > end)
                Assert.Fail($"Waited {maxSeconds} s for {what}." + (seen is null ? "" : " " + seen()));
            Frame();
        }
    }

    /// <summary>A player who has played through the opening before, so the street is free to roam.</summary>
    public static void ReturningPlayer(Preferences store)
    {
        store.SetInt("Level1CompletedOnce", 1);
        store.SetInt("StoryVideoDisplayed", 1);
    }

    public void Dispose()
    {
        held.Clear();
        Runtime.Shutdown();
    }
}
