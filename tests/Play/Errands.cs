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
    const float StuckSeconds = 0.6f;
    const float TurnOnTheSpot = 60f;

    /// <summary>The button that closes each of the game's hint cards.</summary>
    const string HintButton = "Close";

    /// <summary>The buttons that page through a street talk and end it.</summary>
    const string TalkNext = "Next", TalkDone = "OK";
    const float StuckDistance = 0.5f;
    const float SideStepSeconds = 0.5f;

    static float Facing(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!.mouseX;

    /// <summary>Runs along the pavements to a spot, as a player who has read the map takes the way there.</summary>
    public static void RunAlongPavements(this Driver game, Vector3 to, Func<bool>? until = null)
    {
        foreach (var corner in Pavements.Corners(game.VosiAt(), to))
        {
            game.RunTo(corner, until, maxSeconds: 30f, arrived: Passing);
            if (until?.Invoke() == true)
                return;
        }

        game.RunTo(to, until);
    }

    const float Passing = 2f;

    /// <summary>Runs through each corner in turn; fails if the way is blocked for long.</summary>
    public static void RunThrough(this Driver game, params Vector3[] corners)
    {
        foreach (var corner in corners)
            game.RunTo(corner, maxSeconds: (Vector2.Distance(Flat(game.VosiAt()), Flat(corner)) / 3f) + 10f);
    }

    /// <summary>Runs to a spot, or until something shows on the way, such as the card of a counter walked into.</summary>
    public static void RunTo(this Driver game, Vector3 corner, Func<bool>? until = null, float maxSeconds = 60f, bool sprint = true, float arrived = Arrived)
    {
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        var (lastAt, lastCheck) = (game.VosiAt(), game.Runtime.Clock.RealTime);
        var stuck = 0;
        game.KeyDown(Key.W);
        if (sprint)
            game.KeyDown(KeyMap.Sprint);
        while (Vector2.Distance(Flat(game.VosiAt()), Flat(corner)) > arrived && until?.Invoke() != true)
        {
            if (game.Runtime.Clock.RealTime > end)
            {
                Stop(game);
                var shown = string.Join(", ", game.Runtime.FindAll<Lowtide.Engine.Ui.Selectable>().Where(c => c.IsInteractable).Select(c => c.Object.Name));
                var motor = game.Runtime.FindWithTag("Player")!.Get<Torvanix.CharacterController.vTopDownController>()!;
                Assert.Fail($"Vosi did not reach {corner} in {maxSeconds} s; he stands at {game.VosiAt()} with {shown} on screen (locked {motor.lockMovement}, health {motor.currentHealth}, time {game.Runtime.Clock.TimeScale}).");
            }

            // A hint that stops play on the way is read and put away, as a player would; so is a word from someone on the street.
            if ((game.Shown(HintButton) ?? game.Shown(TalkNext) ?? game.Shown(TalkDone)) is { } hint)
            {
                game.Click(hint);
                game.KeyDown(Key.W);
                if (sprint)
                    game.KeyDown(KeyMap.Sprint);
                continue;
            }

            // Caught on a bench or a lamp: a step to the side, as a player would, and on.
            if (game.Runtime.Clock.RealTime - lastCheck > StuckSeconds)
            {
                if (Vector3.Distance(lastAt, game.VosiAt()) < StuckDistance)
                {
                    // A step back and to one side, the other side the next time: round a car stopped in the way.
                    game.KeyUp(Key.W);
                    game.Hold(Key.S, SideStepSeconds);
                    game.Hold(stuck++ % 2 == 0 ? Key.D : Key.A, SideStepSeconds * 2f);
                    game.KeyDown(Key.W);
                }

                (lastAt, lastCheck) = (game.VosiAt(), game.Runtime.Clock.RealTime);
            }

            var to = corner - game.VosiAt();
            var wanted = MathF.Atan2(to.X, to.Z) * Mathx.Rad2Deg;
            var error = Mathx.DeltaAngle(Facing(game), wanted);

            // Facing well away, a player stops to turn rather than run a wide circle into a wall.
            if (MathF.Abs(error) > TurnOnTheSpot)
                game.KeyUp(Key.W);
            else
                game.KeyDown(Key.W);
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
