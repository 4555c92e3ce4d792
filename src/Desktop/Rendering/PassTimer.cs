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
    readonly Dictionary<string, List<double>> processor = [];
    readonly Process process = Process.GetCurrentProcess();
    TimeSpan lastProcessor;
    readonly List<string> order = [];
    long last;

    public bool Enabled { get; set; }

    /// <summary>Put before the names of passes and counts, such as the camera being drawn, so each camera's are told apart.</summary>
    public string Prefix { get; set; } = "";

    /// <summary>Counts of the frame so far, such as draws, by name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    public void Start()
    {
        if (!Enabled)
            return;
        Counts.Clear();
        Finish();
        last = Stopwatch.GetTimestamp();
        lastProcessor = ProcessorTime();
    }

    /// <summary>Ends the pass of this name, begun at the last mark.</summary>
    public void Mark(string pass)
    {
        if (!Enabled)
            return;
        Finish();
        pass = Prefix + pass;
        var now = Stopwatch.GetTimestamp();
        var cpu = ProcessorTime();
        if (!samples.TryGetValue(pass, out var list))
        {
            samples[pass] = list = [];
            processor[pass] = [];
            order.Add(pass);
        }

        Add(list, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        Add(processor[pass], (cpu - lastProcessor).TotalMilliseconds);
        last = now;
        lastProcessor = cpu;
    }

    public void Count(string what, int by = 1)
    {
        if (!Enabled)
            return;
        what = Prefix + what;
        Counts[what] = Counts.GetValueOrDefault(what) + by;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var pass in order)
        {
            text.Append(CultureInfo.InvariantCulture, $"{pass} {Median(samples[pass]):F2} ms ({Median(processor[pass]):F1} processor); ");
        }

        foreach (var (what, n) in Counts)
            text.Append(CultureInfo.InvariantCulture, $"{what} {n}; ");
        return text.ToString();
    }

    static void Add(List<double> list, double value)
    {
        list.Add(value);
        if (list.Count > Frames)
            list.RemoveAt(0);
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Processor time of all the program's threads, the software renderer's included.</summary>
    TimeSpan ProcessorTime()
    {
        process.Refresh();
        return process.TotalProcessorTime;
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
