/*
 * Draws one tower from the ground up into the brushes it is given, in a lot frame the caller has
 * already pushed: x along the frontage, z from the street inward. Draw stacks lobby, shaft and
 * roof pieces, and calls Bands once a storey for the glass. The number of storeys decides what
 * stands on top, with Crown and WaterTank drawing the larger pieces. Sign is also used by Shed and
 * TownBake, and relies on the same frame to face the street.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>A downtown tower in its lot's frame: a glazed lobby, storeys of glass bands between cladding, a parapet and roof plant.</summary>
static class Tower
{
    const float Lobby = 5f;
    const float Storey = 3.4f;
    /// <summary>
    /// Scaled by 1.6 in Bands, so the glass is 1.76 high and leaves 1.64 of cladding in each storey
    /// of 3.4.
    /// </summary>
    const float Band = 1.1f;

    /// <summary>
    /// Height of the shaft's flat roof: ten storeys give 5 + 34 = 39. TownBake sizes the wall box
    /// from this, so parapet, plant, mast and crown stand above that box.
    /// </summary>
    public static float Height(Lot lot) => Lobby + (lot.Storeys * Storey);

    public static void Draw(Lot lot, Brushes b)
    {
        var chance = new Variation(lot.Seed);
        var w = lot.Frontage;
        var d = lot.Depth;
        var h = Height(lot);
        var clad = chance.Pick(Palette.Tower.Cladding);
        var glass = chance.Pick(Palette.Tower.Glass);
        // Half the towers step in by 1.5 on all four sides above the lobby, which keeps the full
        // size of the lot.
        var setback = chance.Chance(0.5f) ? 1.5f : 0f;
        b.Solid.Box(new Vector3(w * 0.5f, Lobby * 0.5f, d * 0.5f), new Vector3(w, Lobby, d), Palette.Tower.Granite, BoxFaces.All & ~BoxFaces.Bottom);
        b.Windows.Box(new Vector3(w * 0.5f, Lobby * 0.45f, -0.05f), new Vector3(w - 2f, Lobby * 0.7f, 0.1f), Palette.Glass.Shop, BoxFaces.Backward);
        // The canopy reaches out to z -1.3, and the shop's sign below is placed to hang on that
        // edge.
        b.Solid.Box(new Vector3(w * 0.5f, Lobby - 0.4f, -0.6f), new Vector3(w - 1f, 0.3f, 1.4f), Palette.Tower.Mullion, BoxFaces.All);

        // Above the lobby: the shaft, its faces banded storey by storey; the glass bands light up after dark.
        var (x0, x1, z0, z1) = (setback, w - setback, setback, d - setback);
        var shaft = h - Lobby;
        b.Solid.Box(new Vector3(w * 0.5f, Lobby + (shaft * 0.5f), d * 0.5f), new Vector3(x1 - x0, shaft, z1 - z0), clad, BoxFaces.All & ~BoxFaces.Bottom);
        for (var s = 0; s < lot.Storeys; s++)
        {
            // Each band starts 0.9 above its floor, so the first runs from 5.9 to 7.66.
            var y = Lobby + (s * Storey) + 0.9f;
            Bands(b.Windows, x0, x1, z0, z1, y, glass);
        }

        // The parapet runs along the street edge of the shaft, not of the lobby, so it follows the
        // setback.
        b.Solid.Box(new Vector3(w * 0.5f, h + 0.5f, z0 + 0.2f), new Vector3(x1 - x0, 1f, 0.4f), clad.Shade(0.9f), BoxFaces.All & ~BoxFaces.Bottom);
        b.Solid.Box(new Vector3(w * 0.5f, h + 1.2f, d * 0.55f), new Vector3((x1 - x0) * 0.4f, 2.4f, (z1 - z0) * 0.35f), Palette.Tower.Granite, BoxFaces.All & ~BoxFaces.Bottom);
        // 17 storeys or more get a crown, 13 to 16 a thin mast standing on the roof plant's top at
        // 2.4, and lower ones a water tank half the time. A crown encloses the plant: with a depth
        // of 20 and no setback the plant spans z 7.5 to 14.5 and the crown 4 to 16.
        if (lot.Storeys > 16)
            Crown(b, new Vector3(w * 0.5f, h, d * 0.5f), (x1 - x0) * 0.6f, (z1 - z0) * 0.6f, clad, glass);
        else if (lot.Storeys > 12)
            b.Solid.Cylinder(new Vector3(w * 0.5f, h + 2.4f, d * 0.55f), 0.15f, 0.05f, 9f, 4, Palette.Metal.Steel);
        else if (chance.Chance(0.5f))
            WaterTank(b.Solid, new Vector3(x0 + 3f, h, z1 - 3f));
        if (lot.Shop is { } shop)
            Sign(b, shop.Sign, new Vector3(w * 0.5f, Lobby - 0.4f, -1.32f), 0.8f);
    }

    /// <summary>The tallest towers' tops: a narrower glazed lantern, a stepped cap and a mast whose lamp warns aircraft at night.</summary>
    static void Crown(Brushes b, Vector3 roof, float width, float depth, Colour clad, Colour glass)
    {
        // The pieces above rest on this height: the cap runs from 7 to 8.2, the mast from there to
        // 24.2, and the lamp is centred at 24.3. Change one offset and the others must follow.
        const float tier = 7f;
        b.Solid.Box(roof + new Vector3(0, tier * 0.5f, 0), new Vector3(width, tier, depth), clad.Shade(0.95f), BoxFaces.All & ~BoxFaces.Bottom);
        // Bands takes edges, not a centre and a size, so the lantern's four sides are worked out
        // here.
        var (x0, x1, z0, z1) = (roof.X - (width * 0.5f), roof.X + (width * 0.5f), roof.Z - (depth * 0.5f), roof.Z + (depth * 0.5f));
        Bands(b.Windows, x0, x1, z0, z1, roof.Y + 1.5f, glass);
        Bands(b.Windows, x0, x1, z0, z1, roof.Y + 4f, glass);
        b.Solid.Box(roof + new Vector3(0, tier + 0.6f, 0), new Vector3(width * 0.7f, 1.2f, depth * 0.7f), Palette.Tower.Granite, BoxFaces.All & ~BoxFaces.Bottom);
        b.Solid.Cylinder(roof + new Vector3(0, tier + 1.2f, 0), 0.35f, 0.08f, 16f, 5, Palette.Metal.Steel);
        b.LampGlass.Box(roof + new Vector3(0, tier + 17.3f, 0), new Vector3(0.5f, 0.5f, 0.5f), Palette.Awning.Red, BoxFaces.All);
    }

    /// <summary>A timber water tank on legs, as the older, lower blocks carry on their roofs.</summary>
    static void WaterTank(MeshBuilder m, Vector3 at)
    {
        // The legs end at 2.4, where the barrel starts; the barrel ends at 5.4, where the cone
        // begins.
        foreach (var (dx, dz) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            m.Box(at + new Vector3(dx, 1.2f, dz), new Vector3(0.2f, 2.4f, 0.2f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
        m.Cylinder(at + new Vector3(0, 2.4f, 0), 1.8f, 1.8f, 3f, 10, Palette.Wood.Walnut);
        m.Cylinder(at + new Vector3(0, 5.4f, 0), 1.9f, 0f, 1.2f, 10, Palette.Metal.Iron);
    }

    /// <summary>A glass band right round the shaft, standing proud of the cladding.</summary>
    static void Bands(MeshBuilder m, float x0, float x1, float z0, float z1, float y, Colour glass)
    {
        // Keeps the glass off the cladding's plane, where the two surfaces would flicker against
        // each other.
        const float proud = 0.06f;
        // The four quads go round the shaft in one direction, front, back, left and right alike,
        // so their corners wind the same way seen from outside. Keep that order when changing one.
        m.Quad(new Vector3(x0, y, z0 - proud), new Vector3(x0, y + Band * 1.6f, z0 - proud), new Vector3(x1, y + Band * 1.6f, z0 - proud), new Vector3(x1, y, z0 - proud), glass);
        m.Quad(new Vector3(x1, y, z1 + proud), new Vector3(x1, y + Band * 1.6f, z1 + proud), new Vector3(x0, y + Band * 1.6f, z1 + proud), new Vector3(x0, y, z1 + proud), glass);
        m.Quad(new Vector3(x0 - proud, y, z1), new Vector3(x0 - proud, y + Band * 1.6f, z1), new Vector3(x0 - proud, y + Band * 1.6f, z0), new Vector3(x0 - proud, y, z0), glass);
        m.Quad(new Vector3(x1 + proud, y, z0), new Vector3(x1 + proud, y + Band * 1.6f, z0), new Vector3(x1 + proud, y + Band * 1.6f, z1), new Vector3(x1 + proud, y, z1), glass);
    }

    /// <summary>Letters in neon on a dark board, facing the street.</summary>
    public static void Sign(Brushes b, string text, Vector3 centre, float height)
    {
        // Leaves half a unit of board at each end of the text, so the board grows with the words.
        var width = SignFont.Measure(text, height) + 1f;
        b.Solid.Box(centre + new Vector3(0, 0, 0.02f), new Vector3(width, height * 1.6f, 0.12f), Palette.Sign.Black, BoxFaces.All & ~BoxFaces.Forward);
        // The letters start 0.02 in front of the board's face, which lies 0.04 before the centre.
        SignFont.Write(b.Neon, text, centre - new Vector3(0, 0, 0.06f), height, 0.05f, Palette.Neon.Cyan);
    }
}
