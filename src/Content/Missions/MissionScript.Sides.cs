using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Enemies;
using Lowtide.Content.Places;
using Lowtide.Content.Screens;
using Lowtide.Content.Vehicles;
using Lowtide.Content.Weapons;
using Lowtide.Engine.Maths;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Lowtide.Game.World;

namespace Lowtide.Content.Missions;

/// <summary>The odd jobs' steps: a weapon left out for the job, things to break, someone to stand up for, cars to wreck, a fare's own ring.</summary>
public sealed partial class MissionScript
{
    const float WreckYaw = 90f;

    /// <summary>A crate with a weapon on it, there from the start: walking into it hands over the weapon, and fills up its throws.</summary>
    public MissionScript Arms(Place at, int weapon, int rounds = 0)
    {
        // A town without the arsenal (a bare street) has no weapon to put out.
        if (story.Hub.player is { } player && weapon < player.PlayerWeapons.Count)
            WeaponSet.Crate(design, at.Position, player, weapon, rounds);
        return this;
    }

    /// <summary>A step: fell the saplings and break up the stacks of boxes about a place; each one down counts.</summary>
    public MissionScript Clear(Place around, string summary, Vector2[] saplings, Vector2[] boxes)
    {
        var step = Step($"Clear {around.Name}", summary, saplings.Length + boxes.Length);

        // What is to be broken shows where the work is; the zone is only the mark on the maps.
        Zone(step, around, beacon: false);
        foreach (var offset in saplings)
        {
            var tree = BreakableProps.Tree(story.Scene, Vector3.Zero);
            tree.OnCompletionEvents.Add(() => Done(step));
            Spawn(step, Near(around, offset), tree.Object);
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            var stack = BreakableProps.FishBoxes(story.Scene, Vector3.Zero, i * 35f);
            stack.AfterDestroyed.Add(() => Done(step));
            Spawn(step, Near(around, boxes[i]), stack.Object);
        }

        return this;
    }

    /// <summary>
    /// Someone who stands in the middle of the step just written and must not be hit: a single blow of the player's,
    /// meant for him or not, fails the mission.
    /// </summary>
    public MissionScript Minding(Place at, string name, HumanoidModel model)
    {
        var person = EnemyTemplates.Bystander(name, model);
        person.Get<EnemyAI_Alternate>()!.levelFailIfKilled = true;
        person.Transform.Rotation = Rotation.Yaw(180f);
        return Spawn(steps[^1], at.Position, person);
    }

    /// <summary>A step: old cars parked about a place, to be blown up; each one that goes counts.</summary>
    public MissionScript Wrecks(Place at, string summary, params Vector2[] offsets)
    {
        var step = Step($"Wrecks on {at.Name}", summary, offsets.Length);
        Zone(step, at, beacon: false);
        for (var i = 0; i < offsets.Length; i++)
        {
            var car = Cars.Build(CarModel.All[i % 3], Art.Palette.Vehicle.Paints[(i * 4) + 1], locked: true);
            // A car comes out of the works put away, as the street's pools keep theirs until a node calls one.
            car.SetActive(true);
            var wreck = car.Get<CarScript>()!;
            wreck.gameManager = story.Hub;
            wreck.incrementObjective = true;
            wreck.objectiveName = step.Name;
            wreck.isSMSpecificCar = true;

            // Nobody drives off in a wreck: there is no door to get in by.
            wreck.carDoor?.SetActive(false);
            car.Transform.Rotation = Rotation.Yaw(WreckYaw + (i * 20f));
            Spawn(step, Near(at, offsets[i]), car);
        }

        return this;
    }

    /// <summary>
    /// The fare just written goes to a ring of the job's own, not to one of her stop's: as she sits down the rides
    /// are handed this one drop area, before her ring is put out.
    /// </summary>
    public MissionScript BoundFor(Place drop)
    {
        var area = Rides.DropArea(design, story.Hub, drop.Name, drop.Position, dropCard: null);
        Mission.OnLevelStart.Add(() =>
        {
            if (story.Hub.wm?.prostituteManager is not ProstituteSystem rides)
                return;
            foreach (var point in area.GetAllInChildren<ProsDropPoint>(includeInactive: true))
                point.PimpDropPanel = rides.DropPanel;
            rides.OnPasengerSit.Add(() => rides.AssigningDropAreas([area]));
        });
        return this;
    }

    static Vector3 Near(Place place, Vector2 offset) => place.Position + new Vector3(offset.X, 0f, offset.Y);

    /// <summary>Pelko as he stands in the street.</summary>
    internal static HumanoidModel Pelko => new("Pelko", Portraits.PelkoShape, Portraits.PelkoLook);
}
