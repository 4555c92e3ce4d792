using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>
/// The controls of a car: the drive stick (WASD), the steering wheel, hand brake, horn, radio and the way out, with the
/// speed and the fuel gauge between them; and, on foot, the door button with its lock pick beside it.
/// </summary>
public static class DrivingControls
{
    public const string HandBrakeButton = "HandBrake";

    /// <summary>The door button and its lock-pick button, among the on-foot controls; hidden until the player stands at a door.</summary>
    public static CarDoorButton Door(SceneObject onFoot, UIController ui, GameManager hub)
    {
        // Low in the middle, clear of the on-foot buttons at the corners.
        var enter = Round("EnterCar", onFoot, At(0.5f, 1, 48, -44, 72, 72), Icon.CarDoor, static () => { }, KeyMap.Interact);
        var door = enter.Object.Add(new CarDoorButton { gm = hub });
        enter.onClick.Add(() => door.enterexit(true));
        var pick = Round("PickLock", enter.Object, At(0, 0.5f, -84, 0, 56, 56), Icon.LockPick, door.PickCarLock, KeyMap.PickLock);
        var hint = Label("Hint", enter.Object, At(0.5f, 0, 0, -22, 160, 20), "GET IN", Small, TextFace.Bold, TextAlign.Centre, Ink);
        enter.Object.Add(new DoorButtonLabel { door = enter, label = hint, pickLock = pick.Object });
        Label("PickHint", pick.Object, At(0.5f, 0, 0, -22, 120, 20), "PICK LOCK", Small, TextFace.Bold, TextAlign.Centre, InkDim);
        ui.EnterCarDoor_UI = enter.Object;
        enter.Object.SetActive(false);
        return door;
    }

    /// <summary>The car's own controls on a canvas of their own, hidden until the player gets in.</summary>
    public static SceneObject Build(SceneBuilder s, UIController ui, GameManager hub, WorldManager world, CarDoorButton door)
    {
        var root = s.Create("vehicleControls");
        root.Layer = Layers.Ui;
        root.Add(new Canvas { SortOrder = 10 });
        root.Add(UiRect.Fill());

        var stickObject = Node("DriveStick", root, UiRect.At(new(0, 1), new(150, -150), new(190, 190)));
        stickObject.Add(new VirtualStick());

        var wheelHolder = Node("Steering", root, At(0, 1, 270, -30, 200, 200));
        wheelHolder.Add(new Image { Colour = Panel, CornerRadius = 100f });
        var wheelPicture = Node("Wheel", wheelHolder, UiRect.Fill(10f));
        wheelPicture.Add(new Image { Icon = Icon.SteeringWheel, Colour = Ink });
        wheelHolder.Add(new SteeringWheel { UI_Element = wheelPicture.Get<UiRect>()!, takesOverWhileHeld = true });
        Label("SteerHint", wheelHolder, At(0.5f, 0, 0, -24, 200, 20), "DRAG TO STEER", Small, TextFace.Bold, TextAlign.Centre, InkDim);

        var handBrake = Round("HandBrake", root, At(1, 1, -40, -40, 96, 96), Icon.HandBrake, static () => { }, KeyMap.HandBrake);
        handBrake.VirtualButton = HandBrakeButton;
        Round("Horn", root, At(1, 1, -150, -48, 72, 72), Icon.Horn, hub.CarHorn, KeyMap.Horn);
        Round("Radio", root, At(1, 1, -240, -48, 72, 72), Icon.Radio, world.OnOffCarMusic, KeyMap.Radio);
        var exit = Round("ExitCar", root, At(1, 1, -56, -156, 72, 72), Icon.CarDoor, () => door.enterexit(false), KeyMap.Interact);
        Label("ExitHint", exit.Object, At(0.5f, 0, 0, -22, 120, 20), "GET OUT", Small, TextFace.Bold, TextAlign.Centre, InkDim);
        ui.ExitCarDoor_UI = exit.Object;

        // The speed on the left, the fuel gauge in a column of its own on the right, so that no label runs into another.
        var dash = Box("Dashboard", root, At(0.5f, 1, 0, -24, 300, 86)).Object;
        var speed = Label("Speed", dash, At(0, 0, 16, 6, 110, 60), "0", 48f, TextFace.Condensed, TextAlign.Right);
        Label("Unit", dash, At(0, 0, 130, 34, 56, 26), "KM/H", Small, TextFace.Bold, TextAlign.Left, InkDim);
        Glyph("FuelIcon", dash, At(1, 0, -52, 12, 24, 24), Icon.Fuel, InkDim);
        var track = Box("FuelTrack", dash, At(1, 0, -16, 14, 18, 58), Inset, 6f).Object;
        var fuel = Box("FuelFill", track, UiRect.Fill(), Accent, 6f);
        fuel.Fill = FillMethod.Vertical;
        fuel.FillAmount = 1f;
        Label("FuelLabel", dash, At(1, 0, -40, 44, 48, 20), "FUEL", Small, TextFace.Bold, TextAlign.Centre, InkDim);
        root.Add(new Dashboard { gm = hub, fuelGauge = fuel, speedText = speed });

        ui.vehicleControls = root;
        root.SetActive(false);
        return root;
    }
}
