using System.Numerics;
using Lowtide.Content;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Content.Streets;
using Lowtide.Content.Vehicles;
using Lowtide.Engine;
using Lowtide.Engine.Maths;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Lowtide.Game.World;

namespace Lowtide.Bench;

/// <summary>The scene the figures are taken in: the open world's busy street, its people and cars out, the police after Vosi.</summary>
static class Street
{
    /// <summary>A runtime as the game makes one, for a returning player: no first mission's film in front of the street.</summary>
    public static Runtime NewRuntime(string? dataDirectory)
    {
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory });
        runtime.Preferences.SetInt(MissionKeys.Level1CompletedOnce, 1);
        runtime.Preferences.SetInt(UIController.StoryVideoKey, 1);
        Game.Services.LocalServices.Install(runtime);
        Boot.Register(runtime);
        return runtime;
    }

    public static WorldManager Population(Runtime runtime) =>
        runtime.FindFirst<WorldManager>() ?? throw new InvalidOperationException("The open world has no population manager.");

    /// <summary>Vosi back at the start of Harbour Street, with three stars: every officer the caps allow comes after him.</summary>
    public static void Chase(Runtime runtime)
    {
        var vosi = runtime.FindWithTag("Player") ?? throw new InvalidOperationException("The open world has no player.");
        var start = StreetBlock.PlayerStart;
        vosi.Transform.SetPositionAndRotation(start.Position, Rotation.Yaw(start.Yaw));
        var police = Population(runtime).fs ?? throw new InvalidOperationException("The streets have no police.");
        police.IncreaseHeatLevel(police.max_HeatLevel);
    }

    /// <summary>
    /// Vosi looks round where he stands, a quarter turn every second and a half, so that the spawn nodes on every
    /// side come into the street camera's sight and the walkers, traffic and officers come out up to their caps.
    /// </summary>
    public static void LookRound(Runtime runtime, double seconds)
    {
        const double TurnSeconds = 1.5;
        var vosi = runtime.FindWithTag("Player")!;
        var start = StreetBlock.PlayerStart;
        vosi.Transform.SetPositionAndRotation(start.Position, Rotation.Yaw(start.Yaw + (90f * (int)(seconds / TurnSeconds))));
    }

    /// <summary>What is out on the streets now, as the population manager counts it: walkers (officers among them), traffic, officers.</summary>
    public static (int Walkers, int Cars, int Officers) Out(Runtime runtime)
    {
        var wm = Population(runtime);
        return (wm.currentPedestrians, wm.currentTrafficCars, wm.currentPoliceNPC);
    }

    /// <summary>
    /// Raises the street's caps by a factor and fills the pools the nodes draw from to match, with more of the same
    /// townsfolk, officers and traffic cars, so that the caps and not the pools set how many are out.
    /// </summary>
    public static void Crowd(Runtime runtime, int factor)
    {
        var wm = Population(runtime);
        var nodes = runtime.FindAll<Nodes>(includeInactive: true).ToArray();
        var walkers = nodes.First(n => n.nodeType == Nodes.NodeType.Pedestrian).pooledObjects;
        var officers = nodes.First(n => n.nodeType == Nodes.NodeType.Police).pooledObjects;
        var traffic = nodes.First(n => n.nodeType == Nodes.NodeType.Traffic).pooled_Vehicles;
        var grownWalkers = Grow(walkers, factor, i =>
        {
            var kinds = Pedestrians.Townsfolk();
            var holder = walkers[0]!.Transform.Parent;
            return runtime.Instantiate(kinds[i % kinds.Length], Vector3.Zero, Quaternion.Identity, holder).Get<OptimizedPedestrians>();
        });
        var grownOfficers = Grow(officers, factor, _ =>
            runtime.Instantiate(Pedestrians.Officer(), Vector3.Zero, Quaternion.Identity, officers[0]!.Transform.Parent).Get<OptimizedPedestrians>());
        CarModel[] bodies = [CarModel.Hatch, CarModel.Saloon, CarModel.Coupe, CarModel.Van];
        var grownTraffic = Grow(traffic, factor, i =>
        {
            var model = bodies[i % bodies.Length];
            var car = runtime.Instantiate(Cars.Template(model, Palette.Vehicle.Paints[(i * 7) % Palette.Vehicle.Paints.Count], false), Vector3.Zero, Quaternion.Identity, traffic[0]!.Transform.Parent).Get<CarScript>()!;
            car.detectionRange_AI!.Layer = traffic[0]!.detectionRange_AI!.Layer;
            return car;
        });
        foreach (var node in nodes)
        {
            if (node.nodeType == Nodes.NodeType.Pedestrian)
                node.pooledObjects = grownWalkers;
            else if (node.nodeType == Nodes.NodeType.Police)
                node.pooledObjects = grownOfficers;
            else if (node.nodeType == Nodes.NodeType.Traffic)
                node.pooled_Vehicles = grownTraffic;
        }

        wm.maxPedestrians *= factor;
        wm.maxTrafficCars *= factor;
        wm.MaxPoliceNPCSpawn *= factor;
    }

    static T?[] Grow<T>(T?[] pool, int factor, Func<int, T?> make) where T : class =>
        [.. pool, .. Enumerable.Range(0, pool.Length * (factor - 1)).Select(make)];

    /// <summary>A drive through town along the traffic lanes: from the first lane point, always on to the nearest point not yet passed.</summary>
    public static Vector3[] Route(int points)
    {
        var lanes = TownPlan.Plan.Lanes;
        var seen = new HashSet<int>();
        var route = new List<Vector3>();
        var at = 0;
        while (route.Count < points)
        {
            seen.Add(at);
            route.Add(lanes.Points[at]);
            var next = lanes.Links[at].Where(n => !seen.Contains(n)).DefaultIfEmpty(-1).First();
            if (next < 0)
            {
                var here = lanes.Points[at];
                next = Enumerable.Range(0, lanes.Points.Count).Where(n => !seen.Contains(n))
                    .OrderBy(n => Vector3.DistanceSquared(lanes.Points[n], here)).DefaultIfEmpty(-1).First();
            }

            if (next < 0)
                break;
            at = next;
        }

        return [.. route];
    }
}
