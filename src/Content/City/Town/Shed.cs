/*
 * Draws one shed into the meshes of the brushes it is given, in a frame where x runs along the
 * frontage, y goes up and z runs from the street at 0 to the back of the lot. TownBake.Lot pushes
 * that frame before calling Draw, then asks Height for the size of the box that stops people.
 * Colours, roof shape and chimney come from one Variation seeded by the lot, so adding, dropping
 * or reordering a draw changes the sheds that follow from it.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>A shed of the docks or the foundry quarter in its lot's frame: ribbed walls, roller doors, a pitched or saw-tooth roof, a chimney.</summary>
static class Shed
{
    const float StoreyHeight = 3.6f;

    /// <summary>
    /// Height of the walls only: two storeys give 2.5 + 7.2 = 9.7. The roof and the chimney rise
    /// above it.
    /// </summary>
    public static float Height(Lot lot) => 2.5f + (lot.Storeys * StoreyHeight);

    public static void Draw(Lot lot, DistrictLook look, Brushes b)
    {
        var chance = new Variation(lot.Seed);
        var m = b.Solid;
        var w = lot.Frontage;
        var d = lot.Depth;
        var h = Height(lot);
        var wall = chance.Pick(look.Walls);
        var roof = chance.Pick(look.Roofs);
        m.Box(new Vector3(w * 0.5f, h * 0.5f, d * 0.5f), new Vector3(w, h, d), wall, BoxFaces.All & ~BoxFaces.Bottom);
        m.Box(new Vector3(w * 0.5f, 0.4f, -0.05f), new Vector3(w, 0.8f, 0.1f), Palette.Industry.Concrete, BoxFaces.Backward | BoxFaces.Top);
        // Ribs stand every 3 from 1.5, so a frontage of 12 gets four, at 1.5, 4.5, 7.5 and 10.5.
        for (var x = 1.5f; x < w - 1f; x += 3f)
            m.Box(new Vector3(x, h * 0.5f, -0.08f), new Vector3(0.18f, h - 0.4f, 0.16f), wall.Shade(0.82f), BoxFaces.Backward | BoxFaces.Left | BoxFaces.Right);

        // One door for each full 12 of frontage and at least one: 30 gives two, centred at 7.5 and
        // 22.5.
        var doors = Math.Max(1, (int)(w / 12f));
        for (var i = 0; i < doors; i++)
        {
            var cx = (i + 0.5f) * w / doors;
            // The door's face lies at z -0.17, just in front of the ribs at -0.16, so it hides
            // those behind it.
            m.Box(new Vector3(cx, 2.4f, -0.12f), new Vector3(5f, 4.8f, 0.1f), chance.Pick([Palette.Industry.Corrugated, Palette.Industry.Hazard, Palette.Shutter.Grey]), BoxFaces.Backward);
            m.Box(new Vector3(cx, 4.95f, -0.2f), new Vector3(5.6f, 0.3f, 0.3f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
        }

        // Windows 2.4 wide, every 6 from 3, fit between the ribs: the first spans 1.8 to 4.2,
        // between ribs at 1.5 and 4.5.
        for (var x = 3f; x < w - 2f; x += 6f)
            b.Windows.Box(new Vector3(x, h - 1.4f, -0.06f), new Vector3(2.4f, 0.9f, 0.06f), Palette.Glass.Day, BoxFaces.Backward);

        if (chance.Chance(0.5f))
        {
            // A saw-tooth roof, its glazed faces turned away from the street.
            var teeth = Math.Max(2, (int)(d / 6f));
            for (var i = 0; i < teeth; i++)
            {
                // Each tooth climbs from the wall top at z0 to 2.2 above it at z1, where the next
                // one starts.
                var z0 = i * d / teeth;
                var z1 = (i + 1) * d / teeth;
                m.Quad(new Vector3(0, h, z0), new Vector3(0, h + 2.2f, z1), new Vector3(w, h + 2.2f, z1), new Vector3(w, h, z0), roof);
                m.Quad(new Vector3(w, h, z1), new Vector3(w, h + 2.2f, z1), new Vector3(0, h + 2.2f, z1), new Vector3(0, h, z1), Palette.Glass.Sky);
                m.Triangle(new Vector3(0, h, z0), new Vector3(0, h, z1), new Vector3(0, h + 2.2f, z1), wall);
                m.Triangle(new Vector3(w, h, z1), new Vector3(w, h, z0), new Vector3(w, h + 2.2f, z1), wall);
            }
        }
        else
        {
            // The rise stops growing at a width of 30: 20 wide gives 2.4, and 30 or more gives
            // 3.6.
            var ridge = h + Math.Min(w, 30f) * 0.12f;
            m.Quad(new Vector3(0, h, -0.3f), new Vector3(0, h, d + 0.3f), new Vector3(w * 0.5f, ridge, d + 0.3f), new Vector3(w * 0.5f, ridge, -0.3f), roof);
            m.Quad(new Vector3(w * 0.5f, ridge, -0.3f), new Vector3(w * 0.5f, ridge, d + 0.3f), new Vector3(w, h, d + 0.3f), new Vector3(w, h, -0.3f), roof.Shade(0.9f));
            m.Triangle(new Vector3(0, h, 0), new Vector3(w * 0.5f, ridge, 0), new Vector3(w, h, 0), wall);
        }

        if (chance.Chance(0.4f))
        {
            var at = new Vector3(w * chance.Range(0.2f, 0.8f), 0, d * 0.75f);
            // The stack starts at the ground and passes through the roof, ending 14 above the
            // walls.
            m.Cylinder(at, 1.1f, 0.8f, h + 14f, 8, Palette.Industry.Brick);
            m.Cylinder(at + new Vector3(0, h + 14f, 0), 0.95f, 0.95f, 0.8f, 8, Palette.Metal.Iron);
        }

        if (lot.Shop is { } shop)
            Tower.Sign(b, shop.Sign, new Vector3(w * 0.5f, 6.2f, -0.2f), 0.9f);
    }
}
