using System.Diagnostics;
using System.Globalization;
using Lowtide.Bench;
using Lowtide.Content;
using Lowtide.Engine;

// Measures the game against its budgets and prints one "name value" line a figure, then lines starting with '#'
// that say where the worst views were and what the scene held while the figures were taken.
//
//   start_ms               the game's own process, from its start to its first frame drawn (needs a display)
//   load_ms, reload_ms     the open world's first load (which bakes the town) and a load after it
//   triangles, draw_calls  the heaviest view at street level, the minimap's included
//   step_ms                one physics step with all the game logic of a busy street in a police chase, headless
//   step_growth            that step with four times the street's population, over step_ms
//   alloc_bytes_per_frame  bytes allocated a frame in steady play (drawn when a display is there, else headless)
//   peak_mb                resident memory after 30 reloads
//   frame_ms, frame_ms_p99 the median frame on the busy street, and the 99th percentile while crossing town
//
// The frame figures need a display (DISPLAY set); without one they are left out and the run says so.
// With --allocations the run also lists by type what the headless steps allocate; with --passes, what the
// renderer's passes take.
var budgets = new Dictionary<string, double>
{
    ["frame_ms"] = 16.7,
    ["frame_ms_p99"] = 33,
    ["step_ms"] = 1.0,
    ["step_growth"] = 4.5,
    ["alloc_bytes_per_frame"] = 1024,
    ["start_ms"] = 1500,
    ["load_ms"] = 3000,
    ["reload_ms"] = 1000,
    ["peak_mb"] = 600,
    ["triangles"] = 120_000,
    ["draw_calls"] = 300,
};
var figures = new List<(string Name, double Value)>();
var notes = new List<string>();
var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

void Figure(string name, double value)
{
    figures.Add((name, value));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
}

// The game's own start comes first, while nothing of it sits warm in this process.
if (display && GameStart.Measure() is { } start)
    Figure("start_ms", start);
else
    notes.Add(display ? "start_ms: the game's executable did not draw a frame" : "start_ms and the frame figures need a display");

var runtime = Street.NewRuntime(dataDirectory: null);
var watch = Stopwatch.StartNew();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
Figure("load_ms", watch.Elapsed.TotalMilliseconds);
watch.Restart();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
Figure("reload_ms", watch.Elapsed.TotalMilliseconds);

var (heaviest, busiest) = Views.Worst(runtime);
Figure("triangles", heaviest.Triangles);
Figure("draw_calls", busiest.Calls);
notes.Add($"most triangles at {heaviest.Where}:\n#   {heaviest.ByCamera.Replace("\n", "\n# ", StringComparison.Ordinal)}");
notes.Add($"most draw calls at {busiest.Where}:\n#   {busiest.ByCamera.Replace("\n", "\n# ", StringComparison.Ordinal)}");

using var sampler = args.Contains("--allocations") ? new Allocations() : null;
Steps.Sampler = sampler;
var steps = Steps.Measure(runtime);
if (sampler is not null)
    notes.Add("allocated in the steps, by type (sampled):\n#   " + string.Join("\n#   ", sampler.Top(25)));
Figure("step_ms", steps.StepMs);
Figure("step_growth", steps.Growth);
notes.Add(steps.Note);
if (!display)
    Figure("alloc_bytes_per_frame", steps.AllocatedPerStep);
else
    notes.Add(string.Create(CultureInfo.InvariantCulture, $"headless, {steps.AllocatedPerStep:0} bytes are allocated a frame"));

var (peak, reloads) = Reloads.PeakMb(runtime, 30);
Figure("peak_mb", peak);
notes.Add(reloads);
runtime.Shutdown();

if (display)
{
    var frames = Frames.Measure(timePasses: args.Contains("--passes"));
    Figure("frame_ms", frames.MedianMs);
    Figure("frame_ms_p99", frames.P99Ms);
    Figure("alloc_bytes_per_frame", frames.AllocatedPerFrame);
    notes.Add(frames.Note);
}

var over = figures.Where(f => budgets.TryGetValue(f.Name, out var most) && f.Value > most).Select(f => f.Name).ToArray();
foreach (var note in notes)
    Console.WriteLine($"# {note}");
Console.WriteLine("# at most: " + string.Join(", ", budgets.Select(b => string.Create(CultureInfo.InvariantCulture, $"{b.Key} {b.Value}"))));
Console.WriteLine(over.Length == 0 ? "# within budget" : $"# OVER BUDGET: {string.Join(", ", over)}");
return over.Length == 0 ? 0 : 1;
