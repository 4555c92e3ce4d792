using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Content.Vehicles;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Lowtide.Game.World;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Streets;

/// <summary>
/// The pools: every pavement node draws on one crowd of townsfolk, every beat on one squad of officers, every lane on
/// one fleet of traffic and every parking bay on one row of parked cars, so a handful of people and cars serve the whole
/// town. The nodes themselves come from the town plan.
/// </summary>
public static partial class StreetLife
{
    const int CopiesOfEachKind = 4;
    const int Squad = 8;
    const int TrafficFleet = 19;
    const int ParkedRow = 16;

    /// <summary>Every so many pavement nodes an officer's beat begins.</summary>
    const int BeatSpacing = 7;

    /// <summary>Node triggers lie on a layer the cars' front feelers do not meet, so only a car's own body reaches a node.</summary>
    const int FeelerLayer = 27;

    public sealed record People(OptimizedPedestrians?[] Townsfolk, OptimizedPedestrians?[] Officers);

    public sealed record Fleet(CarScript?[] Traffic, CarScript?[] Parked);

    static People PeoplePools(SceneBuilder s)
    {
        var crowd = s.Create("Townsfolk");
        var townsfolk = Pedestrians.Townsfolk();
        var walkers = new List<OptimizedPedestrians?>();
        for (var copy = 0; copy < CopiesOfEachKind; copy++)
            foreach (var kind in townsfolk)
                walkers.Add(s.Runtime.Instantiate(kind, Vector3.Zero, Quaternion.Identity, crowd.Transform).Get<OptimizedPedestrians>());
        var squad = s.Create("Officers");
        var officer = Pedestrians.Officer();
        var officers = Enumerable.Range(0, Squad)
            .Select(_ => s.Runtime.Instantiate(officer, Vector3.Zero, Quaternion.Identity, squad.Transform).Get<OptimizedPedestrians>())
            .ToArray();
        return new People([.. walkers], officers);
    }

    static Fleet CarPools(SceneBuilder s, GameManager hub, UIController ui)
    {
        s.Runtime.Physics.IgnoreLayerCollision(FeelerLayer, Layers.IgnoreRaycast);
        var traffic = s.Create("Traffic");
        var parked = s.Create("Parking");
        CarModel[] bodies = [CarModel.Hatch, CarModel.Saloon, CarModel.Coupe, CarModel.Van, CarModel.Hatch, CarModel.Saloon, CarModel.Police];
        CarScript Car(SceneObject holder, int i, bool locked)
        {
            var model = bodies[i % bodies.Length];
            var paint = model.Body == CarBody.Police ? Vehicle.PoliceBlue : Vehicle.Paints[(i * 7) % Vehicle.Paints.Count];
            var copy = s.Runtime.Instantiate(Cars.Template(model, paint, locked), Vector3.Zero, Quaternion.Identity, holder.Transform);
            var car = copy.Get<CarScript>()!;
            car.detectionRange_AI!.Layer = FeelerLayer;
            HandOver(car, hub, ui);
            return car;
        }

        var fleet = Enumerable.Range(0, TrafficFleet).Select(i => (CarScript?)Car(traffic, i, locked: false)).ToArray();

        // A third of the parked cars are locked; the lock pick opens them.
        var row = Enumerable.Range(0, ParkedRow).Select(i => (CarScript?)Car(parked, i + 3, locked: i % 3 == 1)).ToArray();
        return new Fleet(fleet, row);
    }

    /// <summary>At the wheel the car's controls and the HUD show; on foot the player's own controls come back.</summary>
    static void HandOver(CarScript car, GameManager hub, UIController ui)
    {
        if (car.carDoor?.Get<EnterCar>() is not { } door)
            return;
        door.gm = hub;
        SceneObject[] onFoot = ui.controls is { } controls ? [controls] : [];
        door.disabledObjects_Enter = onFoot;
        door.enabledObjects_Exit = onFoot;
        if (ui.InGameUI is { } hud)
            door.enabledObjects_Enter = [.. door.enabledObjects_Enter, hud];
    }

    static void Nodes(SceneBuilder s, SceneObject manager, WorldManager wm, People people, Fleet cars)
    {
        var plan = TownPlan.Plan;
        var all = new List<Nodes>();
        var pavement = StreetNodes.FromGraph(s, "Pavement Nodes", plan.Pavement.Points, plan.Pavement.Links, Game.World.Nodes.NodeType.Pedestrian, wm);
        foreach (var node in pavement)
            node.pooledObjects = people.Townsfolk;
        all.AddRange(pavement);

        var beats = s.Create("Police Nodes");
        for (var i = 0; i < pavement.Count; i += BeatSpacing)
        {
            var beat = StreetNodes.Node(beats, $"Beat {i}", pavement[i].Transform.Position, Rotation(pavement[i]), Game.World.Nodes.NodeType.Police, wm);
            beat.pooledObjects = people.Officers;
            all.Add(beat);
        }

        var round = LaneCorners.Round(plan.Lanes.Points, plan.Lanes.Links);
        var lanes = StreetNodes.FromGraph(s, "Traffic Nodes", round.Points, round.Links, Game.World.Nodes.NodeType.Traffic, wm);
        for (var i = 0; i < lanes.Count; i++)
        {
            // Cars are set down on the straights only: on a bend they would stand across the lane, and bend points lie close.
            lanes[i].pooled_Vehicles = cars.Traffic;
            lanes[i].AllowSpawn = round.Straight[i];
        }

        all.AddRange(lanes);

        var bays = StreetNodes.FromSpots(s, "Parking Nodes", plan.Parking.Select(b => (b.Position, b.Yaw)), wm);
        foreach (var node in bays)
            node.pooled_Vehicles = cars.Parked;
        all.AddRange(bays);

        foreach (var node in all)
            node.Object.Layer = Layers.IgnoreRaycast;
        manager.Add(new NodeSight { nodes = all });
    }

    static float Rotation(Nodes node)
    {
        var forward = node.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
