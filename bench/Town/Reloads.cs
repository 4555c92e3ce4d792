using System.Diagnostics;
using Lowtide.Content;
using Lowtide.Engine;

namespace Lowtide.Bench;

/// <summary>Resident memory after the open world has been loaded again and again, each time played for a moment.</summary>
static class Reloads
{
    public static double PeakMb(Runtime runtime, int times)
    {
        for (var i = 0; i < times; i++)
        {
            runtime.Scenes.LoadNow(Boot.OpenWorldScene);
            for (var f = 0; f < 30; f++)
                runtime.Tick(1f / 60f);
        }

        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
