/*
 * Opens a real window, runs the game in it and times whole frames from the tick to the end of
 * drawing. Measure first lets the street fill while the player turns on the spot, then times a
 * fixed number of frames there, then moves him along the lane route and times those frames too.
 * One runtime, renderer and painter serve all three stretches, so each starts from the state the
 * last one left. The window must be open before the renderer is made and stay open until it is
 * disposed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lowtide.Content;
using Lowtide.Desktop.Rendering;
using Lowtide.Desktop.Ui;
using Lowtide.Engine;
using Lowtide.Engine.Maths;
using Raylib_cs;

namespace Lowtide.Bench;

/// <summary>
/// The median and the allocation come from the frames on the street, while the 99th percentile
/// comes from those of the crossing.
/// </summary>
readonly record struct FrameFigures(double MedianMs, double P99Ms, double AllocatedPerFrame, string Note);

/// <summary>
/// Whole frames in a 1280x720 window without vsync, drawn as the game draws them: the runtime's frame, the scene's
/// pictures, the HUD and minimap over them. First standing on the busy street in a chase, then crossing town along
/// the traffic lanes at a car's speed with the police behind.
/// </summary>
static class Frames
{
    const int Width = 1280, Height = 720;
    const double SettleSeconds = 8;
    const int StreetFrames = 400;
    const double CrossingSeconds = 40;

    /// <summary>About 50 km/h, a car's pace through the streets.</summary>
    const float CrossingSpeed = 14f;

    /// <summary>With --passes the renderer times its passes (which slows the frames a little) and the note gives the times.</summary>
    public static FrameFigures Measure(bool timePasses)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(Width, Height, "Lowtide");
        var folder = Directory.CreateTempSubdirectory("lowtide-frames-");
        var runtime = Street.NewRuntime(folder.FullName);
        try
        {
            // These are disposed on leaving the try block, before the finally block runs, so the
            // graphics context still exists when they go.
            using var renderer = new SceneRenderer(Log.Silent) { TimePasses = timePasses };
            using var fonts = new FontCache(Path.Combine(AppContext.BaseDirectory, "Fonts"));
            using var painter = new UiPainter(renderer.Shaders.Ui, fonts);
            runtime.Ui.TextMeasurer = painter.Measurer;
            runtime.Screen.Width = Width;
            runtime.Screen.Height = Height;
            runtime.Screen.GraphicsDeviceVersion = $"OpenGL {Rlgl.GetVersion()}";
            runtime.Scenes.LoadNow(Boot.OpenWorldScene);
            Street.Chase(runtime);

            void Frame()
            {
                // The game advances by the real length of the last frame, so slow frames also
                // simulate longer steps of time.
                runtime.Tick(Raylib.GetFrameTime());
                var rows = runtime.Screen.RenderHeight;
                // The picture's width follows from its rows and the screen's aspect, and is kept
                // to at least one pixel. Present then fits it to the window.
                renderer.Render(runtime, Math.Max(1, (int)MathF.Round(rows * runtime.Screen.Aspect)), rows);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                renderer.Present(Width, Height);
                painter.Begin();
                painter.Draw(runtime.Ui.DrawList);
                painter.End();
                Raylib.EndDrawing();
            }

            // Settling goes by the clock and not by frames, so a slow machine gets the same eight
            // seconds for people and cars to come out.
            var settle = Stopwatch.StartNew();
            while (settle.Elapsed.TotalSeconds < SettleSeconds)
            {
                Street.LookRound(runtime, settle.Elapsed.TotalSeconds);
                Frame();
            }

            // Made before the first reading of the allocation counter, so that the array itself is
            // not counted against the frames.
            var street = new double[StreetFrames];
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < street.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Frame();
                street[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            var allocated = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)street.Length;
            // Counted now, since the crossing changes who is out.
            var usual = Street.Out(runtime);

            // Vosi is carried along the route at a car's pace, facing the way ahead, the camera following him.
            var vosi = runtime.FindWithTag("Player")!;
            var route = Street.Route(400);
            var crossing = new List<double>();
            var (leg, along) = (0, 0f);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < CrossingSeconds && leg < route.Length - 1)
            {
                var start = Stopwatch.GetTimestamp();
                // The floor of one millisecond keeps him moving even when the frame time reads
                // zero. At 1/60 s he gains about 0.23 m.
                along += CrossingSpeed * Math.Max(Raylib.GetFrameTime(), 1e-3f);
                // Whole legs are used up and the rest carried over, so speed holds across short
                // legs. With legs of 3 m and 5 m, 4 m along becomes leg 1 with 1 m along.
                while (leg < route.Length - 1 && along > Vector3.Distance(route[leg], route[leg + 1]))
                    along -= Vector3.Distance(route[leg], route[leg++ + 1]);
                // At the last point both ends are the same, so the way has no length and he is put
                // on the point itself, since normalizing a zero vector gives NaN.
                var (from, to) = (route[leg], route[Math.Min(leg + 1, route.Length - 1)]);
                var way = to - from;
                // Yaw is measured from +Z towards +X, so a way along +X gives 90 degrees.
                var yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
                var at = way.LengthSquared() > 0 ? from + (Vector3.Normalize(way) * along) : from;
                vosi.Transform.SetPositionAndRotation(at, Rotation.Yaw(yaw));
                Frame();
                crossing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            var crowd = Street.Out(runtime);
            var note = string.Create(CultureInfo.InvariantCulture,
                $"frames: {Rlgl.GetVersion()}, picture {runtime.Screen.RenderHeight} rows; on the street {usual.Walkers} walkers, {usual.Cars} traffic cars, {usual.Officers} officers out, slowest {street.Max():0.0} ms; crossing town {crossing.Count} frames over {clock.Elapsed.TotalSeconds:0} s, {crowd.Officers} officers out at the end, median {Steps.Percentile([.. crossing], 0.5):0.0} ms, slowest {crossing.Max():0.0} ms");
            if (timePasses)
                note += $"\n# passes: {renderer.PassTimes}";
            return new FrameFigures(Steps.Percentile(street, 0.5), Steps.Percentile([.. crossing], 0.99), allocated, note);
        }
        finally
        {
            // The runtime stops before its window closes, and its data folder is deleted last.
            runtime.Shutdown();
            Raylib.CloseWindow();
            folder.Delete(recursive: true);
        }
    }
}
