using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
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

    /// <summary>A control of that name on a card of that name, shown and ready: a card's Pay, say, and not the bribe's.</summary>
    public static Selectable? ShownOn(Driver game, string card, string control) =>
        game.Runtime.FindAll<Selectable>().Find(s => s.Object.Name == control && s.IsInteractable && Within(s.Transform, card));

    static bool Within(Engine.Scenes.Transform item, string card)
    {
        for (var up = item.Parent; up is not null; up = up.Parent)
        {
            if (up.Object.Name == card)
                return true;
        }

        return false;
    }

    /// <summary>Presses a control on a card, once it is shown and the card has stopped opening.</summary>
    public static void PressOn(Driver game, string card, string control)
    {
        Selectable? shown = null;
        PixelRect? last = null;
        game.WaitUntil(() =>
        {
            shown = ShownOn(game, card, control);
            var rect = shown?.Object.Get<UiRect>()?.Rect;
            var settled = rect is not null && rect == last;
            last = rect;
            return settled;
        }, $"{control} on {card}", 10f);
        game.Click(shown!);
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
            if (!Fire(game, enemy.Transform.Position + new Vector3(0f, 1.2f, 0f)))
                game.Run(1.5f);
        }
    }

    /// <summary>From a spot in clear sight of a car, shoots at it until it burns out; reloads when dry.</summary>
    public static void ShootCar(Driver game, CarScript car, Vector3 stand)
    {
        Go(game, stand);
        var end = game.Runtime.Clock.RealTime + 30f;
        while (!car.isDead)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"The car at {car.Transform.Position} still stands with {car.hm.health} health; Vosi is at {game.VosiAt()}.");
            if (!Fire(game, car.Transform.Position + new Vector3(0f, 0.8f, 0f)))
                game.Run(1.5f);
        }
    }

    /// <summary>Aims at a point and fires a short burst; with the clip dry it reloads instead and says so.</summary>
    static bool Fire(Driver game, Vector3 at)
    {
        Aim(game, at);
        if (game.Shown("Fire") is null)
        {
            game.Hold(KeyMap.Reload, 0.1f);
            return false;
        }

        game.Hold(KeyMap.Attack, 0.15f);
        game.Run(0.3f);
        return true;
    }

    /// <summary>Swings the camera until the point sits under the cross-hair, side to side and up and down.</summary>
    static void Aim(Driver game, Vector3 point)
    {
        var camera = game.Runtime.Find("PlayerCamera")!.Get<Engine.Graphics.Camera>()!;
        for (var i = 0; i < 80; i++)
        {
            var (pixel, inFront) = camera.WorldToScreenPoint(point);
            var across = inFront ? pixel.X - (game.Runtime.Screen.Width / 2f) : 200f;
            var down = inFront ? pixel.Y - (game.Runtime.Screen.Height / 2f) : 0f;
            if (MathF.Abs(across) < 6f && MathF.Abs(down) < 6f)
                return;
            game.Look(Math.Clamp(across * 0.3f, -60f, 60f), Math.Clamp(down * 0.3f, -30f, 30f), 0.05f);
        }
    }

    /// <summary>The parked car nearest to Vosi of those wanted, whole and with a door; none while none is parked about.</summary>
    public static CarScript? ParkedNearest(Driver game, Func<CarScript, bool> wanted) =>
        game.Runtime.FindAll<Nodes>()
            .Where(n => n.nodeType == Nodes.NodeType.ParkedVehicle && n.OccupiedBy is { ActiveInHierarchy: true })
            .Select(n => n.OccupiedBy!.Get<CarScript>()!)
            .Where(c => !c.isDead && c.carDoor is not null && wanted(c))
            .MinBy(c => Vector3.Distance(c.Transform.Position, game.VosiAt()));

    /// <summary>Up to the door of the nearest car parked in sight that passes the test, reading the card about cars on the way.</summary>
    public static CarScript ToParkedCar(Driver game, Func<CarScript, bool> wanted, string what)
    {
        var hands = new Hands(game);
        CarScript? car = null;
        game.WaitUntil(() => (car = ParkedNearest(game, wanted)) is not null, what, 10f);
        Go(game, car!.carDoor!.Transform.Position, until: () => hands.DoorOffered);
        hands.WalkTo(car.carDoor.Transform.Position, within: 0.3f, until: () => hands.DoorOffered);
        game.WaitUntil(() => hands.DoorOffered, "the door button to show", 5f);
        return car;
    }

    const float LaneOffset = 1.75f;

    /// <summary>
    /// The way by road from a car to a spot by the kerb, as a driver takes it: from the road the car stands on, by
    /// the crossings of the town's roads, onto the road by the spot, on the right-hand lane all the way.
    /// </summary>
    public static List<Vector3> ByRoad(CarScript car, Vector3 to)
    {
        var roads = TownPlan.Plan.Roads;
        var from = Flat(car.Transform.Position);
        var start = NearestSegment(roads, from);
        var goal = NearestSegment(roads, Flat(to));

        // Crossing to crossing over the segments, either way along each, from both ends of the car's road.
        var cost = new float[roads.Nodes.Count];
        Array.Fill(cost, float.PositiveInfinity);
        var came = new int[cost.Length];
        Array.Fill(came, -1);
        var open = new PriorityQueue<int, float>();
        foreach (var end in new[] { start.From, start.To })
        {
            cost[end] = Vector2.Distance(from, roads.Nodes[end].Position);
            open.Enqueue(end, cost[end]);
        }

        while (open.TryDequeue(out var node, out var at))
        {
            if (at > cost[node])
                continue;
            foreach (var segment in roads.Segments.Where(s => s.From == node || s.To == node))
            {
                var next = segment.From == node ? segment.To : segment.From;
                var step = cost[node] + roads.Length(segment);
                if (step >= cost[next])
                    continue;
                (cost[next], came[next]) = (step, node);
                open.Enqueue(next, step);
            }
        }

        var last = new[] { goal.From, goal.To }.MinBy(n => cost[n] + Vector2.Distance(roads.Nodes[n].Position, Flat(to)));
        var crossings = new List<Vector2>();
        for (var n = last; n != -1; n = came[n])
            crossings.Add(roads.Nodes[n].Position);
        crossings.Reverse();
        var along = Vector2.Normalize(roads.End(goal) - roads.Start(goal));
        var kerbSide = roads.Start(goal) + (along * Vector2.Dot(Flat(to) - roads.Start(goal), along));
        List<Vector2> corners = [from, .. crossings, kerbSide];

        // A first crossing behind the car that the way then leads back from, past where it stands, is not driven
        // to: he turns round where he is, as a driver does, rather than at a crossing in the traffic.
        var facing = Flat(car.Transform.Forward);
        if (corners.Count > 2 && Vector2.Dot(corners[1] - from, facing) < 0f && Vector2.Dot(from - corners[1], corners[2] - corners[1]) > 0f)
            corners.RemoveAt(1);

        // Each corner kept to the right of the way in and of the way out, so the car turns from lane to lane.
        var way = new List<Vector3>();
        for (var i = 1; i < corners.Count; i++)
        {
            var inbound = Right(corners[i] - corners[i - 1]);
            var outbound = i + 1 < corners.Count ? Right(corners[i + 1] - corners[i]) : Vector2.Zero;
            var p = corners[i] + ((inbound + outbound) * LaneOffset);
            way.Add(new Vector3(p.X, 0f, p.Y));
        }

        return way;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static Vector2 Right(Vector2 d) => d.LengthSquared() < 1e-4f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));

    static RoadSegment NearestSegment(RoadGraph roads, Vector2 p) => roads.Segments.MinBy(s =>
    {
        var (a, b) = (roads.Start(s), roads.End(s));
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
        return Vector2.Distance(p, a + ((b - a) * t));
    })!;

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
