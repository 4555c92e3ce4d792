using System.Diagnostics;
using System.Globalization;

namespace Lowtide.Desktop.Host;

/// <summary>How long recent frames took, from the start of one to the start of the next, in milliseconds.</summary>
sealed class FrameStats
{
    const int Window = 240;

    readonly double[] recent = new double[Window];
    long last = Stopwatch.GetTimestamp();
    int count;
    int next;

    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        recent[next] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        next = (next + 1) % Window;
        count = Math.Min(count + 1, Window);
    }

    public void Reset() => count = next = 0;

    public int Count => count;

    public double Mean => count == 0 ? 0 : recent.Take(count).Average();

    public double Slowest => count == 0 ? 0 : recent.Take(count).Max();

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Mean:F1} ms a frame ({1000 / Math.Max(Mean, 0.001):F0} a second), slowest {Slowest:F1} ms, over {count} frames");
}
