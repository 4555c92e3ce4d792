using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>
/// A long way across town on foot, as a player takes it: along the pavements, steering with the mouse, and when a
/// car or a bench is in the way, backing off and going round it, one side and then the other.
/// </summary>
static class Roaming
{
    const float Passing = 2f;
    const float StuckSeconds = 0.8f;
    const float StuckDistance = 0.6f;
    const float TurnGain = 0.6f;
    const float MaxTurnPixels = 30f;

    static float Facing(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!.mouseX;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Runs along the pavements to a spot, or until the condition holds on the way.</summary>
    public static void RoamTo(this Driver game, Vector3 to, Func<bool>? until = null, float maxSeconds = 240f)
    {
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        foreach (var corner in Pavements.Corners(game.VosiAt(), to).Append(to))
        {
            if (!game.RunRound(corner, until, end))
                return;
        }
    }

    /// <summary>Runs to one corner; false once the condition holds.</summary>
    static bool RunRound(this Driver game, Vector3 corner, Func<bool>? until, double end)
    {
        var (lastAt, lastCheck, tries) = (game.VosiAt(), game.Runtime.Clock.RealTime, 0);
        game.KeyDown(Key.W);
        game.KeyDown(KeyMap.Sprint);
        try
        {
            while (Vector2.Distance(Flat(game.VosiAt()), Flat(corner)) > Passing)
            {
                if (until?.Invoke() == true)
                    return false;
                Assert.True(game.Runtime.Clock.RealTime < end, $"Vosi did not get to {corner}; he stands at {game.VosiAt()}.");
                ReadAndDismiss(game);
                if (game.Runtime.Clock.RealTime - lastCheck > StuckSeconds)
                {
                    if (Vector3.Distance(lastAt, game.VosiAt()) < StuckDistance)
                        GoRound(game, tries++);
                    (lastAt, lastCheck) = (game.VosiAt(), game.Runtime.Clock.RealTime);
                }

                var to = corner - game.VosiAt();
                var error = Mathx.DeltaAngle(Facing(game), MathF.Atan2(to.X, to.Z) * Mathx.Rad2Deg);
                game.Look(Math.Clamp(error * TurnGain, -MaxTurnPixels, MaxTurnPixels), 0, Driver.FrameSeconds);
            }

            return until?.Invoke() != true;
        }
        finally
        {
            game.KeyUp(Key.W);
            game.KeyUp(KeyMap.Sprint);
            game.Frame();
        }
    }

    /// <summary>A card on the way (a word of advice) holds him until it is read: he lets go of the keys and presses its OK.</summary>
    static void ReadAndDismiss(Driver game)
    {
        if (game.Shown("OK") is null)
            return;
        game.KeyUp(Key.W);
        game.KeyUp(KeyMap.Sprint);
        game.Press("OK");
        game.Run(0.5f);
        game.KeyDown(Key.W);
        game.KeyDown(KeyMap.Sprint);
    }

    /// <summary>A step back, then a longer one to the side, changing sides each time it happens again.</summary>
    static void GoRound(Driver game, int tries)
    {
        game.KeyUp(Key.W);
        game.Hold(Key.S, 0.4f);
        game.Hold(tries % 2 == 0 ? Key.A : Key.D, 0.5f + (0.25f * Math.Min(tries, 4)));
        game.KeyDown(Key.W);
    }
}
