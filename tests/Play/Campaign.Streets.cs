using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Playthrough;

/// <summary>A player's part in the errands out of town: the gun shop's wall, a pistol in a quarrel, the wheel and the road.</summary>
static partial class Campaign
{
    /// <summary>In at the gun shop's door and up to its counter, then buys the pistol off the wall and leaves the shop.</summary>
    public static void BuyPistol(Driver game, Vector3 door, Vector3 counter)
    {
        Go(game, door);
        new Hands(game).WalkTo(counter, within: 0.8f, maxSeconds: 15f, until: () => game.Shown("Browse") is not null);
        game.Press("Browse");
        game.Press("Pistol", 10f);
        game.Press("BuyWeapon");
        game.Press("BackToRack");
        game.Press("CloseShop");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "play to go on after the shop", 5f);
    }

    /// <summary>Takes a weapon off the wheel: the tray's key, then the weapon's button with the pointer freed.</summary>
    public static void Pick(Driver game, Key tray, string weapon)
    {
        game.Hold(tray, 0.05f);
        game.Run(0.4f);
        game.KeyDown(KeyMap.FreePointer);
        game.Press(weapon);
        game.KeyUp(KeyMap.FreePointer);
        game.Run(0.8f);
    }

    /// <summary>
    /// Walks out to where a gang waits, then with the gun in hand puts the cross-hair on the nearest one standing and
    /// fires short bursts, reloading when the clip runs dry, until all of them are down. Fails if Vosi goes down first.
    /// </summary>
    public static void ShootOut(Driver game, Vector3 at, params string[] names)
    {
        var gang = names.Select(n => game.Runtime.Find(n)!.Get<EnemyAI_Alternate>()!).ToList();
        Go(game, at, until: () => gang.Any(e => e.playerDetected || Vector3.Distance(e.Transform.Position, game.VosiAt()) < 12f));
        var vosi = game.Runtime.FindWithTag("Player")!.Get<Torvanix.vThirdPersonMotor>()!;
        var end = game.Runtime.Clock.RealTime + 40f * names.Length;
        while (gang.Any(e => !e.isDead))
        {
            Assert.True(vosi.currentHealth > 0f, $"Vosi went down; still standing: {string.Join(", ", gang.Where(e => !e.isDead).Select(e => e.Object.Name))}.");
            Assert.True(game.Runtime.Clock.RealTime < end, $"The shoot-out went on too long; Vosi at {game.VosiAt()} has {vosi.currentHealth} health.");
            var enemy = gang.Where(e => !e.isDead).MinBy(e => Vector3.Distance(e.Transform.Position, game.VosiAt()))!;
            Aim(game, enemy.Transform.Position + new Vector3(0f, 1.2f, 0f));
            if (game.Shown("Fire") is null)
            {
                game.Hold(KeyMap.Reload, 0.1f);
                game.Run(1.5f);
                continue;
            }

            game.Hold(KeyMap.Attack, 0.15f);
            game.Run(0.3f);
        }
    }

    /// <summary>Swings the camera until the point sits under the cross-hair, side to side.</summary>
    static void Aim(Driver game, Vector3 point)
    {
        var camera = game.Runtime.Find("PlayerCamera")!.Get<Engine.Graphics.Camera>()!;
        for (var i = 0; i < 80; i++)
        {
            var (pixel, inFront) = camera.WorldToScreenPoint(point);
            var off = inFront ? pixel.X - (game.Runtime.Screen.Width / 2f) : 200f;
            if (MathF.Abs(off) < 6f)
                return;
            game.Look(Math.Clamp(off * 0.3f, -60f, 60f), 0f, 0.05f);
        }
    }

    /// <summary>Up to the door of the nearest car parked in sight that passes the test, reading the card about cars on the way.</summary>
    public static CarScript ToParkedCar(Driver game, Func<CarScript, bool> wanted, string what)
    {
        var hands = new Hands(game);
        CarScript? car = null;
        game.WaitUntil(() => (car = game.Runtime.FindAll<Nodes>()
            .Where(n => n.nodeType == Nodes.NodeType.ParkedVehicle && n.OccupiedBy is { ActiveInHierarchy: true })
            .Select(n => n.OccupiedBy!.Get<CarScript>()!)
            .Where(c => !c.isDead && c.carDoor is not null && wanted(c))
            .MinBy(c => Vector3.Distance(c.Transform.Position, game.VosiAt()))) is not null, what, 10f);
        Go(game, car!.carDoor!.Transform.Position, until: () => hands.DoorOffered);
        hands.WalkTo(car.carDoor.Transform.Position, within: 0.3f, until: () => hands.DoorOffered);
        game.WaitUntil(() => hands.DoorOffered, "the door button to show", 5f);
        return car;
    }

    /// <summary>The way by road from a car to a spot: the lanes' points from the one ahead of the car to the one nearest the spot.</summary>
    public static List<Vector3> ByRoad(CarScript car, Vector3 to)
    {
        var lanes = TownPlan.Plan.Lanes;
        var at = car.Transform.Position;
        var start = Enumerable.Range(0, lanes.Count)
            .Where(i => lanes.Links[i].Count > 0 && Vector3.Dot(Vector3.Normalize(lanes.Points[lanes.Links[i][0]] - lanes.Points[i]), car.Transform.Forward) > 0.5f)
            .MinBy(i => Vector3.Distance(lanes.Points[i], at));
        var goal = Enumerable.Range(0, lanes.Count).MinBy(i => Vector3.Distance(lanes.Points[i], to));
        var cost = Enumerable.Repeat(float.PositiveInfinity, lanes.Count).ToArray();
        var came = new int[lanes.Count];
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out var i, out _) && i != goal)
        {
            foreach (var n in lanes.Links[i])
            {
                var step = cost[i] + Vector3.Distance(lanes.Points[i], lanes.Points[n]);
                if (step >= cost[n])
                    continue;
                (cost[n], came[n]) = (step, i);
                open.Enqueue(n, step);
            }
        }

        Assert.False(float.IsPositiveInfinity(cost[goal]), $"No way by road from {at} to {to}.");
        var way = new List<Vector3> { lanes.Points[goal] };
        for (var i = goal; i != start; i = came[i])
            way.Add(lanes.Points[came[i]]);
        way.Reverse();
        return way;
    }

    /// <summary>Rolls slowly on towards a spot, steering at it, until the condition holds; then lets go of the keys.</summary>
    public static void RollInto(Driver game, CarScript car, Vector3 spot, Func<bool> until, string what)
    {
        var hands = new Hands(game);
        game.WaitUntil(() =>
        {
            var turn = Hands.Bearing(car.Transform.Forward, car.Transform.Position, spot);
            hands.Set(Key.D, turn > 4f);
            hands.Set(Key.A, turn < -4f);
            hands.Set(Key.W, car.rg.Velocity.Length() < 4f);
            return until();
        }, what, 20f, () => $"The car is at {car.Transform.Position}.");
        foreach (var key in new[] { Key.W, Key.A, Key.D })
            game.KeyUp(key);
    }
}
