using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>A player's way across town: turn the camera towards the next corner with the mouse and run for it.</summary>
static class Errands
{
    const float Arrived = 0.9f;
    const float TurnGain = 0.6f;
    const float MaxTurnPixels = 30f;

    public static Vector3 VosiAt(this Driver game) => game.Runtime.FindWithTag("Player")!.Transform.Position;

    static float Facing(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!.mouseX;

    /// <summary>Runs through each corner in turn; fails if the way is blocked for long.</summary>
    public static void RunThrough(this Driver game, params Vector3[] corners)
    {
        foreach (var corner in corners)
            game.RunTo(corner, maxSeconds: (Vector2.Distance(Flat(game.VosiAt()), Flat(corner)) / 3f) + 10f);
    }

    /// <summary>Runs to a spot, or until something shows on the way, such as the card of a counter walked into.</summary>
    public static void RunTo(this Driver game, Vector3 corner, Func<bool>? until = null, float maxSeconds = 60f, bool sprint = true)
    {
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        game.KeyDown(Key.W);
        if (sprint)
            game.KeyDown(KeyMap.Sprint);
        while (Vector2.Distance(Flat(game.VosiAt()), Flat(corner)) > Arrived && until?.Invoke() != true)
        {
            if (game.Runtime.Clock.RealTime > end)
            {
                Stop(game);
                Assert.Fail($"Vosi did not reach {corner} in {maxSeconds} s; he stands at {game.VosiAt()}.");
            }

            var to = corner - game.VosiAt();
            var wanted = MathF.Atan2(to.X, to.Z) * Mathx.Rad2Deg;
            var error = Mathx.DeltaAngle(Facing(game), wanted);
            game.Look(Math.Clamp(error * TurnGain, -MaxTurnPixels, MaxTurnPixels), 0, Driver.FrameSeconds);
        }

        Stop(game);
    }

    static void Stop(Driver game)
    {
        game.KeyUp(Key.W);
        game.KeyUp(KeyMap.Sprint);
        game.Frame();
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
