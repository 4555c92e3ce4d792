/*
 * Builds the small meshes that dress the pavements. The fixed pieces are made once, into static
 * MeshBuilder fields filled when the class is initialised, while trees and kiosks are written into
 * a builder the caller passes in. Coordinates are local, with y = 0 at the ground, so whoever
 * stamps a piece supplies its place and turn. The lamp's glass and the beacon's globe are meshes
 * apart from their post and pole, and meet them only if both halves are stamped at the same spot
 * and turn.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The street's furniture, each piece modelled once about its own foot and stamped wherever it stands.
/// Pieces face -z; a lamp's arm reaches along +x.
/// </summary>
static class StreetFurniture
{
    /// <summary>Where a lamp's bulb hangs, relative to the foot of its post.</summary>
    public static readonly Vector3 LampBulb = new(1.8f, 5.75f, 0);

    /// <summary>
    /// Static initialisers run in the order they are written, and MakeLamp and MakeLampGlass both
    /// read LampBulb. That field has to stay above these two, or they would read a zero vector and
    /// build the lamp's head at the foot of the post.
    /// </summary>
    public static readonly MeshBuilder Lamp = MakeLamp();
    public static readonly MeshBuilder LampGlass = MakeLampGlass();
    public static readonly MeshBuilder Bench = MakeBench();
    public static readonly MeshBuilder Bin = MakeBin();
    public static readonly MeshBuilder Bollard = MakeBollard();
    public static readonly MeshBuilder Planter = MakePlanter();
    public static readonly MeshBuilder PostBox = MakePostBox();
    public static readonly MeshBuilder BeaconPole = MakeBeaconPole();
    public static readonly MeshBuilder BeaconGlobe = MakeBeaconGlobe();
    public static readonly MeshBuilder CafeTable = MakeCafeTable();

    /// <summary>
    /// Stacks base, collar and shaft, each starting at the height where the last one ends, so the
    /// shaft runs from 0.68 to 5.88. The arm starts lower, at 5.6, to be buried in the shaft and
    /// leave no gap at the joint.
    /// </summary>
    static MeshBuilder MakeLamp()
    {
        var m = new MeshBuilder("Lamp");
        var metal = Palette.Metal.Lamp;
        m.Cylinder(Vector3.Zero, 0.22f, 0.16f, 0.6f, 8, metal, bottomCap: false);
        m.Cylinder(new Vector3(0, 0.6f, 0), 0.2f, 0.2f, 0.08f, 8, metal, bottomCap: false);
        m.Cylinder(new Vector3(0, 0.68f, 0), 0.085f, 0.06f, 5.2f, 6, metal, bottomCap: false);
        Vector2[] bar = [new(-0.04f, -0.04f), new(0.04f, -0.04f), new(0.04f, 0.04f), new(-0.04f, 0.04f)];
        m.Loft(bar, [new(0, 5.6f, 0), new(0.25f, 6.1f, 0), new(0.7f, 6.38f, 0), new(1.3f, 6.45f, 0), new(1.8f, 6.4f, 0)], metal);
        // The head hangs from LampBulb, not from the arm. This shade spans y 6.10 to 6.42 and
        // swallows the arm's end at 6.4, so moving LampBulb means moving the last point of the
        // loft too.
        m.Cylinder(LampBulb + new Vector3(0, 0.35f, 0), 0.36f, 0.08f, 0.32f, 6, metal);
        m.Cylinder(LampBulb + new Vector3(0, -0.05f, 0), 0.12f, 0.2f, 0.05f, 6, metal, topCap: false);
        return m;
    }

    /// <summary>
    /// Fills the space MakeLamp leaves between shade and lower rim: 5.75 to 6.10. The shade's base
    /// closes it above, so it needs no top cap.
    /// </summary>
    static MeshBuilder MakeLampGlass()
    {
        var m = new MeshBuilder("Lamp Glass");
        m.Cylinder(LampBulb, 0.2f, 0.3f, 0.35f, 6, Palette.Metal.LampGlow, topCap: false);
        return m;
    }

    static MeshBuilder MakeBench()
    {
        var m = new MeshBuilder("Bench");
        var wood = Palette.Wood.Bench;
        // Slats 0.11 deep at a pitch of 0.14 leave gaps of 0.03 between them.
        for (var i = 0; i < 3; i++)
            m.Box(new Vector3(0, 0.45f, -0.18f + (i * 0.14f)), new Vector3(1.8f, 0.04f, 0.11f), wood, BoxFaces.All & ~BoxFaces.Bottom);
        foreach (var y in (ReadOnlySpan<float>)[0.62f, 0.8f])
        {
            // The rail is turned about its own centre and then moved; with the factors swapped it
            // would swing about the ground line instead. The z term sets higher rails further
            // back: 0.204 at y = 0.62 and 0.24 at y = 0.8.
            using (m.Push(Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(0, y, 0.2f + ((y - 0.6f) * 0.2f))))
                m.Box(Vector3.Zero, new Vector3(1.8f, 0.12f, 0.04f), wood, BoxFaces.All & ~BoxFaces.Bottom);
        }

        // Cast-iron ends, cut from one outline each.
        Vector2[] end = [new(-0.26f, 0), new(-0.18f, 0), new(-0.14f, 0.41f), new(0.16f, 0.41f), new(0.2f, 0), new(0.28f, 0), new(0.25f, 0.44f), new(0.31f, 0.9f), new(0.25f, 0.9f), new(0.19f, 0.45f), new(-0.24f, 0.45f)];
        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.72f])
        {
            // Swaps the x and z axes and then shifts along x. The outline is drawn flat in x and
            // y, so its x becomes the bench's depth and the 0.05 of extrusion becomes the plate's
            // thickness along the seat.
            using (m.Push(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, x, 0, 0, 1)))
                m.ExtrudedOutline(end, 0.05f, Palette.Metal.Iron);
        }

        return m;
    }

    static MeshBuilder MakeBin()
    {
        var m = new MeshBuilder("Bin");
        // The body is an open tube: the ground hides its lower end, and the wider rim from 0.8 to
        // 0.86 covers its upper one.
        m.Cylinder(Vector3.Zero, 0.22f, 0.25f, 0.8f, 8, Palette.Metal.BinGreen, bottomCap: false, topCap: false);
        m.Cylinder(new Vector3(0, 0.8f, 0), 0.27f, 0.27f, 0.06f, 8, Palette.Metal.Iron, bottomCap: false);
        m.Cylinder(new Vector3(0, 0.86f, 0), 0.24f, 0.08f, 0.14f, 8, Palette.Metal.BinGreen, bottomCap: false);
        return m;
    }

    static MeshBuilder MakeBollard()
    {
        var m = new MeshBuilder("Bollard");
        // Each profile point is a radius and a height, listed from the foot up. Ending on radius 0
        // closes the top without a cap.
        m.Lathe([new(0.13f, 0), new(0.11f, 0.7f), new(0.15f, 0.74f), new(0.15f, 0.82f), new(0.09f, 0.95f), new(0, 1.0f)], 6, Palette.Metal.Iron);
        return m;
    }

    static MeshBuilder MakePlanter()
    {
        var m = new MeshBuilder("Planter");
        m.BevelledBox(new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.6f, 0.55f), 0.05f, Palette.Roof.Terracotta);
        m.Ground(-0.55f, -0.22f, 0.55f, 0.22f, 0.58f, Palette.Plants.Soil);
        foreach (var x in (ReadOnlySpan<float>)[-0.28f, 0.3f])
            m.Lathe([new(0, 0.5f), new(0.28f, 0.7f), new(0.3f, 0.95f), new(0.15f, 1.2f), new(0, 1.25f)], 5, Palette.Plants.LeafLight, x * 90f);
        m.Box(new Vector3(0.1f, 1.22f, 0), new Vector3(0.14f, 0.1f, 0.14f), Palette.Plants.Bloom);
        return m;
    }

    static MeshBuilder MakePostBox()
    {
        var m = new MeshBuilder("Post Box");
        // Eight sides are 45 degrees apart, so a turn of half that brings a flat, not a corner,
        // round to -z for the slot. At the slot's height the flat lies about 0.205 from the axis,
        // which is where the back of the slot's box sits.
        m.Lathe([new(0.24f, 0), new(0.22f, 1.15f), new(0.27f, 1.2f), new(0.26f, 1.32f), new(0.16f, 1.45f), new(0, 1.5f)], 8, Palette.Street.PostBox, 22.5f);
        m.Box(new Vector3(0, 1.02f, -0.22f), new Vector3(0.26f, 0.05f, 0.03f), Palette.Sign.Black);
        return m;
    }

    static MeshBuilder MakeBeaconPole()
    {
        var m = new MeshBuilder("Beacon Pole");
        // Six bands of 0.4 make a pole 2.4 high, black at the foot and white at the top.
        // MakeBeaconGlobe starts its profile at that same 2.4, so a change to the count or the
        // band height must be carried over there.
        for (var i = 0; i < 6; i++)
            m.Cylinder(new Vector3(0, i * 0.4f, 0), 0.05f, 0.05f, 0.4f, 6, i % 2 == 0 ? Palette.Sign.Black : Palette.Sign.White, bottomCap: false, topCap: false);
        return m;
    }

    static MeshBuilder MakeBeaconGlobe()
    {
        var m = new MeshBuilder("Beacon Globe");
        m.Lathe([new(0, 2.4f), new(0.15f, 2.45f), new(0.21f, 2.6f), new(0.15f, 2.75f), new(0, 2.8f)], 8, Palette.Street.Beacon);
        return m;
    }

    static MeshBuilder MakeCafeTable()
    {
        var m = new MeshBuilder("Cafe Table");
        m.Cylinder(new Vector3(0, 0.72f, 0), 0.36f, 0.36f, 0.04f, 8, Palette.Trim.White);
        m.Cylinder(new Vector3(0, 0.02f, 0), 0.04f, 0.04f, 0.7f, 4, Palette.Metal.Iron, bottomCap: false, topCap: false);
        m.Cylinder(Vector3.Zero, 0.24f, 0.2f, 0.03f, 6, Palette.Metal.Iron, bottomCap: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The turn sends each chair's local +z away from the table, so the backrest at z = 0.2
            // ends up at x = 0.8 on one side and -0.8 on the other. The seats' inner edges stop at
            // 0.39, just clear of the top's radius of 0.36.
            using (m.Push(new Vector3(side * 0.6f, 0, 0), side * 90f))
            {
                m.Box(new Vector3(0, 0.45f, 0), new Vector3(0.42f, 0.04f, 0.42f), Palette.Wood.Bench, BoxFaces.All & ~BoxFaces.Bottom);
                m.Box(new Vector3(0, 0.68f, 0.2f), new Vector3(0.42f, 0.42f, 0.03f), Palette.Wood.Bench, BoxFaces.All & ~BoxFaces.Bottom);
                foreach (var x in (ReadOnlySpan<float>)[-0.18f, 0.18f])
                    m.Box(new Vector3(x, 0.23f, 0), new Vector3(0.03f, 0.45f, 0.4f), Palette.Metal.Iron, BoxFaces.Left | BoxFaces.Right | BoxFaces.Backward | BoxFaces.Forward);
            }
        }

        return m;
    }

    /// <summary>A tree in a grated pit: a turned trunk under a crown of faceted clumps, varied by a seed.</summary>
    public static void Tree(MeshBuilder m, int seed)
    {
        // The draws are taken in sequence: scale, trunk turn, then a leaf colour and a turn for
        // each clump. Adding or reordering one changes the trees that existing seeds give.
        var chance = new Variation(seed);
        var s = chance.Range(0.85f, 1.15f);
        // Grate and soil lie 0.002 apart in height so that they don't flicker against each other
        // where they overlap.
        m.Ground(-0.6f, -0.6f, 0.6f, 0.6f, 0.006f, Palette.Metal.Iron);
        m.Ground(-0.45f, -0.45f, 0.45f, 0.45f, 0.008f, Palette.Plants.Soil);
        // Only the heights follow the scale, not the radii. The trunk's open top at 3.3 * s is
        // hidden inside the first clump, which reaches from 2.5 * s to about 4.8 * s.
        m.Lathe([new(0.17f, 0), new(0.13f, 1.4f * s), new(0.11f, 2.6f * s), new(0.05f, 3.3f * s)], 5, Palette.Plants.Trunk, chance.Range(0f, 70f));
        (Vector3 At, float Size)[] clumps = [(new(0, 2.5f, 0), 1.3f), (new(0.75f, 3.3f, 0.3f), 0.95f), (new(-0.55f, 3.6f, -0.4f), 0.9f)];
        foreach (var (at, size) in clumps)
        {
            // Size and position share the one scale, so the clumps overlap alike in small and
            // large trees.
            var r = size * s;
            using (m.Push(at * s))
                m.Lathe([new(0, 0), new(r * 0.85f, r * 0.35f), new(r, r * 0.95f), new(r * 0.7f, r * 1.5f), new(0, r * 1.75f)], 6, chance.Pick(Palette.Plants.Leaves), chance.Range(0f, 60f));
        }
    }

    /// <summary>A hexagonal news kiosk with a counter window, a tented roof and its name on three faces.</summary>
    public static void Kiosk(MeshBuilder m)
    {
        const int Sides = 6;
        const float Radius = 1.4f;
        m.Prism(Vector3.Zero, Radius, 2.6f, Sides, Palette.Shutter.Green, 30f);
        // The glass is a band 0.02 outside the wall, standing on the counter's top at 1.05; at the
        // wall's own radius the two surfaces would coincide.
        m.Cylinder(new Vector3(0, 1.05f, 0), Radius + 0.02f, Radius + 0.02f, 0.85f, Sides, Palette.Glass.Shop, 30f, bottomCap: false, topCap: false);
        m.Cylinder(new Vector3(0, 0.95f, 0), Radius + 0.2f, Radius + 0.2f, 0.1f, Sides, Palette.Wood.Oak, 30f);
        m.Cylinder(new Vector3(0, 2.6f, 0), Radius + 0.3f, Radius + 0.3f, 0.12f, Sides, Palette.Trim.White, 30f);
        m.Cylinder(new Vector3(0, 2.72f, 0), Radius + 0.3f, 0f, 1.1f, Sides, Palette.Roof.TerracottaDark, 30f, bottomCap: false);
        m.Lathe([new(0, 3.8f), new(0.12f, 3.85f), new(0.12f, 3.95f), new(0, 4.05f)], 6, Palette.Metal.Brass);
        // Distance from the axis to the middle of a flat face, about 1.21 for a radius of 1.4.
        // Signs placed at the full radius would float off the wall.
        var apothem = Radius * MathF.Cos(MathF.PI / Sides);
        for (var face = 0; face < 3; face++)
        {
            // Steps of 120 degrees from 180 land on every other face of the hexagon, the first
            // sign looking along +z.
            using (m.Push(Vector3.Zero, 180f + (face * 120f)))
            {
                // The board's back touches the wall, so its Forward (+z) face is left out. Its
                // front is at -apothem - 0.06, the plane on which the letters are placed.
                m.Box(new Vector3(0, 2.25f, -apothem - 0.03f), new Vector3(1.2f, 0.45f, 0.06f), Palette.Sign.Cream, BoxFaces.All & ~BoxFaces.Forward);
                SignFont.Write(m, "NEWS", new Vector3(0, 2.25f, -apothem - 0.06f), 0.3f, 0.02f, Palette.Sign.Maroon);
            }
        }
    }
}
