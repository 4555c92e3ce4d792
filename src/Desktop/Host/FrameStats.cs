using System.Diagnostics;
using System.Globalization;

namespace Lowtide.Desktop.Host;

/// <summary>How long recent frames took, from the start of one to the start of the next, in milliseconds.</summary>
sealed class FrameStats
{
    const int Window = 240;

    readonly double[] recent = new double[Window];
    long last = Stopwatch.GetTimestamp();
    TimeSpan processorAtReset = Process.GetCurrentProcess().TotalProcessorTime;
    int sinceReset;
    int count;
    int next;

    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        recent[next] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        next = (next + 1) % Window;
        count = Math.Min(count + 1, Window);
        sinceReset++;
    }

    public void Reset()
    {
        count = next = sinceReset = 0;
        processorAtReset = Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>Processor time of all the program's threads (the software renderer's included) per frame since the reset.</summary>
    public double ProcessorPerFrame =>
        sinceReset == 0 ? 0 : (Process.GetCurrentProcess().TotalProcessorTime - processorAtReset).TotalMilliseconds / sinceReset;

    public int Count => count;

    public double Mean => count == 0 ? 0 : recent.Take(count).Average();

    public double Slowest => count == 0 ? 0 : recent.Take(count).Max();

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Mean:F1} ms a frame ({1000 / Math.Max(Mean, 0.001):F0} a second), slowest {Slowest:F1} ms, over {count} frames");
}
