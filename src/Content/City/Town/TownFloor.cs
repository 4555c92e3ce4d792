/*
 * Lays the town's ground as flat coloured faces, each in the solid mesh of the chunk it falls in.
 * Draw lays the quarters' tiles, then each road in pieces, then a junction over every node.
 * Overlapping surfaces are not cut out of each other: small steps in height decide which one
 * shows. Plan points are Vector2 with Y standing for world z, and the Ground helper turns them
 * into 3D.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>The floor of the town: the ground of each quarter, carriageways with their markings, kerbs, pavements and crossings.</summary>
static class TownFloor
{
    /// <summary>
    /// The heights stack up from here: quarter ground -0.03, asphalt 0, junction square 0.001,
    /// paint 0.012, pavement 0.04, kerb 0.06. Overlapping layers at one height would flicker
    /// against each other, so keep the order and the gaps.
    /// </summary>
    const float GroundY = -0.03f;
    const float PavementY = 0.04f;
    const float PaintY = 0.012f;

    public static void Draw(CityLayers layers, CityPlan plan)
    {
        Grounds(layers);
        var roads = plan.Roads;
        var k = TownGrid.Kerb;
        var h = TownGrid.HalfWidth;
        foreach (var s in roads.Segments)
        {
            var a = roads.Start(s);
            var b = roads.End(s);
            var d = roads.Direction(s);
            var r = roads.Right(s);
            var length = roads.Length(s);
            // Cutting the road lets each piece go to the chunk under its own middle. A 120 m road
            // gives pieces of 50, 50 and 20 m.
            for (var t = 0f; t < length; t += 50f)
            {
                var t1 = Math.Min(length, t + 50f);
                var p0 = a + (d * t);
                var p1 = a + (d * t1);
                var m = layers.At(Ground((p0 + p1) * 0.5f, 0)).Solid;
                Strip(m, p0, p1, r, -k, k, 0f, Palette.Street.Asphalt);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    Strip(m, p0, p1, r, side * k, side * h, PavementY, Palette.Street.Pavement);
                    Strip(m, p0, p1, r, side * (k - 0.2f), side * (k + 0.05f), PavementY + 0.02f, Palette.Street.Kerb);
                    Strip(m, p0, p1, r, side * (TownGrid.BayOffset - 1.75f + 0.05f), side * (TownGrid.BayOffset - 1.75f + 0.2f), PaintY, Palette.Street.Paint);
                }

                // Dashes are 3 m long, 9 m from start to start, and the bound keeps each inside
                // its piece. A full piece gets five, starting 2, 11, 20, 29 and 38 m in.
                for (var u = t + 2f; u < t1 - 3f; u += 9f)
                    Strip(m, a + (d * u), a + (d * (u + 3f)), r, -0.08f, 0.08f, PaintY, Palette.Street.Paint);
            }
        }

        foreach (var node in roads.Nodes)
            Junction(layers, node.Position, k, h);
    }

    static void Junction(CityLayers layers, Vector2 c, float k, float h)
    {
        var m = layers.At(Ground(c, 0)).Solid;
        m.Ground(c.X - k, c.Y - k, c.X + k, c.Y + k, 0.001f, Palette.Street.Asphalt);
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var x0 = Math.Min(c.X + (sx * k), c.X + (sx * h));
            var x1 = Math.Max(c.X + (sx * k), c.X + (sx * h));
            var z0 = Math.Min(c.Y + (sz * k), c.Y + (sz * h));
            var z1 = Math.Max(c.Y + (sz * k), c.Y + (sz * h));
            m.Ground(x0, z0, x1, z1, PavementY, Palette.Street.Pavement);
        }

        // Zebra stripes over each arm, just outside the crossing box.
        for (var i = -k + 1f; i < k - 0.5f; i += 1.2f)
        {
            // With the kerb at 7, i runs from -6 to about 6 in eleven stripes, each 0.6 m wide
            // with an equal gap, reaching from 7.5 to 10.5 m out.
            m.Ground(c.X + i, c.Y + k + 0.5f, c.X + i + 0.6f, c.Y + k + 3.5f, PaintY, Palette.Street.Paint);
            m.Ground(c.X + i, c.Y - k - 3.5f, c.X + i + 0.6f, c.Y - k - 0.5f, PaintY, Palette.Street.Paint);
            m.Ground(c.X + k + 0.5f, c.Y + i, c.X + k + 3.5f, c.Y + i + 0.6f, PaintY, Palette.Street.Paint);
            m.Ground(c.X - k - 3.5f, c.Y + i, c.X - k - 0.5f, c.Y + i + 0.6f, PaintY, Palette.Street.Paint);
        }
    }

    /// <summary>Each quarter's own ground, in 100 m tiles so that every chunk carries its piece, up to the coast.</summary>
    static void Grounds(CityLayers layers)
    {
        for (var x = TownGrid.MinX; x < TownGrid.MaxX; x += 100f)
            for (var z = TownGrid.MinZ; z < TownGrid.Coast; z += 50f)
            {
                var z1 = Math.Min(z + 50f, TownGrid.Coast);
                // The tile takes the quarter under its middle, so colours change on tile edges:
                // Beach begins at x = 340, yet the tile from 300 to 400 is sampled at 350 and is
                // Beach throughout.
                var district = TownDistricts.At(new Vector2(x + 50f, z + 25f)).Name;
                var colour = district switch
                {
                    TownDistricts.Industrial => Palette.Industry.Yard,
                    TownDistricts.Docks => Palette.Docks.Apron,
                    TownDistricts.Beach when z >= TownGrid.CoastRoad => Palette.Beach.Sand,
                    TownDistricts.Beach => Palette.Beach.Promenade,
                    TownDistricts.Downtown => Palette.Tower.Concrete,
                    _ => Palette.Street.Cobble,
                };
                layers.At(new Vector3(x + 50f, 0, z + 25f)).Solid.Ground(x, z, x + 100f, z1, GroundY, colour);
            }
    }

    /// <summary>A strip beside a centre line from offset a to offset b (to the right), at a height.</summary>
    static void Strip(MeshBuilder m, Vector2 p0, Vector2 p1, Vector2 right, float a, float b, float y, Colour colour)
    {
        // Offsets on the left come mirrored, such as -7 and -11. Sorting them gives both sides the
        // same winding, so the test below turns only on the road's direction.
        var (near, far) = a < b ? (a, b) : (b, a);
        var q0 = p0 + (right * near);
        var q1 = p1 + (right * near);
        var q2 = p1 + (right * far);
        var q3 = p0 + (right * far);
        var quad = new[] { Ground(q0, y), Ground(q1, y), Ground(q2, y), Ground(q3, y) };

        // Wind the quad to face up whichever way the strip runs.
        var n = Vector3.Cross(quad[1] - quad[0], quad[2] - quad[0]);
        if (n.Y < 0)
            Array.Reverse(quad);
        m.Face(quad, colour);
    }

    static Vector3 Ground(Vector2 p, float y) => new(p.X, y, p.Y);
}
