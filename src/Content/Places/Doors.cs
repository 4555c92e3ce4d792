/*
 * Puts a glass door at the front of the gun shop and of the clothes shop, with a trigger step on
 * either side of the pane. Door places a root at the shop front, and the pane, both steps and both
 * arrival spots hang under it. The pane is solid, so the way through is by WantedPlaceSpawner: the
 * entrance's is given the inside spot and the exit's the outside spot. The entrance trigger can
 * start switched off, while the exit is left on for both shops.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Content.Places;

/// <summary>
/// The glass doors of the gun shop and the clothes shop: stepping up to one from the street takes the player inside
/// behind a fade, stepping up to it from inside takes him back out beside it.
/// </summary>
static class Doors
{
    /// <summary>From the place's mark on the pavement to the shop's front wall.</summary>
    const float ToFront = 2f;

    const float DoorWidth = 2.6f;
    const float DoorHeight = 3f;
    /// <summary>
    /// With a depth of 1.1, a step reaches 0.55 either way. The entrance covers -1.3 to -0.2 from
    /// the front and the exit 0.6 to 1.7, so neither touches the pane's collider at 0.05 to 0.25.
    /// </summary>
    static readonly Vector3 StepSize = new(2.2f, 2.2f, 1.1f);
    const float StepOut = 0.75f;
    /// <summary>
    /// Must stay beyond the exit step's far edge at 1.7, or a player who has just arrived inside
    /// would stand in the trigger that sends him out.
    /// </summary>
    const float InsideDepth = 3.6f;
    const float ExitAside = 2.4f;
    const float ExitOut = 2.8f;

    static readonly Material Glass = new("Shop door") { Shading = Shading.Glass, Transparent = true, Gloss = 0.8f };

    public static void Build(SceneBuilder s, GameManager hub)
    {
        var plan = TownPlan.Plan;
        Door(s, hub, plan.Place(TownPlan.GunShop), WantedPlaceSpawner.ShopType.GunShop, openAtStart: true);

        // The clothes shop is served at its counter; its door opens once the player has bought something there.
        Door(s, hub, plan.Place(TownPlan.ClothesShop), WantedPlaceSpawner.ShopType.ClothShop, openAtStart: false);
    }

    static void Door(SceneBuilder s, GameManager hub, Place place, WantedPlaceSpawner.ShopType shop, bool openAtStart)
    {
        var turn = Rotation.Yaw(place.Yaw);
        var inward = Vector3.Transform(Vector3.UnitZ, turn);
        var aside = Vector3.Transform(Vector3.UnitX, turn);
        var front = place.Door + (inward * ToFront);
        var root = s.Create(place.Name + " door");
        root.Transform.SetPositionAndRotation(front, turn);
        Pane(root);

        var inside = Spot(root, "Inside", front + (inward * InsideDepth), turn);
        var outside = Spot(root, "Outside", front - (inward * ExitOut) + (aside * ExitAside), turn);

        var entrance = Step(root, "Entrance", -StepOut);
        // Only the collider is switched off; the step and its spawner still exist, so enabling the
        // collider is enough to open the door.
        entrance.Get<BoxCollider>()!.Enabled = openAtStart;
        var way = entrance.Add(new WantedPlaceSpawner { _gm = hub, _doorType = WantedPlaceSpawner.DoorType.In, _shopType = shop });
        // The spawner has a separate destination field for each shop, and just the one matching
        // its shop type is filled.
        if (shop == WantedPlaceSpawner.ShopType.GunShop)
            way._tr_GunShop = inside;
        else
            way._tr_ClothShop = inside;

        var exit = Step(root, "Exit", StepOut + 0.4f);
        exit.Add(new WantedPlaceSpawner { _gm = hub, _doorType = WantedPlaceSpawner.DoorType.Out, _go_exitposForThisDoor = outside });
    }

    /// <summary>
    /// The depth is local to the turned root: negative lies on the street side, positive inside.
    /// </summary>
    static SceneObject Step(SceneObject root, string name, float depth)
    {
        var step = new SceneObject(name, root);
        step.Transform.LocalPosition = new Vector3(0, 0, depth);
        step.Add(new BoxCollider { IsTrigger = true, Centre = new(0, StepSize.Y * 0.5f, 0), Size = StepSize });
        return step;
    }

    /// <summary>
    /// Takes a world position, unlike Step. Both spots share the door's turn, so even the outside
    /// one faces the shop.
    /// </summary>
    static Transform Spot(SceneObject root, string name, Vector3 at, Quaternion turn)
    {
        var spot = new SceneObject(name, root);
        spot.Transform.SetPositionAndRotation(at, turn);
        return spot.Transform;
    }

    /// <summary>A framed glass door filling the doorway, and the wall it makes.</summary>
    static void Pane(SceneObject root)
    {
        var frame = new MeshBuilder("Door frame");
        // Two side posts and one in the middle, which makes the single pane read as a pair of
        // leaves.
        foreach (var x in (ReadOnlySpan<float>)[-DoorWidth * 0.5f, DoorWidth * 0.5f, 0f])
            frame.Box(new Vector3(x, DoorHeight * 0.5f, 0.15f), new Vector3(0.08f, DoorHeight, 0.1f), Palette.Metal.Steel);
        frame.Box(new Vector3(0, DoorHeight, 0.15f), new Vector3(DoorWidth + 0.08f, 0.1f, 0.1f), Palette.Metal.Steel);
        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
            frame.Box(new Vector3(x, 1.1f, 0.08f), new Vector3(0.04f, 0.5f, 0.04f), Palette.Metal.Iron);
        new SceneObject("Frame", root).Add(new MeshRenderer { Mesh = frame.Build()[0], Material = new Material("Door frame") { Shading = Shading.Lit } });

        var glass = new MeshBuilder("Door glass");
        glass.Box(new Vector3(0, DoorHeight * 0.5f, 0.15f), new Vector3(DoorWidth, DoorHeight, 0.03f), Palette.Glass.Shop);
        var pane = new SceneObject("Glass", root);
        pane.Add(new MeshRenderer { Mesh = glass.Build()[0], Material = Glass });
        // The collider is 0.2 deep although the glass is drawn at 0.03, giving the player
        // something thicker than the pane to stop against.
        pane.Add(new BoxCollider { Centre = new(0, DoorHeight * 0.5f, 0.15f), Size = new(DoorWidth, DoorHeight, 0.2f) });
    }
}
