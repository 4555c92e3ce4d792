/*
 * Shapes the shop's hats from cylinders and boxes and hangs them on a head. Each hat method passes
 * its drawing steps to Build, which applies the common stretch and sink and returns the mesh. The
 * meshes are made together at first use and then shared between heads, and Hat wraps the chosen
 * one in a child object of its own.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Places;

/// <summary>The hats of the clothes shop, built round Vosi's head in the frame of his head bone; the first is no hat.</summary>
static class Hats
{
    /// <summary>A head is deeper than it is wide; hats are stretched to match.</summary>
    const float Depth = 1.2f;
    const int Sides = 16;

    /// <summary>Hats sit down over the hair rather than on top of it.</summary>
    const float Sink = -0.015f;

    static readonly Material Cloth = new("Hats") { Shading = Shading.Lit };

    /// <summary>
    /// The position in this array is the item number, so reordering it changes which hat an item
    /// shows.
    /// </summary>
    static readonly Lazy<Mesh?[]> Meshes = new(() => [null, Cap(), Trilby(), Beanie(), Captain()]);

    /// <summary>
    /// Returns an object even for item 0, which has no mesh, so a caller can switch all items
    /// alike. That bare entry alone starts active.
    /// </summary>
    public static SceneObject Hat(SceneObject head, int item, string name)
    {
        var hat = new SceneObject(name, head);
        if (Meshes.Value[item] is { } mesh)
            hat.Add(new MeshRenderer { Mesh = mesh, Material = Cloth });
        hat.SetActive(item == 0);
        return hat;
    }

    static Mesh Build(string name, Action<MeshBuilder> draw)
    {
        var m = new MeshBuilder(name);
        // The stretch also moves parts forward: the cap's peak, drawn at 0.135, ends up centred at
        // 0.162. The transform is dropped again before the mesh is built.
        using (m.Push(Matrix4x4.CreateScale(1f, 1f, Depth) * Matrix4x4.CreateTranslation(0, Sink, 0)))
            draw(m);
        return m.Build()[0];
    }

    static Mesh Cap() => Build("Harbour cap", m =>
    {
        var navy = Palette.Wood.DoorBlue;
        // A cylinder's position is its base, so the parts stack: this one runs from 0.125 to 0.2,
        // where the crown begins with the same 0.086 radius.
        m.Cylinder(new Vector3(0, 0.125f, 0), 0.098f, 0.086f, 0.075f, Sides, navy);
        m.Cylinder(new Vector3(0, 0.2f, 0), 0.086f, 0.03f, 0.03f, Sides, navy);
        m.Box(new Vector3(0, 0.13f, 0.135f), new Vector3(0.16f, 0.012f, 0.1f), navy.Scaled(0.8f));
        m.Cylinder(new Vector3(0, 0.228f, 0), 0.012f, 0.012f, 0.008f, 6, Palette.Street.PaintYellow);
    });

    static Mesh Trilby() => Build("Straw trilby", m =>
    {
        var straw = Palette.Stucco.Lemon.Scaled(0.92f);
        // The brim ends at 0.144, where the band starts, and the band at 0.17, where the crown
        // starts.
        m.Cylinder(new Vector3(0, 0.132f, 0), 0.17f, 0.16f, 0.012f, Sides, straw);
        m.Cylinder(new Vector3(0, 0.144f, 0), 0.094f, 0.094f, 0.026f, Sides, Palette.People.BeltLeather);
        m.Cylinder(new Vector3(0, 0.17f, 0), 0.094f, 0.078f, 0.07f, Sides, straw);
    });

    static Mesh Beanie() => Build("Watch beanie", m =>
    {
        var wool = Palette.Awning.Red;
        // Slightly wider than the 0.1 of the part above, which leaves a step like a turned-up
        // edge.
        m.Cylinder(new Vector3(0, 0.1f, 0), 0.104f, 0.104f, 0.04f, Sides, wool.Scaled(0.85f));
        m.Cylinder(new Vector3(0, 0.14f, 0), 0.1f, 0.078f, 0.06f, Sides, wool);
        m.Cylinder(new Vector3(0, 0.2f, 0), 0.078f, 0.02f, 0.03f, Sides, wool);
    });

    static Mesh Captain() => Build("Captain's hat", m =>
    {
        m.Cylinder(new Vector3(0, 0.12f, 0), 0.098f, 0.098f, 0.04f, Sides, Palette.Sign.Navy);
        m.Cylinder(new Vector3(0, 0.16f, 0), 0.1f, 0.122f, 0.05f, Sides, Palette.Trim.White);
        m.Cylinder(new Vector3(0, 0.21f, 0), 0.122f, 0.11f, 0.012f, Sides, Palette.Trim.White);
        m.Box(new Vector3(0, 0.122f, 0.125f), new Vector3(0.15f, 0.01f, 0.07f), Palette.People.ShoeBlack);
        // Spans 0.101 to 0.111 forward, just clear of the band's 0.098 radius, so the badge is not
        // buried in it.
        m.Box(new Vector3(0, 0.14f, 0.106f), new Vector3(0.06f, 0.025f, 0.01f), Palette.Street.PaintYellow);
    });
}
