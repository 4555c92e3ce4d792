/*
 * Places a strongbox near the lock-pick shop and ties together its offer card, its trigger zone
 * and the lock-picking game. Entering the zone shows the card through ShowWhileInside, the card's
 * button opens the game, and the game's success and failure events call back into the game itself.
 * Screen builds the game's display and returns the component unattached, so its caller must add it
 * to an object, as Build does with the strongbox's root.
 */
using System.Numerics;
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
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>A strongbox bolted to the wall up the street from the locksmith, and the lock-hacking screen that opens it.</summary>
static class Strongbox
{
    /// <summary>Along the front from the locksmith's door, and out from the wall.</summary>
    const float Along = 7.5f;

    const float TrackWidth = 520f;

    public static LockHackGame Build(SceneBuilder s, GameManager hub, SceneObject canvas, SceneObject screens)
    {
        var shop = TownPlan.Plan.Place(TownPlan.LockPicks);
        var turn = Rotation.Yaw(shop.Yaw);
        var inward = Vector3.Transform(Vector3.UnitZ, turn);
        var along = Vector3.Transform(Vector3.UnitX, turn);
        var spot = shop.Door + (along * Along);

        var root = s.Create("Strongbox");
        root.Transform.SetPositionAndRotation(spot, turn);
        var box = new SceneObject("Box", root);
        // The box sits 1.45 inward and is 0.7 deep, so its front is at 1.1, while the trigger
        // reaches 1 inward from the root. The player therefore stands in the zone just in front of
        // the box.
        box.Transform.LocalPosition = new Vector3(0, 0, 1.45f);
        box.Add(new MeshRenderer { Mesh = BoxMesh.Value, Material = Steel });
        box.Add(new BoxCollider { Centre = new(0, 0.55f, 0), Size = new(0.9f, 1.1f, 0.7f) });
        // The takings start hidden and are passed to the game as GUIToEnable.
        var cash = new SceneObject("Takings", box);
        cash.Add(new MeshRenderer { Mesh = CashMesh.Value, Material = Steel });
        cash.SetActive(false);

        var zone = new SceneObject("StrongboxZone", root);
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1.1f, 0), Size = new(2.4f, 2.2f, 2f) });
        Props.Mat(zone);

        // The card goes first, so the lock's screen is drawn over it and takes the keys while it is open.
        LockHackGame? opened = null;
        // The card is built before the game exists, so its button captures the variable and not
        // its value. It reads opened when pressed, and does nothing while that is still null.
        var card = BuyCards.Card(canvas, "StrongboxCard", "STRONGBOX", Icon.Lock, out _);
        Label("Says", card, At(0, 0, 164, 70, 372, 56), "Locked tight. Every missed pin breaks one of your lock picks.", Body, TextFace.Bold);
        Press("PickTheLock", card, At(1, 1, -24, -22, 220, 52), "Pick the lock", () => opened?.Open(), KeyMap.PickLock, main: true, icon: Icon.LockPick);
        // Both names are set to the same game: opened serves the button's closure, and game is the
        // non-null name used below.
        var game = opened = root.Add(Screen(screens, hub));
        game.GUIToEnable = [cash];
        game.onSuccess.Add(game.Succeeded);
        game.onFailure.Add(game.Failed);
        zone.Add(new ShowWhileInside { card = card });
        return game;
    }

    internal static LockHackGame Screen(SceneObject canvas, GameManager hub)
    {
        var shade = Node("LockHack", canvas, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Shade });
        var card = Box("Card", shade, Centre(640, 320), PanelSolid).Object;
        Title("Heading", card, Row(18, 44), "PICK THE LOCK", Heading, TextAlign.Centre);
        var status = Label("Status", card, Row(70, 30), "", Body, TextFace.Bold, TextAlign.Centre, InkDim);

        var track = Box("Lock", card, At(0.5f, 0, 0, 120, TrackWidth, 40), Inset, 8f).Object;
        // The sweet spot gets an empty rectangle here because the game holds both this and the
        // pick as rectangles to place along the track.
        var spot = Box("SweetSpot", track, new UiRect(), Accent.WithAlpha(0.85f), 6f).Object.Get<UiRect>()!;
        var pick = Box("Pick", track, new UiRect { OffsetMin = new(-4, -8), OffsetMax = new(4, 8) }, Ink, 3f).Object.Get<UiRect>()!;

        var lights = new Image[3];
        for (var i = 0; i < lights.Length; i++)
        {
            // Subtracting 1 centres the row of three: the sockets sit at -44, 0 and 44, and at 30
            // wide have 14 between them. A different number of pins would need a different middle.
            var socket = Box($"Pin{i}", card, At(0.5f, 0, (i - 1) * 44, 186, 30, 30), Inset, 15f).Object;
            lights[i] = Box("Lit", socket, UiRect.Fill(), Colour.Hex("#6fbf73"), 15f);
            // Each light fills its socket but starts at a fill of 0, so the pins look unset.
            lights[i].Fill = FillMethod.Horizontal;
            lights[i].FillAmount = 0f;
        }

        var picks = Label("Picks", card, At(0, 1, 24, -30, 200, 30), "", Body, TextFace.Bold, colour: Accent);
        var game = new LockHackGame { gameManager = hub, screen = shade, pick = pick, sweetSpot = spot, pinLights = lights, picksText = picks, statusText = status };
        // These buttons bind straight to the game's methods, so they have to be made after it.
        Press("SetPin", card, At(1, 1, -24, -22, 180, 52), "Set pin", game.Pick, KeyMap.Confirm, main: true, icon: Icon.LockPick);
        Press("GiveUp", card, At(1, 1, -220, -22, 150, 52), "Give up", game.Quit, KeyMap.Back);
        return game;
    }

    /// <summary>
    /// One material serves both the box and the cash, because their colours are given to the mesh
    /// builder and not to the material.
    /// </summary>
    static readonly Material Steel = new("Strongbox") { Shading = Shading.Lit, Gloss = 0.4f };

    static readonly Lazy<Mesh> BoxMesh = new(() =>
    {
        var m = new MeshBuilder("Strongbox");
        // Centred at half its height so the box stands on its origin, with the same size and
        // centre as the collider in Build. Change them together.
        m.BevelledBox(new Vector3(0, 0.55f, 0), new Vector3(0.9f, 1.1f, 0.7f), 0.04f, Palette.Sign.Navy.Scaled(0.8f));
        // The steel plate goes on the negative Z side, which faces the player's zone, and stands
        // 0.025 proud of the body's face at -0.35.
        m.Box(new Vector3(0, 0.55f, -0.36f), new Vector3(0.7f, 0.9f, 0.03f), Palette.Metal.Steel);
        m.Cylinder(new Vector3(0.18f, 0.6f, -0.38f), 0.08f, 0.08f, 0.02f, 12, Palette.Metal.Iron);
        m.Box(new Vector3(-0.2f, 0.6f, -0.385f), new Vector3(0.05f, 0.12f, 0.02f), Palette.Street.PaintYellow);
        return m.Build()[0];
    });

    static readonly Lazy<Mesh> CashMesh = new(() =>
    {
        var m = new MeshBuilder("Takings");
        // The bundles lie on the lid, whose top is at 1.1. They sit at -0.15, 0 and 0.15, and the
        // odd index lifts the middle one by 0.03, from 1.14 to 1.17.
        for (var i = 0; i < 3; i++)
            m.Box(new Vector3(-0.15f + (i * 0.15f), 1.14f + (i % 2 * 0.03f), 0), new Vector3(0.14f, 0.06f, 0.08f), Palette.Neon.Green.Scaled(0.6f));
        return m.Build()[0];
    });
}
