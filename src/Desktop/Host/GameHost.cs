using Lowtide.Engine;
using Lowtide.Engine.Services;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Lowtide.Desktop.Host;

/// <summary>Starts the game in a window: checks the display, opens the window, runs the loop, and reports a fatal error.</summary>
static class GameHost
{
    const int MinimumWidth = 640;
    const int MinimumHeight = 360;
    const int Failed = 1;
    const int Crashed = 70;

    public static int Run(LaunchOptions options)
    {
        // The town is made while the display is checked and the window opens.
        Content.Boot.BeginWarmUp();
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return Failed;
        }

        Directory.CreateDirectory(options.DataDirectory);
        using var file = new RollingFileLoggerProvider(options.DataDirectory);
        var log = new Log(file.CreateLogger("Lowtide"));
        // Warnings and errors also reach the console, where a player who started the game from a terminal sees them.
        log.Written += (level, line) =>
        {
            if (level >= LogLevel.Warning)
                Console.Error.WriteLine(line);
        };
        Runtime? runtime = null;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            CrashReport.Write(options.DataDirectory, (Exception)e.ExceptionObject, runtime, Graphics());

        // The window library saves a screenshot of its own on F12 into the folder that is current when the window opens.
        Directory.CreateDirectory(GameLoop.ScreenshotFolder(options));
        Directory.SetCurrentDirectory(GameLoop.ScreenshotFolder(options));
        Raylib.SetTraceLogLevel(options.Developer ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Lowtide");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.NoOpenGl);
            return Failed;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            log.Info($"Data folder {options.DataDirectory}; window {options.Width}x{options.Height}; {Graphics()}");
            runtime = new Runtime(new RuntimeOptions
            {
                Seed = options.Seed,
                DataDirectory = options.DataDirectory,
                Developer = options.Developer,
                Log = log,
            });
            runtime.Screen.GraphicsDeviceVersion = Graphics();
            using var loop = new GameLoop(runtime, options, log);
            return loop.Run();
        }
        // The last line of defence: whatever escaped the game is written down for a maintainer before the window goes.
        catch (Exception error)
        {
            CrashReport.Write(options.DataDirectory, error, runtime, Graphics());
            return Crashed;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static string Graphics() => $"OpenGL {Rlgl.GetVersion()}";
}
