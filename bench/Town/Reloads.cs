/*
 * Loads the open world over and over in one runtime and reads the process's memory along the way,
 * so that memory kept from load to load shows as growth between the marks.
 */
using System.Diagnostics;
using System.Globalization;
using Lowtide.Content;
using Lowtide.Engine;

namespace Lowtide.Bench;

/// <summary>Resident memory after the open world has been loaded again and again, each time played for a moment.</summary>
static class Reloads
{
    public static (double Mb, string Note) PeakMb(Runtime runtime, int times)
    {
        using var process = Process.GetCurrentProcess();
        var marks = new List<string>();
        for (var i = 1; i <= times; i++)
        {
            runtime.Scenes.LoadNow(Boot.OpenWorldScene);
            // Half a second of play at 60 steps a second.
            for (var f = 0; f < 30; f++)
                runtime.Tick(1f / 60f);
            if (i is 1 or 10 || i == times)
            {
                // Process keeps the values it has read until it is refreshed.
                process.Refresh();
                marks.Add(string.Create(CultureInfo.InvariantCulture,
                    $"after {i}: {Mb(process.WorkingSet64):0} MB resident, {Mb(GC.GetTotalMemory(false)):0} MB managed heap, {Mb(GC.GetGCMemoryInfo().HeapSizeBytes):0} MB at the last collection"));
            }
        }

        process.Refresh();
        // The figure is the resident size after the last reload.
        return (Mb(process.WorkingSet64), "reloads: " + string.Join("; ", marks));
    }

    static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
