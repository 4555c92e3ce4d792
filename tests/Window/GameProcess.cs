using System.Diagnostics;
using System.Text.Json;

namespace Lowtide.Window.Tests;

/// <summary>
/// The real executable in a window on a virtual display. The test presses keys and moves the mouse through the
/// display server, as a player would, and reads the game's trace lines to see what happened.
/// </summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly string traceFile;
    readonly List<string> output = [];

    GameProcess(Process process, string dataDir, string traceFile, VirtualDisplay display)
    {
        this.process = process;
        DataDirectory = dataDir;
        this.traceFile = traceFile;
        Display = display;
    }

    public string DataDirectory { get; }
    public VirtualDisplay Display { get; }
    public bool HasExited => process.HasExited;
    public string Output
    {
        get
        {
            lock (output)
                return string.Join('\n', output);
        }
    }

    /// <summary>A returning player's store: past the opening, so the street is free to roam.</summary>
    public const string ReturningPlayer = "{\"ints\": {\"Level1CompletedOnce\": 1, \"StoryVideoDisplayed\": 1, \"MapHint\": 1}, \"floats\": {}}";

    public static GameProcess Start(VirtualDisplay display, string? store = null, params string[] extraArgs)
    {
        var game = Launch(display, store, extraArgs);
        game.ThroughMenu(continues: store?.Contains("\"Level1CompletedOnce\": 1", StringComparison.Ordinal) == true);
        return game;
    }

    /// <summary>Starts the executable and returns at once, while it is still coming up, for a test that goes through the menu itself.</summary>
    public static GameProcess Launch(VirtualDisplay display, string? store = null, params string[] extraArgs)
    {
        var dataDir = Directory.CreateTempSubdirectory("lowtide-window-").FullName;
        if (store is not null)
            File.WriteAllText(Path.Combine(dataDir, "preferences.json"), store);
        var trace = Path.Combine(dataDir, "trace.jsonl");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(Executable)!,
        };
        info.ArgumentList.Add(Executable);
        foreach (var a in new[] { "--data", dataDir, "--size", display.Size, "--seed", "7" }.Concat(extraArgs))
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["LOWTIDE_TRACE"] = trace;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        var game = new GameProcess(process, dataDir, trace, display);
        process.OutputDataReceived += (_, e) => game.Collect(e.Data);
        process.ErrorDataReceived += (_, e) => game.Collect(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Ends the game as a power cut or the task manager would: at once, with nothing run on the way out.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit(5000);
    }

    /// <summary>
    /// The executable starts in the main menu: past the splash, a returning player presses Enter to continue, a new one
    /// N for a new game and Enter to skip its story video; then the loading screen hands over to the open world.
    /// </summary>
    public void ThroughMenu(bool continues)
    {
        var hands = new Player(Display);
        // The first start asks about adverts before the splash goes on; Enter presses its Yes.
        if (WaitFor(l => Shows(l, "consent") || Shows(l, "menu"), "the consent question or the menu", 90) is var first && Shows(first, "consent"))
        {
            Thread.Sleep(500);
            hands.Tap("Return");
        }

        WaitFor(l => Shows(l, "menu"), "the main menu after the splash", 90);
        // The menu's buttons slide in; a key pressed before they are up would be lost.
        Thread.Sleep(1000);
        hands.Tap(continues ? "Return" : "n");
        if (!continues)
        {
            WaitFor(l => Shows(l, "story"), "the story video of a new game", 30);
            Thread.Sleep(1000);
            hands.Tap("Return");
        }

        var world = WaitFor(l => l.TryGetProperty("scene", out var scene) && scene.GetString() == "OpenWorld", "the open world to load", 120);
        playStarted = world.GetProperty("time").GetSingle();
    }

    float playStarted;

    /// <summary>Seconds since the open world came up, by a trace line's clock.</summary>
    public float PlayTime(JsonElement line) => line.GetProperty("time").GetSingle() - playStarted;

    /// <summary>Whether a trace line lists the screen among those up.</summary>
    public static bool Shows(JsonElement line, string screen) =>
        line.TryGetProperty("screens", out var shown) && shown.EnumerateArray().Any(s => s.GetString() == screen);

    /// <summary>The built game next to this test assembly's build output.</summary>
    public static string ExecutablePath => Executable;

    static string Executable
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var config = here.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
            var root = FindRoot(here);
            return Path.Combine(root, "src", "Desktop", "bin", config, "net10.0", "Lowtide.Desktop.dll");
        }
    }

    static string FindRoot(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lowtide.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The repository's root was not found above the test's output.");
    }

    /// <summary>The newest trace line, once the game has written one.</summary>
    public JsonElement? Latest()
    {
        if (!File.Exists(traceFile))
            return null;
        string? last = null;
        using (var stream = new FileStream(traceFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        using (var reader = new StreamReader(stream))
        {
            while (reader.ReadLine() is { } line)
                if (line.EndsWith('}'))
                    last = line;
        }

        return last is null ? null : JsonDocument.Parse(last).RootElement.Clone();
    }

    /// <summary>Waits for a condition on the trace, never for a number of frames.</summary>
    public JsonElement WaitFor(Func<JsonElement, bool> condition, string what, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The game exited ({process.ExitCode}) while waiting for {what}:\n{Output}");
            if (Latest() is { } line && condition(line))
                return line;
            Thread.Sleep(100);
        }

        throw new TimeoutException($"Timed out waiting for {what}. Last trace: {Latest()}\n{Output}");
    }

    /// <summary>Where on the window the shown, ready control of that name sits, by the newest trace line.</summary>
    public static (int X, int Y)? Control(JsonElement line, string name)
    {
        if (!line.TryGetProperty("controls", out var controls))
            return null;
        foreach (var c in controls.EnumerateArray())
            if (c[0].GetString() == name)
                return (c[1].GetInt32(), c[2].GetInt32());
        return null;
    }

    /// <summary>Waits until the control is shown and has stopped moving and growing (panels slide and open), and gives its middle.</summary>
    public (int X, int Y) WaitForControl(string name, double seconds = 30)
    {
        string? last = null;
        var line = WaitFor(l =>
        {
            var at = Bounds(l, name);
            var settled = at is not null && at == last;
            last = at;
            return settled;
        }, $"the control {name} to be shown", seconds);
        return Control(line, name)!.Value;
    }

    static string? Bounds(JsonElement line, string name)
    {
        if (!line.TryGetProperty("controls", out var controls))
            return null;
        foreach (var c in controls.EnumerateArray())
            if (c[0].GetString() == name)
                return c.GetRawText();
        return null;
    }

    /// <summary>The exit code once the process has ended by itself.</summary>
    public int WaitForExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"The game did not exit within {seconds} s. Last trace: {Latest()}\n{Output}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Presses a key again, as a player would, when the screen did not answer the first press.</summary>
    public void PressUntil(Player hands, string key, Func<JsonElement, bool> answered, string what)
    {
        const int Tries = 8;
        for (var i = 0; i < Tries; i++)
        {
            hands.Tap(key);
            try
            {
                WaitFor(answered, what, 4);
                return;
            }
            catch (TimeoutException) when (i < Tries - 1)
            {
            }
        }
    }

    /// <summary>
    /// A new game's first minutes: Enter skips the story video, the two scenes off the ferry play out, and Enter closes
    /// the street card once it has faded in; returns as mission one's brief is typed over the street.
    /// </summary>
    public void ToFirstBrief(Player hands)
    {
        WaitFor(l => PlayTime(l) > 3f && !Shows(l, "hud"), "the story video over the harbour", 90);
        hands.Tap("Return");
        WaitFor(l => Shows(l, "tutorial"), "the street card after the scenes off the ferry", 90);
        PressUntil(hands, "Return", l => !Shows(l, "tutorial"), "the street card to close");
        WaitFor(l => Shows(l, "mission"), "the first brief");
    }

    /// <summary>Pages through a card with E and answers its last page with Enter, until the card is gone.</summary>
    public void ReadThrough(Player hands, string screen)
    {
        for (var i = 0; i < 12 && Latest() is { } line && Shows(line, screen); i++)
        {
            // The typewriter gets a moment to write each page, as a reader gives it.
            Thread.Sleep(900);
            hands.Tap("e");
            Thread.Sleep(500);
            hands.Tap("Return");
        }

        WaitFor(l => !Shows(l, screen), $"the {screen} card to close", 10);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }

        process.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by the dying process; the temp folder is cleaned by the system in time.
        }
    }

    void Collect(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.Add(line);
    }
}
