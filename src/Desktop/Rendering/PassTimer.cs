using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// For the developer: how long each pass of the renderer takes on the GPU, by waiting for the GPU to finish at
/// each mark. The waiting itself slows the frame, so it is off unless asked for. Medians over the last frames.
/// </summary>
sealed partial class PassTimer
{
    const int Frames = 120;

    readonly Dictionary<string, List<double>> samples = [];
    readonly List<string> order = [];
    long last;

    public bool Enabled { get; set; }

    /// <summary>Counts of the frame so far, such as draws, by name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    public void Start()
    {
        if (!Enabled)
            return;
        Counts.Clear();
        Finish();
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the pass of this name, begun at the last mark.</summary>
    public void Mark(string pass)
    {
        if (!Enabled)
            return;
        Finish();
        var now = Stopwatch.GetTimestamp();
        if (!samples.TryGetValue(pass, out var list))
        {
            samples[pass] = list = [];
            order.Add(pass);
        }

        list.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        if (list.Count > Frames)
            list.RemoveAt(0);
        last = now;
    }

    public void Count(string what, int by = 1)
    {
        if (Enabled)
            Counts[what] = Counts.GetValueOrDefault(what) + by;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var pass in order)
        {
            var sorted = samples[pass].Order().ToList();
            text.Append(CultureInfo.InvariantCulture, $"{pass} {sorted[sorted.Count / 2]:F2} ms; ");
        }

        foreach (var (what, n) in Counts)
            text.Append(CultureInfo.InvariantCulture, $"{what} {n}; ");
        return text.ToString();
    }

    static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsLinux())
            GlFinish();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
