using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lowtide.Desktop;

/// <summary>What the player (or a script) started the game with.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    const int MinimumSide = 320;

    public required string DataDirectory { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public int Seed { get; init; } = 1;
    public bool Developer { get; init; }

    /// <summary>When set, the game draws a few seconds, writes the window's picture here and ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// "lowtide" in the user's local application data, whether or not that folder exists yet (on a new account it
    /// may not); with no home at all, beside the program, never in whatever folder the game was started from.
    /// </summary>
    public static string DefaultDataDirectory
    {
        get
        {
            var local = System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.DoNotVerify);
            return Path.Combine(Path.IsPathRooted(local) ? local : AppContext.BaseDirectory, "lowtide");
        }
    }

    /// <summary>The command line's shape; the action receives the options once they parse.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var data = new Option<string>("--data")
        {
            Description = "Folder for the saved game, settings and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels",
            HelpName = "WxH",
            CustomParser = ParseSize,
            DefaultValueFactory = _ => new WindowSize(DefaultWidth, DefaultHeight),
        };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source", HelpName = "N", DefaultValueFactory = _ => 1 };
        var dev = new Option<bool>("--dev") { Description = "Developer mode: raw keys reach the game, frame times are shown" };
        var shot = new Option<string?>("--screenshot")
        {
            Description = "Draw for a few seconds, save the window's picture as PNG to PATH, print the frame time, and quit",
            HelpName = "PATH",
        };

        var root = new RootCommand("Lowtide, a crime story in a harbour city.") { data, size, seed, dev, shot };
        root.SetAction(result =>
        {
            var (w, h) = result.GetValue(size);
            return run(new LaunchOptions
            {
                DataDirectory = Path.GetFullPath(result.GetValue(data) ?? DefaultDataDirectory),
                Width = w,
                Height = h,
                Seed = result.GetValue(seed),
                Developer = result.GetValue(dev),
                ScreenshotPath = result.GetValue(shot) is { } p ? Path.GetFullPath(p) : null,
            });
        });
        return root;
    }

    static WindowSize ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= MinimumSide && h >= MinimumSide)
            return new WindowSize(w, h);
        argument.AddError($"--size wants WIDTHxHEIGHT, each at least {MinimumSide}, such as 1280x720; got '{text}'.");
        return new WindowSize(DefaultWidth, DefaultHeight);
    }

    readonly record struct WindowSize(int Width, int Height)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
    }
}
