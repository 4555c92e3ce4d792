using System.Runtime.InteropServices;
using Lowtide.Content.Screens;
using Lowtide.Desktop.Audio;
using Lowtide.Desktop.Input;
using Lowtide.Desktop.Rendering;
using Lowtide.Desktop.Ui;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Host;

/// <summary>
/// One frame after another: devices to the runtime, the runtime's frame, the scene's pictures, the window, the UI at
/// the window's size, then sound. Ends when the window closes or the game asks to quit.
/// </summary>
sealed class GameLoop : IDisposable
{
    /// <summary>Frames before a screenshot's frame time is measured, while shaders and uploads settle.</summary>
    const double WarmUpSeconds = 1.0;

    const double ScreenshotSeconds = 3.0;

    /// <summary>Long enough to be read on the splash or in play, short enough not to linger.</summary>
    const double MendedNoticeSeconds = 10.0;

    /// <summary>The 3D picture's rows are kept between a thumbnail and an 8K screen, whatever the game asks for.</summary>
    const int FewestRows = 144;

    const int MostRows = 4320;

    /// <summary>Set to 1, the renderer times its passes and the times are logged when the game ends.</summary>
    const string PassTimesVariable = "LOWTIDE_PASS_TIMES";

    readonly Runtime runtime;
    readonly LaunchOptions options;
    readonly Log log;
    readonly SceneRenderer renderer;
    readonly FontCache fonts;
    readonly UiPainter painter;
    readonly Speakers speakers;
    readonly DeviceReader devices = new();
    readonly FrameStats stats = new();
    volatile bool stopRequested;
    double? mendedNoticeUntil;

    public GameLoop(Runtime runtime, LaunchOptions options, Log log)
    {
        this.runtime = runtime;
        this.options = options;
        this.log = log;
        renderer = new SceneRenderer(log) { TimePasses = Environment.GetEnvironmentVariable(PassTimesVariable) == "1" };
        fonts = new FontCache(Path.Combine(AppContext.BaseDirectory, "Fonts"));
        painter = new UiPainter(renderer.Shaders.Ui, fonts);
        speakers = Speakers.Open(log);
    }

    public int Run()
    {
        // Asked to stop by the system, the game ends its loop as if the window were closed, so that it shuts down in order.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        runtime.Ui.TextMeasurer = painter.Measurer;
        ContentEntry.Boot(runtime);
        using var trace = PlayTraceFile.FromEnvironment();
        var warmedUp = false;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && !stopRequested)
        {
            var input = devices.Read(InputAdapter.PlayWantsPointer(runtime));
            FollowWindow(input);
            InputAdapter.Feed(runtime, input);
            var seconds = Raylib.GetFrameTime();
            runtime.Tick(seconds);

            Draw();

            if (!warmedUp && runtime.Clock.RealTime >= WarmUpSeconds)
            {
                stats.Reset();
                warmedUp = true;
            }

            if (input.Pressed("F12"))
                SaveScreenshot();
            var done = options.ScreenshotPath is { } path && runtime.Clock.RealTime >= ScreenshotSeconds && Capture(path);
            Raylib.EndDrawing();
            if (input.Pressed("F12"))
                RemoveLibraryScreenshots();
            stats.Mark();
            speakers.Feed(runtime, seconds);
            trace?.Write(runtime);
            if (done)
                break;
        }

        log.Info($"Frame time: {stats}");
        if (renderer.TimePasses)
            log.Info($"Passes: {renderer.PassTimes}");
        runtime.Shutdown();
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopRequested = true;
        }
    }

    /// <summary>The scene's pictures, laid over the window, then the UI at the window's own size; the frame is left open.</summary>
    void Draw()
    {
        var screen = runtime.Screen;
        var rows = Math.Clamp(screen.RenderHeight, FewestRows, MostRows);
        renderer.Render(runtime, Math.Max(1, (int)MathF.Round(rows * screen.Aspect)), rows);

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Present(screen.Width, screen.Height);
        painter.Begin();
        painter.Draw(runtime.Ui.DrawList);
        if (runtime.Preferences.WriteFailedMessage is { } failed)
            Notice(failed, screen, row: 0);
        if (runtime.Preferences.MendedMessage is { } mended && runtime.Clock.RealTime < (mendedNoticeUntil ??= runtime.Clock.RealTime + MendedNoticeSeconds))
            Notice(mended, screen, row: 1);
        if (options.Developer)
            painter.Text(stats.ToString(), new PaintRect(0, 8, screen.Width, 24), 15, FontFace.Regular, Colour.White, TextAlign.Centre);
        painter.End();
    }

    /// <summary>
    /// A line about the saved game over every screen, in rows up from the bottom: that saving fails, for as long as
    /// it does, since whatever the player does meanwhile may be lost; that a damaged store was mended, for a while.
    /// </summary>
    void Notice(string text, Screen screen, int row)
    {
        var scale = screen.Height / Engine.Ui.Canvas.DefaultReferenceHeight;
        var size = Theme.Body * scale;
        var width = Math.Min(screen.Width - (32 * scale), painter.Measurer.Width(text, size, Engine.Ui.TextFace.Bold) + (48 * scale));
        var box = new PaintRect((screen.Width - width) / 2f, screen.Height - ((84 + (row * 56)) * scale), width, 44 * scale);
        painter.RoundedRect(box, Theme.Radius * scale, Theme.PanelSolid);
        painter.Text(text, box, size, FontFace.Bold, Theme.Accent, TextAlign.Centre, TextAlign.Centre);
    }

    /// <summary>Keeps the runtime's screen in step with the window, and carries out a request for full screen.</summary>
    void FollowWindow(DeviceSnapshot input)
    {
        var screen = runtime.Screen;
        if (input.Pressed("F11"))
            screen.FullScreenRequested = true;
        if (screen.FullScreenRequested)
        {
            // Borderless full screen over the desktop: the display's own mode is never changed.
            Raylib.ToggleBorderlessWindowed();
            screen.FullScreenRequested = false;
        }

        screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // A minimised window may measure nothing; the screens keep the last size they were laid out at.
        if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
        {
            screen.Width = Raylib.GetScreenWidth();
            screen.Height = Raylib.GetScreenHeight();
        }

        screen.Scale = Raylib.GetWindowScaleDPI().X;
    }

    bool Capture(string path)
    {
        var saved = Save(path);
        Console.WriteLine(saved ? $"Saved {path}" : $"Could not save {path}");
        Console.WriteLine($"Frame time at {runtime.Screen.Width}x{runtime.Screen.Height}, 3D at {runtime.Screen.RenderHeight} rows: {stats}; processor time {stats.ProcessorPerFrame:F0} ms a frame over all threads");
        return true;
    }

    public static string ScreenshotFolder(LaunchOptions options) => Path.Combine(options.DataDirectory, "Screenshots");

    /// <summary>F12: the window's picture, UI included, into the data folder's screenshots, named after the moment.</summary>
    void SaveScreenshot()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(ScreenshotFolder(options), $"lowtide-{stamp}.png");
        if (Save(path))
            log.Info($"Screenshot saved to {path}");
        else
            log.Warning($"The screenshot could not be saved to {path}");
    }

    /// <summary>
    /// The window library also saves one on F12, when it sees the key held at the end of a frame, numbered from 0
    /// each run; ours is the one kept.
    /// </summary>
    void RemoveLibraryScreenshots()
    {
        foreach (var file in Directory.GetFiles(ScreenshotFolder(options), "screenshot???.png"))
            File.Delete(file);
    }

    /// <summary>Saves what has been drawn this frame; called before the frame is shown.</summary>
    static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        speakers.Dispose();
        painter.Dispose();
        fonts.Dispose();
        renderer.Dispose();
    }
}
