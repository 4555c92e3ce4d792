/*
 * Sets up the two drive-in services, each as a trigger zone carrying the component that runs it.
 * Build looks up both places in the town plan; Fuel and Garage then make a zone, build a screen
 * through ServiceScreens, and give the component its price, its cards and buttons, and the hub's
 * vehicle controls. The garage also gets a roller door and the car camera. Everything here happens
 * once, at set-up, and the components take over from there.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Content.Places;

/// <summary>The fuel station under its canopy and the repair garage with its roller door, where a driver pulls in.</summary>
static class Services
{
    /// <summary>
    /// The same constant is written into the offer and given to the station as its cost, so the
    /// price shown and the price set cannot drift apart.
    /// </summary>
    public const float RefillPrice = 20f;
    public const float RepairPrice = 40f;
    const float RefillLitresPerSecond = 12f;
    static readonly Vector3 PumpZone = new(10f, 3f, 10f);
    static readonly Vector3 BayZone = new(8f, 3f, 9f);
    const float BayDepth = 9f;
    const float DoorWidth = 24f;
    const float DoorHeight = 5.5f;

    public static void Build(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var plan = TownPlan.Plan;
        Fuel(s, hub, canvas, plan.Place(TownPlan.FuelStation));
        Garage(s, hub, canvas, plan.Place(TownPlan.RepairGarage));
    }

    static void Fuel(SceneBuilder s, GameManager hub, SceneObject canvas, Place place)
    {
        // The zone is centred on the place's door, so its 10 by 10 ground area reaches 5 to every
        // side of that point.
        var zone = Zone(s, "Fuel Station", place.Door, Rotation.Yaw(place.Yaw), PumpZone);
        var screen = ServiceScreens.Build(canvas, "FuelScreen", "FUEL", Icon.Fuel, $"Fill the tank for ${RefillPrice}?", "Filling up");
        zone.Add(new FuelStation
        {
            gm = hub,
            RefillCost = RefillPrice,
            refillSpeed = RefillLitresPerSecond,
            GasParentPanel = screen.Root,
            GasStationPopUp = screen.Offer,
            fillGasPanel = screen.Progress,
            warningPanel = screen.Warning,
            gasBar = screen.Bar,
            Yes = screen.Pay,
            videoDetuct = screen.Video,
            No = screen.No,
            CarControls = hub.uicontroller?.vehicleControls,
        });
    }

    static void Garage(SceneBuilder s, GameManager hub, SceneObject canvas, Place place)
    {
        var turn = Rotation.Yaw(place.Yaw);
        var inward = Vector3.Transform(Vector3.UnitZ, turn);
        // The bay zone is 9 deep and centred 9 in from the door point, so it runs from 4.5 to 13.5
        // inward. The roller door hangs at 2.2, which leaves 2.3 between it and the start of the
        // trigger.
        var zone = Zone(s, "Repair Garage", place.Door + (inward * BayDepth), turn, BayZone);
        var screen = ServiceScreens.Build(canvas, "RepairScreen", "REPAIRS", Icon.Repair, $"Make the car good as new for ${RepairPrice}?", "Repairing");
        zone.Add(new RepairShop
        {
            gm = hub,
            amountOfRepair = RepairPrice,
            RepairPanel = screen.Root,
            RewardPanel = screen.Offer,
            repairBarPanel = screen.Progress,
            warningPopUp = screen.Warning,
            repairBar = screen.Bar,
            btnCashDetuct = screen.Pay,
            btnWatchVideo = screen.Video,
            No = screen.No,
            carControl = hub.uicontroller?.vehicleControls,
            garageDoor = RollerDoor(s, place),
            rcCam = hub.car_Cam?.GetInChildren<CarCamera>(includeInactive: true),
        });
    }

    /// <summary>The trigger a car drives into, standing on the ground.</summary>
    static SceneObject Zone(SceneBuilder s, string name, Vector3 at, Quaternion turn, Vector3 size)
    {
        var zone = s.Create(name);
        zone.Transform.SetPositionAndRotation(at, turn);
        // Raising the centre by half the height puts the bottom of the box at the zone's own
        // level: a height of 3 gives a centre of 1.5 and a span from 0 to 3.
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, size.Y * 0.5f, 0), Size = size });
        return zone;
    }

    /// <summary>A roller door over the bay's opening, rolled up; playing its tween forward brings it down.</summary>
    static ScaleTween RollerDoor(SceneBuilder s, Place place)
    {
        var inward = Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(place.Yaw));
        var door = s.Create("Roller door");
        door.Transform.SetPositionAndRotation(place.Door + (inward * 2.2f) + new Vector3(0, DoorHeight, 0), Rotation.Yaw(place.Yaw));
        var m = new MeshBuilder("Roller door");
        // Slats are stacked downward from the origin, one every 0.4, so y runs from 0 to 5.2 and
        // gives 14 of them. The 0.01 margin keeps rounding in the running sum from adding an extra
        // slat if the height is ever a multiple of 0.4.
        for (var y = 0f; y < DoorHeight - 0.01f; y += 0.4f)
        {
            m.Box(new Vector3(0, -y - 0.2f, 0), new Vector3(DoorWidth, 0.36f, 0.08f), Palette.Industry.CorrugatedBlue.Scaled(0.85f));
            m.Box(new Vector3(0, -y - 0.39f, -0.03f), new Vector3(DoorWidth, 0.04f, 0.06f), Palette.Metal.Steel);
        }

        door.Add(new MeshRenderer { Mesh = m.Build()[0], Material = new Material("Roller door") { Shading = Shading.Lit, Gloss = 0.3f } });
        // Scaling works about the object's origin, which is the top edge of the mesh, so the door
        // shrinks upward. At 0.04 about 0.22 of its 5.5 height is left showing. A mesh centred on
        // its origin would shrink to the middle of the opening instead.
        var tween = door.Add(new ScaleTween { From = new Vector3(1f, 0.04f, 1f), To = Vector3.One, Duration = 1.6f });
        // Poses the door at the tween's start now, since it would otherwise stand at full size,
        // closed, until first played.
        tween.Sample(0f);
        return tween;
    }
}
