using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.Screens;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;

namespace Lowtide.Content.Missions;

/// <summary>The reach in front of Vosi that finds crates, and the button (E) that lifts the one there and puts it down.</summary>
public static class CrateReach
{
    static readonly Vector3 Ahead = new(0f, 0.8f, 0.75f);
    static readonly Vector3 Size = new(1f, 1.4f, 1f);

    public static void Build(GameManager hub, SceneObject controls)
    {
        if (hub.player is not { } player)
            return;

        // One zone in front of the player finds both takedown targets and crates; share it if the player has one.
        var zone = player.saz ?? player.Object.GetInChildren<SpecialAttackZoneScript>();
        if (zone is null)
        {
            // Felt, not seen: the sight lines of whoever faces him, and shots, go through it to his body.
            var reach = new SceneObject("Crate reach", player.Object) { Layer = Layers.IgnoreRaycast };
            reach.Transform.LocalPosition = Ahead;
            reach.Add(new BoxCollider { IsTrigger = true, Size = Size });
            zone = reach.Add(new SpecialAttackZoneScript { Player_parent = player.Object });
        }

        player.saz = zone;
        if (zone.Action_button is not null)
            return;
        var lift = Theme.Round("Lift", controls, Theme.At(1, 1, -200, -210, 72, 72), Icon.Lift, player.DynamicActionButton, KeyMap.Interact);
        lift.Object.SetActive(false);
        zone.Action_button = lift.Object;
    }
}

/// <summary>A wooden crate that can be lifted: its name carries the crate mark, it has a body, and it falls where it is put.</summary>
public static class Crate
{
    const float Side = 0.55f;
    const float Mass = 12f;

    static readonly Material Wood = new("Crate");
    static readonly Lazy<Mesh> Look = new(() =>
    {
        var m = new MeshBuilder("Crate");
        m.Box(Vector3.Zero, new Vector3(Side, Side, Side), Palette.Wood.Oak);
        const float slat = 0.06f;
        foreach (var y in (ReadOnlySpan<float>)[-0.2f, 0f, 0.2f])
            m.Box(new Vector3(0, y * Side / 0.55f, 0), new Vector3(Side + 0.02f, slat, Side + 0.02f), Palette.Wood.Walnut, BoxFaces.All & ~(BoxFaces.Top | BoxFaces.Bottom));
        return m.Build()[0];
    });

    public static SceneObject Build(string name)
    {
        var crate = new SceneObject(DynamicObjectsZone.CrateMark + name);
        crate.Add(new Rigidbody { Mass = Mass });
        crate.Add(new BoxCollider { Size = new Vector3(Side, Side, Side) });
        crate.Add(new MeshRenderer { Mesh = Look.Value, Material = Wood });
        return crate;
    }

    /// <summary>Half the crate's height: set down on the ground, its centre stands this high.</summary>
    public const float Rest = Side / 2f;
}

/// <summary>Galvet's van, parked with its back doors open: a solid body, and the space behind it where crates are loaded.</summary>
public static class Van
{
    const float Length = 4.8f;
    const float Width = 2f;
    const float Height = 2.2f;
    const float HoldDepth = 3f;

    static readonly Material Paint = new("Van");

    /// <summary>A van facing along x, its open back at +x: the zone behind it counts the crates set down there.</summary>
    public static (SceneObject Van, DynamicObjectsZone Hold) Build(int crates)
    {
        var van = new SceneObject("Galvet's van");
        var m = new MeshBuilder("Van");
        m.Box(new Vector3(0.4f, 1.25f, 0), new Vector3(Length - 0.8f, Height - 0.5f, Width), Palette.Trim.White, BoxFaces.All & ~BoxFaces.Right);
        m.Box(new Vector3((-Length / 2f) + 0.4f, 0.95f, 0), new Vector3(0.8f, 1.3f, Width), Palette.Trim.White);
        m.Box(new Vector3((-Length / 2f) + 0.05f, 1.3f, 0), new Vector3(0.1f, 0.5f, Width - 0.3f), Palette.Glass.Day, BoxFaces.Left);
        m.Box(new Vector3(0.4f, 0.45f, 0), new Vector3(Length - 0.8f, 0.1f, Width), Palette.Sign.Black);
        m.Box(new Vector3(0.4f, 1.5f, (Width / 2f) + 0.01f), new Vector3(2.4f, 0.5f, 0.02f), Palette.Awning.Blue, BoxFaces.Forward);
        foreach (var x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
                m.Cylinder(new Vector3(x, 0.35f, z * 0.95f), 0.35f, 0.35f, 0.25f, 10, Palette.Sign.Black);
        van.Add(new MeshRenderer { Mesh = m.Build()[0], Material = Paint });
        van.Add(new BoxCollider { Centre = new Vector3(0, Height / 2f, 0), Size = new Vector3(Length, Height, Width) });

        var hold = new SceneObject("Loading space", van);
        hold.Transform.LocalPosition = new Vector3((Length / 2f) + (HoldDepth / 2f), 0.8f, 0);
        hold.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(HoldDepth, 1.6f, Width + 2f) });
        var zone = hold.Add(new DynamicObjectsZone { Requiredcrates = crates });
        var mark = new SceneObject("Mark", hold);
        mark.Transform.LocalPosition = new Vector3(0, -0.79f, 0);
        mark.Add(new MeshRenderer { Mesh = Prism.Make("Loading mark", 1.5f, 0.02f, 4, Theme.Accent), Material = Beacon.Glow, CastsShadows = false });
        return (van, zone);
    }
}
