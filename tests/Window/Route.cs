using System.Numerics;
using System.Text.Json;

namespace Lowtide.Window.Tests;

/// <summary>Gets Vosi somewhere by the keys and the mouse alone, steering by what the trace says.</summary>
public static class Route
{
    public static Vector3 Where(JsonElement line)
    {
        var p = line.GetProperty("player");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    public static float CameraYaw(JsonElement line) => line.GetProperty("cameraYaw").GetSingle();

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    public static float DeltaAngle(float from, float to) => (((to - from) % 360) + 540) % 360 - 180;

    /// <summary>Turns the camera with small mouse moves until it looks at the point.</summary>
    public static void Face(GameProcess game, Player hands, Vector3 point)
    {
        for (var i = 0; i < 30; i++)
        {
            var line = game.Latest()!.Value;
            var at = Where(line);
            var want = MathF.Atan2(point.X - at.X, point.Z - at.Z) * 180f / MathF.PI;
            var off = DeltaAngle(CameraYaw(line), want);
            if (MathF.Abs(off) < 4f)
                return;
            hands.MoveMouse((int)Math.Clamp(off * 6, -250, 250), 0, steps: 6);
            Thread.Sleep(250);
        }
    }

    /// <summary>Walks (or, far off, sprints) until Vosi stands within <paramref name="near"/> metres of the point, or <paramref name="arrived"/> holds.</summary>
    /// <param name="aside">Deals with whatever comes up on the way, such as a hint; called before each stretch.</param>
    public static void WalkTo(GameProcess game, Player hands, Vector3 point, float near = 1f, Func<JsonElement, bool>? arrived = null, Action<JsonElement>? aside = null)
    {
        var sidestep = "a";
        for (var i = 0; i < 120; i++)
        {
            aside?.Invoke(game.Latest()!.Value);
            var line = game.Latest()!.Value;
            if (Flat(Where(line), point) < near || (arrived?.Invoke(line) ?? false))
                return;
            Face(game, hands, point);
            var from = Where(game.Latest()!.Value);
            var distance = Flat(from, point);
            var sprint = distance > 12f;
            if (sprint)
                hands.Down("shift");
            hands.Hold("w", TimeSpan.FromSeconds(Math.Clamp(distance / (sprint ? 8f : 5f), 0.3f, 2f)));
            if (sprint)
                hands.Up("shift");
            Thread.Sleep(300);

            // A lamp, a bench or a tree in the way: step aside, as a player would, and go on.
            if (Flat(from, Where(game.Latest()!.Value)) < 0.3f && !(arrived?.Invoke(game.Latest()!.Value) ?? false))
            {
                hands.Hold(sidestep, TimeSpan.FromSeconds(0.8));
                sidestep = sidestep == "a" ? "d" : "a";
            }
        }

        Assert.Fail($"Vosi did not reach {point}; the last trace: {game.Latest()}.");
    }

    /// <summary>Walks from point to point; only the last is the goal that <paramref name="arrived"/> may end early.</summary>
    public static void WalkVia(GameProcess game, Player hands, Func<JsonElement, bool> arrived, Action<JsonElement>? aside, params Vector3[] points)
    {
        for (var i = 0; i < points.Length; i++)
            WalkTo(game, hands, points[i], near: i < points.Length - 1 ? 2.5f : 1f, arrived: arrived, aside: aside);
    }
}
