using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Playthrough;

/// <summary>
/// A player's hands on the streets: walking to a spot by turning the camera and holding W, driving to one with the
/// steering keys, as someone watching the screen would. They read where things are; they only ever press keys and move the mouse.
/// </summary>
sealed class Hands(Driver game)
{
    public Driver Game { get; } = game;

    public GameManager Hub => GameManager.Instance ?? throw new InvalidOperationException("No hub in play.");

    public SceneObject Vosi => Game.Runtime.Find("Vosi") ?? throw new InvalidOperationException("Vosi is not on foot.");

    public Transform Camera => Game.Runtime.Find("PlayerCamera")!.Transform;

    public CarScript? Car => Hub.inCar ? Hub.CurrentCarScript : null;

    /// <summary>Degrees the way to a point lies right of the way something faces, on the ground.</summary>
    public static float Bearing(Vector3 facing, Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(facing.X, facing.Z);
        var d = to - from;
        var b = MathF.Atan2(d.X, d.Z);
        var turn = (b - a) * 180f / MathF.PI;
        while (turn > 180f)
            turn -= 360f;
        while (turn < -180f)
            turn += 360f;
        return turn;
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Walks to a point: the camera swings after the way there and W is held, until within reach. Caught on something
    /// (a post, a bench), the player steps aside for a moment, as anyone would.
    /// </summary>
    public void WalkTo(Vector3 target, float within = 1f, float maxSeconds = 60f, Func<bool>? until = null)
    {
        var end = Game.Runtime.Clock.RealTime + maxSeconds;
        var checkAt = Game.Runtime.Clock.RealTime + 1f;
        var was = Vosi.Transform.Position;
        var side = Key.D;
        var stuck = 0;
        Game.KeyDown(Key.W);
        try
        {
            while (Flat(Vosi.Transform.Position, target) >= within && until?.Invoke() != true)
            {
                Assert.True(Game.Runtime.Clock.RealTime < end, $"Walked {maxSeconds} s towards {target}; Vosi is at {Vosi.Transform.Position}.");
                var turn = Bearing(Camera.Forward, Vosi.Transform.Position, target);
                Game.Look(Math.Clamp(turn * 0.6f, -25f, 25f), 0f, Driver.FrameSeconds);
                if (Game.Runtime.Clock.RealTime < checkAt)
                    continue;

                // Held up by something bigger than a post, such as a car that waits for him, he steps wider each time.
                stuck = Flat(was, Vosi.Transform.Position) < 0.4f ? stuck + 1 : 0;
                if (stuck > 0)
                {
                    Game.Hold(side, 0.6f * Math.Min(stuck, 4));
                    side = side == Key.D ? Key.A : Key.D;
                }

                was = Vosi.Transform.Position;
                checkAt = Game.Runtime.Clock.RealTime + 1f;
            }
        }
        finally
        {
            Game.KeyUp(Key.W);
            Game.Frame();
        }
    }

    /// <summary>Turns the camera until it looks towards a point.</summary>
    public void LookAt(Vector3 target)
    {
        for (var i = 0; i < 120; i++)
        {
            var turn = Bearing(Camera.Forward, Camera.Position, target);
            if (MathF.Abs(turn) < 3f)
                return;
            Game.Look(Math.Clamp(turn * 0.6f, -25f, 25f), 0f, Driver.FrameSeconds);
        }
    }

    /// <summary>
    /// Drives through the points in turn with W, A, D and S: it steers when the next point lies off the nose, lifts and
    /// brakes for sharp turns, and brakes to a stop at the last point, or where the condition first holds.
    /// </summary>
    public void DriveThrough(IReadOnlyList<Vector3> route, float maxSeconds = 120f, Func<bool>? until = null)
    {
        var car = Car ?? throw new InvalidOperationException("Not at the wheel.");
        var next = 0;
        var end = Game.Runtime.Clock.RealTime + maxSeconds;
        var stuckSince = float.PositiveInfinity;
        Vector3? round = null;
        while (next < route.Count && until?.Invoke() != true)
        {
            Assert.True(Game.Runtime.Clock.RealTime < end, $"Drove {maxSeconds} s without reaching point {next} of the route ({route[next]}); the car is at {car.Transform.Position}.");
            var at = car.Transform.Position;
            if (round is { } by && Flat(at, by) < 3f)
                round = null;
            var last = round is null && next == route.Count - 1;
            var target = round ?? route[next];
            var distance = Flat(at, target);
            if (round is null && distance < (last ? 10f : 7f))
            {
                next++;
                continue;
            }

            var turn = Bearing(car.Transform.Forward, at, target);
            var speed = car.rg.Velocity.Length();
            if (MathF.Abs(turn) > 110f && speed < 3f)
            {
                // Facing away: back round with the wheel the other way, as in a three-point turn.
                Release();
                Game.KeyDown(turn > 0f ? Key.A : Key.D);
                Game.KeyDown(Key.S);
                // Boxed in behind, he gives it up after a while and tries again: the route's own time limit ends it.
                var giveUp = Game.Runtime.Clock.RealTime + 4f;
                while (Game.Runtime.Clock.RealTime < giveUp && MathF.Abs(Bearing(car.Transform.Forward, car.Transform.Position, target)) >= 70f && car.rg.Velocity.Length() <= 6f)
                    Game.Frame();
                Release();
                continue;
            }

            // A sharp turn at the coming point, or the end of the route, wants the speed down in good time.
            var corner = !last && MathF.Abs(Bearing(target - at, target, round is null ? route[next + 1] : route[next])) > 45f;
            var slowFor = last ? 0f : corner ? 7f : 30f;
            var brakingDistance = ((speed * speed) - (slowFor * slowFor)) / (2f * 6f);
            var tooFast = (MathF.Abs(turn) > 35f && speed > 7f) || (speed > slowFor && distance < brakingDistance + 6f);
            Set(Key.D, turn > 4f);
            Set(Key.A, turn < -4f);
            Set(Key.W, !tooFast && speed < 20f);
            Set(Key.S, tooFast && speed > 2f);
            Game.Frame();

            // Against a wall: back off with the wheel the other way, then go on.
            var now = (float)Game.Runtime.Clock.RealTime;
            stuckSince = speed < 0.4f ? MathF.Min(stuckSince, now) : float.PositiveInfinity;
            if (now - stuckSince > 1.5f)
            {
                // A car standing in front, such as one that waits for him to move, is gone round on its left,
                // past its tail; anything else is backed off with the wheel the other way.
                var waiting = CarAhead(car);
                Release();
                Game.KeyDown(waiting is null ? (turn > 0f ? Key.A : Key.D) : Key.D);
                Game.Hold(Key.S, 1.8f);
                Release();
                if (waiting is not null)
                    round = Beside(car, waiting);
                stuckSince = float.PositiveInfinity;
            }
        }

        Release();
        Game.KeyDown(Key.S);
        Game.WaitUntil(() => car.rg.Velocity.Length() < 0.5f, "the car to stop", 10f);
        Game.KeyUp(Key.S);
        Game.Frame();
    }

    /// <summary>Another car that stands close before the nose of his own.</summary>
    CarScript? CarAhead(CarScript car) =>
        Game.Runtime.FindAll<CarScript>()
            .Where(c => c != car && c.Object.ActiveInHierarchy && Flat(c.Transform.Position, car.Transform.Position) < 9f
                && MathF.Abs(Bearing(car.Transform.Forward, car.Transform.Position, c.Transform.Position)) < 40f)
            .MinBy(c => Flat(c.Transform.Position, car.Transform.Position));

    /// <summary>A point a lane's width to the left of a car in the way, level with its far end.</summary>
    static Vector3 Beside(CarScript car, CarScript other)
    {
        var ahead = Vector3.Normalize(car.Transform.Forward with { Y = 0f });
        var left = new Vector3(-ahead.Z, 0f, ahead.X);
        return other.Transform.Position + (left * 3.5f) + (ahead * 4f);
    }

    void Release()
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D })
            Game.KeyUp(key);
    }

    public void Set(Key key, bool down)
    {
        if (down)
            Game.KeyDown(key);
        else
            Game.KeyUp(key);
    }

    /// <summary>The nearest car standing on a parking spot, with its door free, that the player can see is there.</summary>
    public CarScript? NearestParked(bool locked) =>
        Game.Runtime.FindAll<Nodes>()
            .Where(n => n.nodeType == Nodes.NodeType.ParkedVehicle && n.OccupiedBy is { ActiveInHierarchy: true })
            .Select(n => n.OccupiedBy!.Get<CarScript>()!)
            .Where(c => c.carDoor?.Get<EnterCar>() is { } door && door.isLocked == locked && !c.isDead)
            .OrderBy(c => Flat(c.Transform.Position, Vosi.Transform.Position))
            .FirstOrDefault();

    /// <summary>What a shown line of text reads, found by its name; nothing while it is hidden.</summary>
    public static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Engine.Ui.Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    /// <summary>Shown on the HUD: the lit share of the star bar, in stars.</summary>
    public float Stars => Hub.uicontroller?.FelonyStarsFill is { } fill && fill.Object.ActiveInHierarchy ? fill.FillAmount * 4f : 0f;

    /// <summary>From the start on Harbour Street through the passage to the side street, into the first unlocked car parked there.</summary>
    public CarScript GetIntoAParkedCar()
    {
        var car = WalkToAParkedCar(locked: false);
        Game.WaitUntil(() => Game.Shown("EnterCar") is not null, "the door button");
        GetIn();
        return car;
    }

    /// <summary>From the start through the passage to the side street, up to the door of the nearest parked car, locked or not.</summary>
    public CarScript WalkToAParkedCar(bool locked)
    {
        WalkTo(new Vector3(7.05f, 0, -39f));
        WalkTo(new Vector3(40f, 0, -31f));
        LookAt(new Vector3(90f, 0, -39f));
        CarScript? car = null;
        Game.WaitUntil(() => (car = NearestParked(locked)) is not null, (locked ? "a locked" : "an unlocked") + " car parked in sight", 10f);
        WalkTo(car!.carDoor!.Transform.Position, within: 0.3f, until: () => DoorOffered || CarHintShown);
        DismissCarHint();
        Game.WaitUntil(() => DoorOffered, "the door button to show");
        return car;
    }

    /// <summary>The door button is up, whether or not it can be pressed yet.</summary>
    public bool DoorOffered => Hub.uicontroller?.EnterCarDoor_UI is { ActiveInHierarchy: true };

    /// <summary>E at a door that offers itself; the seated-driver climb takes some seconds.</summary>
    public void GetIn()
    {
        Game.Hold(Key.E, 0.1f);
        Game.WaitUntil(() => Hub.inCar, "Vosi to sit at the wheel", 10f);
    }

    /// <summary>Drives at a point until the car stops dead against something, or gets nowhere, then backs off for a run-up.</summary>
    public void RamAt(Vector3 target)
    {
        var car = Car ?? throw new InvalidOperationException("Not at the wheel.");
        var going = false;
        var until = Game.Runtime.Clock.RealTime + 5f;
        Game.KeyDown(Key.W);
        while (!car.isDead && Game.Runtime.Clock.RealTime < until)
        {
            var turn = Bearing(car.Transform.Forward, car.Transform.Position, target);
            Set(Key.D, turn > 4f);
            Set(Key.A, turn < -4f);
            Game.Frame();
            going |= car.rg.Velocity.Length() > 2f;
            if (going && car.rg.Velocity.Length() < 0.5f)
                break;
        }

        Release();
        Game.Hold(Key.S, 1.6f);
    }

    public bool CarHintShown => Hub.uicontroller?.HintCar is { ActiveInHierarchy: true };

    /// <summary>The first door the player stands at brings up the card about cars, with the game stopped; he reads it and goes on.</summary>
    public void DismissCarHint()
    {
        if (!CarHintShown)
            return;
        Game.Press("Close");
        Game.WaitUntil(() => !CarHintShown, "the card about cars to close", 3f);
    }

    /// <summary>The people and the traffic about now, as counted on the street: walkers out and cars driving.</summary>
    public (int Walkers, int Traffic) Street() =>
        (Game.Runtime.FindAll<OptimizedPedestrians>().Count, Game.Runtime.FindAll<CarScript>().Count(c => c.isAI));
}
