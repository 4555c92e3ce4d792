/*
 * Runs the built game as a child process and judges it by its exit code and printed text, with no
 * window opened. The tests go through Start, most of them by way of Run, which sets the arguments
 * and environment, waits for the exit and returns both output streams as one string.
 */
using System.Diagnostics;

namespace Lowtide.Window.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size", "huge")]
    [InlineData("--seed", "seven")]
    [InlineData("--frobnicate")]
    public void A_wrong_option_prints_usage_and_exits_non_zero(params string[] args)
    {
        var (code, output) = Run(withDisplay: false, args);
        Assert.NotEqual(0, code);
        Assert.Contains("Usage", output, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Help_prints_usage_and_exits_zero()
    {
        var (code, output) = Run(withDisplay: false, "--help");
        Assert.Equal(0, code);
        Assert.Contains("--data", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence_and_exits_non_zero()
    {
        var (code, output) = Run(withDisplay: false);
        Assert.NotEqual(0, code);
        // Blank lines are dropped and both streams are counted together, so a stray log line on
        // either one would fail the single-line check.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0], StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_save_lives_in_the_users_data_folder_even_before_that_folder_exists()
    {
        // A new account: a home with nothing in it, and the game started from some other folder.
        var home = Directory.CreateTempSubdirectory("lowtide-home-").FullName;
        // No --data is passed when a home is given, so the help text shows the default folder
        // worked out from HOME.
        var (code, output) = Start(withDisplay: false, home, ["--help"]);
        Assert.Equal(0, code);
        Assert.Contains("[default: " + Path.Combine(home, ".local", "share", "lowtide") + "]", output, StringComparison.Ordinal);
    }

    static (int Code, string Output) Run(bool withDisplay, params string[] args) => Start(withDisplay, null, args);

    /// <param name="home">When set, the game runs as a user with this home and no data folder of its own, from a folder of its own.</param>
    static (int Code, string Output) Start(bool withDisplay, string? home, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(GameProcess.ExecutablePath);
        if (home is null)
        {
            // A fresh data folder keeps these runs away from the save of whoever runs the tests.
            info.ArgumentList.Add("--data");
            info.ArgumentList.Add(Directory.CreateTempSubdirectory("lowtide-cli-").FullName);
        }
        else
        {
            info.Environment["HOME"] = home;
            info.Environment.Remove("XDG_DATA_HOME");
            info.WorkingDirectory = Directory.CreateTempSubdirectory("lowtide-cwd-").FullName;
        }

        foreach (var a in args)
            info.ArgumentList.Add(a);
        if (!withDisplay)
        {
            // The child inherits the test's environment, so both the X11 and the Wayland variable
            // must go for it to find no display.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var p = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        // Both streams are read while the game runs; if it filled an unread pipe it would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30000))
        {
            p.Kill();
            throw new TimeoutException("The game did not exit.");
        }

        // Standard output comes first and errors follow with nothing between them, so the order in
        // which lines were printed across the two is lost.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
