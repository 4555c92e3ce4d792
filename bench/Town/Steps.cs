using System.Diagnostics;
using System.Globalization;
using Lowtide.Content;
using Lowtide.Engine;
using Lowtide.Engine.Timing;

namespace Lowtide.Bench;

readonly record struct StepFigures(double StepMs, double Growth, double AllocatedPerStep, string Note);

/// <summary>
/// Physics steps of the busy street, headless: each frame one step long, so that a frame is one step with all the game
/// logic around it. Then the same with four times the street's population.
/// </summary>
static class Steps
{
    const int SettleSteps = 750;
    const int MeasuredSteps = 1500;
    const int Crowding = 4;

    /// <summary>When set, what the steps allocate is sampled by type and written out.</summary>
    public static Allocations? Sampler { get; set; }

    public static StepFigures Measure(Runtime runtime)
    {
        runtime.Scenes.LoadNow(Boot.OpenWorldScene);
        Street.Chase(runtime);
        Run(runtime, SettleSteps);
        var (one, allocated) = Time(runtime);
        var usual = Street.Out(runtime);

        Street.Crowd(runtime, Crowding);
        Run(runtime, SettleSteps);
        var (four, _) = Time(runtime);
        var crowded = Street.Out(runtime);
        var heat = Street.Population(runtime).fs?.current_heatLevel ?? 0;
        var note = string.Create(CultureInfo.InvariantCulture,
            $"steps: {one:0.000} ms with {usual.Walkers} walkers, {usual.Cars} traffic cars and {usual.Officers} officers out; {four:0.000} ms with {crowded.Walkers}, {crowded.Cars} and {crowded.Officers}; heat level {heat} at the end");
        return new StepFigures(one, four / one, allocated, note);
    }

    static void Run(Runtime runtime, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Street.LookRound(runtime, i * Clock.PhysicsStep);
            runtime.Tick(Clock.PhysicsStep);
        }
    }

    /// <summary>The median step in milliseconds, and the bytes allocated a step over all threads.</summary>
    static (double Median, double Allocated) Time(Runtime runtime)
    {
        var times = new double[MeasuredSteps];
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Sampler?.Start();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            runtime.Tick(Clock.PhysicsStep);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Sampler?.Stop();
        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)times.Length;
        return (Percentile(times, 0.5), allocated);
    }

    public static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
