using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The edges of the town where the grid gives out: the goods line along the southern hills behind a low wall, with
/// its wagons and a belt of pines; rocks and pines on the eastern headland; and the lighthouse on its point, which
/// every sailor and every lost walker steers by.
/// </summary>
static class Outskirts
{
    const float WallLine = -229.5f;
    const float Track = -237f;
    const float Gauge = 1.5f;

    /// <summary>Where the lighthouse's lamp burns, for the light that the night sets round it.</summary>
    public static readonly Vector3 Lantern = new(586f, 27f, 78f);

    public static void Draw(CityLayers layers, List<WallBox> walls)
    {
        GoodsLine(layers, walls);
        Pines(layers);
        Headland(layers, walls);
        Lighthouse(layers, walls);
    }

    static void GoodsLine(CityLayers layers, List<WallBox> walls)
    {
        var chance = new Variation(5051);
        for (var x = -552f; x < 598f; x += 25f)
        {
            var x1 = MathF.Min(598f, x + 25f);
            var m = layers.At(new Vector3((x + x1) * 0.5f, 0, Track)).Solid;

            // A low rubble wall along the road, capped with stone, and the ballast, sleepers and rails behind it.
            m.Block(new Vector3(x, 0, WallLine - 0.3f), new Vector3(x1, 1.1f, WallLine + 0.3f), Palette.Land.Rock, BoxFaces.All & ~BoxFaces.Bottom);
            m.Block(new Vector3(x, 1.1f, WallLine - 0.4f), new Vector3(x1, 1.25f, WallLine + 0.4f), Palette.Trim.Stone, BoxFaces.All & ~BoxFaces.Bottom);
            m.Ground(x, Track - 2.4f, x1, Track + 2.4f, 0.04f, Palette.Industry.Yard.Shade(0.85f));
            for (var s = x + 0.4f; s < x1; s += 2.5f)
                m.Block(new Vector3(s, 0.04f, Track - 1.2f), new Vector3(s + 0.3f, 0.12f, Track + 1.2f), Palette.Wood.Walnut, BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
            foreach (var dz in (ReadOnlySpan<float>)[-Gauge * 0.5f, Gauge * 0.5f])
                m.Block(new Vector3(x, 0.12f, Track + dz - 0.05f), new Vector3(x1, 0.24f, Track + dz + 0.05f), Palette.Metal.Steel, BoxFaces.Top | BoxFaces.Forward | BoxFaces.Backward);
        }

        walls.Add(new WallBox("Goods line wall", Vector3.Zero, 0f, new Vector3(23f, 1f, WallLine), new Vector3(1150f, 2f, 0.8f)));

        // A few rakes of wagons stand in the sidings, each a different kind.
        foreach (var (from, count) in new[] { (-470f, 5), (-120f, 4), (180f, 6), (420f, 3) })
        {
            for (var i = 0; i < count; i++)
            {
                var at = new Vector3(from + (i * 11f), 0, Track);
                Wagon(layers.At(at).Solid, at, chance.Range(0, 3), chance.Pick(Palette.Docks.Containers));
            }
        }
    }

    static void Wagon(MeshBuilder m, Vector3 at, int kind, Colour colour)
    {
        m.Box(at + new Vector3(0, 0.9f, 0), new Vector3(10f, 0.3f, 2.4f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
        foreach (var dx in (ReadOnlySpan<float>)[-3.4f, 3.4f])
            foreach (var dz in (ReadOnlySpan<float>)[-0.75f, 0.75f])
                m.Cylinder(at + new Vector3(dx, 0.45f, dz), 0.45f, 0.45f, 0.12f, 8, Palette.Sign.Black);
        switch (kind)
        {
            case 0:
                m.Box(at + new Vector3(0, 2.4f, 0), new Vector3(9.6f, 2.7f, 2.6f), colour, BoxFaces.All & ~BoxFaces.Bottom);
                m.Box(at + new Vector3(0, 2.3f, -1.32f), new Vector3(2.4f, 2.2f, 0.05f), colour.Shade(0.8f), BoxFaces.Backward);
                break;
            case 1:
                using (m.Push(at + new Vector3(-4.6f, 2.25f, 0)))
                using (m.Push(Matrix4x4.CreateRotationZ(-MathF.PI * 0.5f)))
                    m.Cylinder(Vector3.Zero, 1.2f, 1.2f, 9.2f, 10, Palette.Metal.Steel.Shade(0.9f));
                break;
            default:
                m.Box(at + new Vector3(0, 1.75f, 0), new Vector3(9.6f, 1.4f, 2.6f), Palette.Industry.Rust, BoxFaces.All & ~BoxFaces.Bottom);
                m.Box(at + new Vector3(0, 2.3f, 0), new Vector3(9f, 0.5f, 2.1f), Palette.Sign.Black, BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
                break;
        }
    }

    /// <summary>Umbrella pines and cypresses between the line and the hills, thick enough to hide the hills' foot.</summary>
    static void Pines(CityLayers layers)
    {
        var chance = new Variation(811);
        for (var x = -548f; x < 596f; x += chance.Range(9f, 16f))
        {
            var at = new Vector3(x, 0, chance.Range(-246f, -242f));
            var m = layers.At(at).Solid;
            Tree(m, at, chance, chance.Chance(0.5f));
        }
    }

    static void Tree(MeshBuilder m, Vector3 at, Variation chance, bool cypress)
    {
        var h = chance.Range(7f, 11f);
        m.Cylinder(at, 0.3f, 0.22f, h * (cypress ? 0.3f : 0.7f), 5, Palette.Wood.Walnut, bottomCap: false);
        var leaf = chance.Pick([Palette.Plants.Leaf, Palette.Plants.LeafLight, Palette.Land.Hill.Shade(0.8f)]);
        if (cypress)
        {
            m.Cylinder(at + new Vector3(0, h * 0.2f, 0), 1.3f, 0f, h, 6, leaf.Shade(0.8f), chance.Range(0f, 60f));
        }
        else
        {
            m.Cylinder(at + new Vector3(0, h * 0.62f, 0), 1.2f, 4f, 1.2f, 7, leaf, chance.Range(0f, 60f));
            m.Cylinder(at + new Vector3(0, (h * 0.62f) + 1.2f, 0), 4f, 2.2f, 1f, 7, leaf.Shade(1.08f), chance.Range(0f, 60f));
        }
    }

    /// <summary>The headland east of the last avenue: boulders and wind-bent pines on rough grass.</summary>
    static void Headland(CityLayers layers, List<WallBox> walls)
    {
        var chance = new Variation(3301);
        for (var z = -220f; z < 40f; z += chance.Range(14f, 24f))
        {
            var at = new Vector3(chance.Range(578f, 594f), 0, z);
            var m = layers.At(at).Solid;
            if (chance.Chance(0.5f))
            {
                var size = chance.Range(1.5f, 3.5f);
                m.Cylinder(at + new Vector3(0, -0.3f, 0), size, size * 0.4f, size * 0.9f, 5, Palette.Land.Rock, chance.Range(0f, 70f));
                walls.Add(new WallBox("Boulder", at, 0f, new Vector3(0, size * 0.4f, 0), new Vector3(size * 1.6f, size * 0.8f, size * 1.6f)));
            }
            else
            {
                Tree(m, at, chance, cypress: false);
            }
        }
    }

    /// <summary>A white tower banded red on a rock plinth at the head of the beach, with a lamp room that burns at night.</summary>
    static void Lighthouse(CityLayers layers, List<WallBox> walls)
    {
        var foot = Lantern with { Y = 0f };
        var b = layers.At(foot);
        var m = b.Solid;
        m.Cylinder(foot + new Vector3(0, -2f, 0), 7f, 5.5f, 3.2f, 9, Palette.Land.Rock, 20f, bottomCap: false);
        const float top = 24f;
        for (var i = 0; i < 4; i++)
        {
            var y0 = 1.2f + (i * (top - 1.2f) / 4f);
            var y1 = 1.2f + ((i + 1) * (top - 1.2f) / 4f);
            var r0 = 3f - (i * 0.35f);
            m.Cylinder(foot + new Vector3(0, y0, 0), r0, r0 - 0.35f, y1 - y0, 12, i % 2 == 0 ? Palette.Trim.White : Palette.Docks.CraneRed, bottomCap: false, topCap: false);
        }

        m.Cylinder(foot + new Vector3(0, top, 0), 2.4f, 2.4f, 0.3f, 12, Palette.Metal.Iron);
        b.LampGlass.Cylinder(foot + new Vector3(0, top + 0.3f, 0), 1.3f, 1.3f, 2.2f, 8, Palette.Metal.LampGlow, topCap: false, bottomCap: false);
        m.Cylinder(foot + new Vector3(0, top + 2.5f, 0), 1.8f, 0f, 1.4f, 8, Palette.Docks.CraneRed);
        m.Block(new Vector3(foot.X - 0.6f, 1.2f, foot.Z - 3.1f), new Vector3(foot.X + 0.6f, 3.4f, foot.Z - 2.9f), Palette.Shutter.Teal, BoxFaces.Backward);
        walls.Add(new WallBox("Lighthouse", foot, 0f, new Vector3(0, 3f, 0), new Vector3(7f, 6f, 7f)));
    }
}
