/*
 * Drives the game through real input and judges it by two sources: the JSON lines it reports, read
 * for position and camera, and screenshots. The one test runs as a single story, each stage
 * starting where the last left Vosi. WalkTo and Face steer by feedback: they read the latest line,
 * make a small move, pause and read again.
 */
using System.Numerics;
using System.Text.Json;
using Lowtide.Content.City;

namespace Lowtide.Window.Tests;

/// <summary>Vosi walks down Harbour Street in the real window, moved only by key presses and the mouse.</summary>
public sealed class WalkingTests
{
    /// <summary>
    /// Throws if the line has no player, so the test first waits for one that has.
    /// </summary>
    static Vector3 Where(JsonElement line)
    {
        var p = line.GetProperty("player");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    static float CameraYaw(JsonElement line) => line.GetProperty("cameraYaw").GetSingle();

    /// <summary>
    /// Ignores height, so kerbs and slopes do not count as distance walked.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Gives the shortest signed turn in degrees, from -180 up to but not including 180: 350 to 10
    /// gives 20, and 10 to 350 gives -20. Adding 540 keeps the second remainder from going
    /// negative.
    /// </summary>
    static float DeltaAngle(float from, float to)
    {
        var d = ((to - from) % 360 + 540) % 360 - 180;
        return d;
    }

    [WindowFact]
    public void Vosi_walks_turns_with_the_mouse_and_is_stopped_by_a_wall()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, GameProcess.ReturningPlayer);
        var hands = new Player(display);
        game.WaitFor(l => l.TryGetProperty("player", out _), "the street with Vosi in it", 90);
        hands.MoveMouseTo(640, 360);
        game.WaitFor(l => game.PlayTime(l) > 3f && !l.GetProperty("captured").GetBoolean(), "the street card to free the mouse");
        Thread.Sleep(500);
        Screenshot.Take(display).Save("street-card");
        // The street card greets a returning player; Enter presses its main button.
        hands.Tap("Return");
        game.WaitFor(l => l.GetProperty("captured").GetBoolean(), "the mouse to be captured for play");
        // The opening shutter lifts four and a half seconds in.
        var start = game.WaitFor(l => game.PlayTime(l) > 5f, "the opening shutter to lift");
        var first = Screenshot.Take(display);
        first.Save("street-start");
        Assert.True(first.ColourCount() > 400, "The first picture is nearly blank.");

        // He sets off at a walk (1.5 m/s), so three seconds of W take him well past three metres.
        hands.Hold("w", TimeSpan.FromSeconds(3));
        // Gives him time to stop and the game time to report it before the line is read.
        Thread.Sleep(500);
        var walked = game.Latest()!.Value;
        Assert.True(Flat(Where(start), Where(walked)) > 3f, $"Vosi did not walk: {start} then {walked}.");
        var moved = Screenshot.Take(display);
        moved.Save("street-walked");
        Assert.True(moved.Difference(first) > 2, "The picture did not change as Vosi walked.");

        var before = game.Latest()!.Value;
        hands.MoveMouse(300, 0);
        Thread.Sleep(400);
        var turned = game.Latest()!.Value;
        // A move to the right must raise the yaw; staying well under 180 keeps the direction of
        // the turn unambiguous.
        Assert.InRange(DeltaAngle(CameraYaw(before), CameraYaw(turned)), 5f, 170f);

        var state = turned.GetProperty("camera").GetString();
        hands.Hold("a", TimeSpan.FromSeconds(1));
        Thread.Sleep(300);
        var strafed = game.Latest()!.Value;
        Assert.Equal(state, strafed.GetProperty("camera").GetString());
        Assert.True(Flat(Where(turned), Where(strafed)) > 0.8f, "A did not move Vosi.");

        var wall = StreetBlock.TestWall;
        WalkTo(game, hands, wall.Position);
        // Aims at a point beyond the spot he stands on, so that W pushes him into the wall even if
        // he stopped a little to one side.
        Face(game, hands, wall.Position + (wall.TowardsWall * 5));
        hands.Down("w");
        Thread.Sleep(2500);
        // Two readings a second apart tell standing from walking: at 1.5 m/s he would cover 1.5
        // metres, ten times the limit below.
        var pressing = Where(game.Latest()!.Value);
        Thread.Sleep(1000);
        var still = Where(game.Latest()!.Value);
        Screenshot.Take(display).Save("street-wall");
        hands.Up("w");

        Assert.True(Flat(pressing, still) < 0.15f, $"Vosi kept moving into the wall: {pressing} then {still}.");
        // Measures his advance from the spot along the wall's direction, leaving out sideways
        // drift: too little means he never came up to the wall, too much that he went through.
        Assert.InRange(Vector3.Dot(still - wall.Position, wall.TowardsWall), 0.4f, 1.7f);
    }

    /// <summary>Turns the camera with small mouse moves until it looks at the point.</summary>
    static void Face(GameProcess game, Player hands, Vector3 point)
    {
        // Gives up quietly after 30 tries; WalkTo makes up for a poor aim by facing the point
        // again on each leg.
        for (var i = 0; i < 30; i++)
        {
            var line = game.Latest()!.Value;
            var at = Where(line);
            // Yaw 0 looks along +Z and 90 along +X, hence X before Z.
            var want = MathF.Atan2(point.X - at.X, point.Z - at.Z) * 180f / MathF.PI;
            var off = DeltaAngle(CameraYaw(line), want);
            if (MathF.Abs(off) < 4f)
                return;
            // Six mouse units per degree, capped: 20 degrees off moves 120, while 90 would be 540
            // and is held to 250.
            hands.MoveMouse((int)Math.Clamp(off * 6, -250, 250), 0, steps: 6);
            Thread.Sleep(250);
        }
    }

    static void WalkTo(GameProcess game, Player hands, Vector3 point)
    {
        for (var i = 0; i < 60; i++)
        {
            if (Flat(Where(game.Latest()!.Value), point) < 1f)
                return;
            Face(game, hands, point);
            var distance = Flat(Where(game.Latest()!.Value), point);
            // Legs shorten near the goal so he does not overshoot: 10 away holds W for the full
            // 1.5 seconds, 3 away for 0.6.
            hands.Hold("w", TimeSpan.FromSeconds(Math.Clamp(distance / 5f, 0.15f, 1.5f)));
            Thread.Sleep(200);
        }

        Assert.Fail($"Vosi did not reach {point}; he is at {Where(game.Latest()!.Value)}.");
    }
}
