/*
 * Puts two boardable craft on the sea, a jet ski and a raft, and hangs their on-screen controls on
 * the canvas. Build makes one DriveCurrentWaterVehicle first, because the ski's buttons and its
 * trigger zone must share it, then the ski's screens, because the zone shows and hides the ride
 * card. The raft has its own boarding trigger, stick and exit button and does without that shared
 * component. What depends on the play screens waits for a start-up callback, since
 * hub.uicontroller is filled in later. Each craft also seats a hidden double of the player.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>The jet ski off the marina's pontoon and the raft at the foot of the beach's slipway, each with its controls.</summary>
static class WaterCraft
{
    /// <summary>
    /// Both craft are placed from this level and the ski's controller is given it as its water
    /// level, so the three stay in step when it changes.
    /// </summary>
    const float Sea = StreetBlock.SeaLevel;

    /// <summary>Past where the wet sand goes under: a raft moored nearer in would sit in the sand, which throws it out to sea.</summary>
    static readonly Vector3 RaftOut = new(0f, 0f, 22f);
    static readonly Material Hull = new("Water craft") { Shading = Shading.Lit, Gloss = 0.5f };

    public static void Build(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var buttons = s.Create("Water buttons").Add(new DriveCurrentWaterVehicle());
        var (skiControls, rideCard) = SkiScreens(canvas, hub, buttons);
        JetSki(s, hub, buttons, rideCard);
        var raft = Raft(s, hub, canvas);

        // The play screens are made after this; the controls join them once play starts. Aboard the raft its own stick
        // takes the place of the on-foot controls, which would otherwise sit over it and take its keys.
        s.Create("Water wiring").Add(new WorldStartUp()).setUp.Add(() =>
        {
            // Without play screens the ski's controls stay unassigned and the raft's two lists
            // stay as Raft left them.
            if (hub.uicontroller is not { } ui)
                return;
            ui.jetskiControls = skiControls;
            // The same object goes in both lists: hidden on boarding, shown again on leaving. The
            // assignment replaces each list whole, which loses nothing because Raft fills only the
            // opposite pair.
            if (ui.controls is { } onFoot)
                (raft.disabledObjects_Enter, raft.enabledObjects_Exit) = ([onFoot], [onFoot]);
        });
    }

    static void JetSki(SceneBuilder s, GameManager hub, DriveCurrentWaterVehicle buttons, SceneObject rideCard)
    {
        var root = s.Create("Jet Ski");
        root.Transform.SetPositionAndRotation(TownPlan.JetSki.Position + new Vector3(0, Sea, 0), Rotation.Yaw(TownPlan.JetSki.Yaw));
        // Only yaw is left free, so a knock cannot pitch or roll the body. The visible mesh sits
        // on a child, handed to the controller separately.
        var body = root.Add(new Rigidbody { Mass = 100f, Drag = 5f, AngularDrag = 1f, Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ });
        // Covers heights 0 to 0.6, where the red box of SkiMesh ends (0.5 + 0.1), and slightly
        // more than the hull's 1.1 by 2.8.
        root.Add(new BoxCollider { Centre = new(0, 0.3f, 0), Size = new(1.2f, 0.6f, 3f) });
        var mesh = new SceneObject("Jet ski body", root);
        mesh.Add(new MeshRenderer { Mesh = SkiMesh.Value, Material = Hull });
        var ski = root.Add(new JetskiController { waterLevel = Sea, floatHeight = 0.6f, bounceDamp = 0.08f, rotationFactor = 160f, jetSkiSpeed = 400f, jetskiMesh = mesh, _rb = body });

        var rider = Rider(root, new Vector3(0, 0.35f, -0.3f));
        // Made beside the ski, not under it, so that SmoothFollow moves the camera and the ski
        // does not carry it rigidly.
        var lens = new SceneObject("Jet ski camera", root.Transform.Parent?.Object);
        s.Add(lens);
        lens.Add(new Camera { FieldOfView = 60f, Depth = 2f, CullingMask = GameLayers.Unmapped });
        var follow = lens.Add(new SmoothFollow { target = mesh.Transform, distance = 6f, height = 2.5f });
        // Off at the start, or it would draw before anyone rides; the manager below receives it
        // along with the rider.
        lens.SetActive(false);

        var manager = root.Add(new JetSkiManager { _gm = hub, _Jetski = root, _JetskiCamera = lens, _JetskiController = ski, _RiderJetski = rider, _jski_HelpTransformRadar = mesh });
        var zone = new SceneObject("Jet ski zone", root);
        // Reaches 5 m to each side and, centred 1 m up, from 1.5 m below to 3.5 m above. As a
        // child of the ski it travels along, so the card is offered wherever the ski ends up.
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1f, 0), Size = new(10f, 5f, 10f) });
        var near = zone.Add(new OtherTriggerScrp { vehicleType = OtherTriggerScrp.VehicleType.Jetski, _JC = ski, _JM = manager, _DCV = buttons, _smoothFollow = follow });
        near.TriggerEnter_Events.Add(() => rideCard.SetActive(true));
        near.TriggerExit_Events.Add(() => rideCard.SetActive(false));
    }

    /// <summary>Vosi as he rides, in what he wears; shown only while he is aboard.</summary>
    static SceneObject Rider(SceneObject craft, Vector3 seat)
    {
        var rider = new HumanoidModel("Vosi", Vosi.Shape, Vosi.Look).Create("Rider");
        // The seat is measured in the craft's own space, so the parent has to be set before the
        // local position.
        rider.Transform.SetParent(craft.Transform);
        rider.Transform.LocalPosition = seat;
        // The four fitted sets are told apart only by their index: heads, shirts, trousers, shoes.
        var worn = Wardrobe.Fit(rider);
        rider.Add(new ClothsForCarsVosi { AvailableHeads = worn[0], AvailableShirts = worn[1], AvailableTrousers = worn[2], AvailableShoes = worn[3] });
        rider.SetActive(false);
        return rider;
    }

    static (SceneObject Controls, SceneObject RideCard) SkiScreens(SceneObject canvas, GameManager hub, DriveCurrentWaterVehicle buttons)
    {
        var ride = BuyCards.Card(canvas, "JetSkiCard", "JET SKI", Icon.Marker, out _);
        Label("Says", ride, At(0, 0, 164, 70, 372, 56), "Moored and fuelled. W and S for throttle, A and D to lean.", Body, TextFace.Bold);
        Press("RideJetSki", ride, At(1, 1, -24, -22, 220, 52), "Ride", () =>
        {
            // Ride and GetOff answer to the same key, so the card has to be gone by the time the
            // ski's own controls are in use.
            ride.SetActive(false);
            // Looked up at the press and not when the button is built, because the play screens do
            // not exist yet at that point.
            GameManager.Show(hub.uicontroller?.controls, false);
            buttons.EnterCurrentJetski();
        }, KeyMap.Interact, main: true, icon: Icon.ArrowUp);

        var controls = Node("JetSkiControls", canvas, UiRect.Fill(), shown: false);
        // The buttons are 88 across and set 110 apart, here from -150 to -40 and for leaning from
        // 40 to 150, which leaves a gap of 22 between neighbours.
        Hold(controls, "Throttle", Icon.ArrowUp, Key.W, At(1, 1, -120, -150, 88, 88), buttons.MoveAhead);
        Hold(controls, "Reverse", Icon.ArrowDown, Key.S, At(1, 1, -120, -40, 88, 88), buttons.MoveBack);
        Hold(controls, "LeanLeft", Icon.ArrowLeft, Key.A, At(0, 1, 40, -60, 88, 88), buttons.MoveLeft);
        Hold(controls, "LeanRight", Icon.ArrowRight, Key.D, At(0, 1, 150, -60, 88, 88), buttons.MoveRight);
        Round("GetOff", controls, At(1, 1, -230, -40, 72, 72), Icon.Back, () =>
        {
            buttons.ExitCurrentJetski();
            GameManager.Show(hub.uicontroller?.controls, true);
        }, KeyMap.Interact);
        return (controls, ride);
    }

    /// <summary>A round button that acts while it is held, by finger or key.</summary>
    static void Hold(SceneObject parent, string name, Icon icon, Key key, UiRect at, Action<bool> act)
    {
        // The click action is empty because the work hangs on press and release: act gets true
        // when the button goes down and false when it comes up, so a vehicle keeps moving only
        // while it is held.
        var b = Round(name, parent, at, icon, static () => { }, key);
        b.onPointerDown.Add(() => act(true));
        b.onPointerUp.Add(() => act(false));
    }

    static EnterRaft Raft(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var root = s.Create("Raft");
        // RaftOut is added along the world's axes, so changing the yaw turns the raft on the spot
        // without swinging it round the slipway.
        root.Transform.SetPositionAndRotation(TownPlan.RaftLaunch.Position + RaftOut + new Vector3(0, Sea + 0.1f, 0), Rotation.Yaw(TownPlan.RaftLaunch.Yaw));
        // With no gravity and its height frozen, the raft stays at the level set above, 0.1 over
        // the sea; it can only slide and yaw.
        root.Add(new Rigidbody
        {
            Mass = 60f,
            Drag = 1.5f,
            AngularDrag = 3f,
            UseGravity = false,
            Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ,
        });
        root.Add(new BoxCollider { Centre = new(0, 0.15f, 0), Size = new(2.4f, 0.3f, 3.2f) });
        root.Add(new Engine.Audio.AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 25f });
        new SceneObject("Raft body", root).Add(new MeshRenderer { Mesh = RaftMesh.Value, Material = Hull });
        // No reference to this object is handed on, so the name EnterRaft declares is its only
        // link and must be kept.
        var follow = new SceneObject(EnterRaft.CameraFollowName, root);
        follow.Transform.LocalPosition = new Vector3(0, 1f, 0);
        // 0.33 is the top of the logs in RaftMesh: axle height 0.15 plus radius 0.18.
        var rider = Rider(root, new Vector3(0, 0.33f, 0));

        var controls = Node("RaftControls", canvas, UiRect.Fill(), shown: false);
        var stick = Node("RaftStick", controls, UiRect.At(new(0, 1), new(150, -150), new(190, 190))).Add(new VirtualStick());
        root.Add(new RaftController { leftStick = stick, player = rider, splashAudio = Splash.Clips.Value });
        var boarding = new SceneObject("Boarding", root);
        // Runs from the raft's middle to 5 m behind it. The hull ends 1.6 m back, so the last 3.4
        // m lie over the water or sand astern.
        boarding.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1f, -2.5f), Size = new(4f, 3f, 5f) });
        // The rider appears on boarding and goes on leaving. Build fills the two remaining lists
        // later, which is why this component is returned.
        var raft = boarding.Add(new EnterRaft { gm = hub, raftControllers = [controls], enabledObjects_Enter = [rider], disabledObjects_Exit = [rider] });
        Round("GetOffRaft", controls, At(1, 1, -56, -56, 72, 72), Icon.Back, () => raft.EnterExitRaft(false), KeyMap.Interact);
        return raft;
    }

    /// <summary>
    /// Built at the first use and then kept for the life of the program, so rebuilding the scene
    /// reuses the same mesh.
    /// </summary>
    static readonly Lazy<Mesh> SkiMesh = new(() =>
    {
        var m = new MeshBuilder("Jet ski");
        m.BevelledBox(new Vector3(0, 0.22f, 0), new Vector3(1.1f, 0.44f, 2.8f), 0.12f, Palette.Trim.White);
        m.Box(new Vector3(0, 0.5f, 0.9f), new Vector3(0.9f, 0.2f, 0.9f), Palette.Awning.Red);
        m.BevelledBox(new Vector3(0, 0.56f, -0.35f), new Vector3(0.45f, 0.22f, 1.2f), 0.06f, Palette.Sign.Black);
        m.Box(new Vector3(0, 0.85f, 0.45f), new Vector3(0.8f, 0.06f, 0.08f), Palette.Metal.Iron);
        m.Cylinder(new Vector3(0, 0.5f, 0.45f), 0.05f, 0.05f, 0.35f, 8, Palette.Metal.Iron);
        return m.Build()[0];
    });

    static readonly Lazy<Mesh> RaftMesh = new(() =>
    {
        // Six logs lying side by side along the raft, lashed under two battens across.
        const float LogRadius = 0.18f, HalfLength = 1.6f, Axle = 0.15f;
        var m = new MeshBuilder("Raft");
        var log = new Vector2[8];
        // Eight points 45 degrees apart give each log an octagonal section.
        for (var k = 0; k < log.Length; k++)
            log[k] = new Vector2(MathF.Cos(k * MathF.Tau / log.Length), MathF.Sin(k * MathF.Tau / log.Length)) * LogRadius;
        for (var i = 0; i < 6; i++)
        {
            // Centres run from -1 to 1 in steps of 0.4. Logs 0.36 wide leave gaps of 0.04, and the
            // outer edges at 1.18 fit within the collider's half width of 1.2.
            var x = -1f + (i * 0.4f);
            m.Loft(log, [new Vector3(x, Axle, -HalfLength), new Vector3(x, Axle, HalfLength)], Palette.Wood.Oak.Scaled(0.9f + (i % 2 * 0.1f)));
        }

        // Centred at 0.15 + 0.18 + 0.03 = 0.36 and 0.06 thick, the battens rest exactly on the log
        // tops at 0.33.
        foreach (var z in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            m.Box(new Vector3(0, Axle + LogRadius + 0.03f, z), new Vector3(2.5f, 0.06f, 0.22f), Palette.Wood.Walnut);
        return m.Build()[0];
    });
}
