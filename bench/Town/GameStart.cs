/*
 * Starts the game as a separate process and polls for its trace file, taking the first moment the
 * file holds anything as the moment the first frame was drawn. The game's data and the trace both
 * lie in a temporary folder, which is deleted once the process has ended.
 */
using System.Diagnostics;
using Lowtide.Content.Diagnostics;

namespace Lowtide.Bench;

/// <summary>
/// The game's own executable, started afresh in an empty data folder: the time from its start until its first frame
/// has been drawn, which its trace file tells by its first line.
/// </summary>
static class GameStart
{
    static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Gives null when the executable is absent, when the game exits before it is seen to write its
    /// trace, or when the time runs out.
    /// </summary>
    public static double? Measure()
    {
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Lowtide.Desktop.exe" : "Lowtide.Desktop");
        if (!File.Exists(game))
            return null;
        var folder = Directory.CreateTempSubdirectory("lowtide-start-");
        var trace = Path.Combine(folder.FullName, "trace.txt");
        try
        {
            var start = new ProcessStartInfo(game) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--data");
            start.ArgumentList.Add(Path.Combine(folder.FullName, "data"));
            start.Environment[PlayTrace.Variable] = trace;
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            // Both streams are read and thrown away, because a full pipe would block the game.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            double? drawn = null;
            while (watch.Elapsed < GiveUp && !process.HasExited)
            {
                if (File.Exists(trace) && new FileInfo(trace).Length > 0)
                {
                    drawn = watch.Elapsed.TotalMilliseconds;
                    break;
                }

                // The poll's sleep limits how finely the time is measured.
                Thread.Sleep(2);
            }

            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            // Waits until the process is gone, so that it no longer holds files in the folder
            // about to be deleted.
            process.WaitForExit();
            return drawn;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
