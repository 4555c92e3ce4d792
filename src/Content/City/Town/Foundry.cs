using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The ironworks that gives the Foundry Quarter its name, on the strip between Foundry Lane and the western hills:
/// a casting hall under a lantern roof, a blast furnace with its hoist, three tall stacks seen from all over town,
/// a gas holder in its frame, ore heaps and a fence along the lane. Nobody gets in; the smoke rises from the stacks.
/// </summary>
static class Foundry
{
    public const float Lane = -554f;
    const float Back = -598f;
    const float StackHeight = 48f;
    const float FenceHeight = 2.4f;

    /// <summary>The gateway in the fence, opposite the end of Chandlers Street, and half its width.</summary>
    public const float GateZ = -39f;
    public const float GateHalf = 4f;

    /// <summary>The tops of the stacks, where the smoke comes out.</summary>
    public static readonly Vector3[] StackTops = [new(-580f, StackHeight, -44f), new(-580f, StackHeight, -26f), new(-580f, StackHeight, -8f)];

    public static void Draw(CityLayers layers, List<WallBox> walls)
    {
        CastingHall(layers, walls, new Vector2(-120f, -58f));
        foreach (var top in StackTops)
            Stack(layers, walls, top);
        Furnace(layers, walls, new Vector3(-577f, 0, -168f));
        GasHolder(layers, walls, new Vector3(-577f, 0, 20f));
        Heaps(layers, walls);
        Fence(layers, walls);
    }

    static void CastingHall(CityLayers layers, List<WallBox> walls, Vector2 span)
    {
        var (z0, z1) = (span.X, span.Y);
        var (x0, x1) = (Back + 4f, Lane - 4f);
        const float h = 15f;
        var b = layers.At(new Vector3((x0 + x1) * 0.5f, 0, (z0 + z1) * 0.5f));
        var m = b.Solid;
        var brick = Palette.Industry.Brick;
        m.Box(new Vector3((x0 + x1) * 0.5f, h * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, h, z1 - z0), brick, BoxFaces.All & ~BoxFaces.Bottom);

        // Pilasters down the long front every bay, and tall arched windows between them, some lit at night.
        for (var z = z0 + 3f; z < z1 - 2f; z += 6f)
        {
            m.Box(new Vector3(x1 + 0.2f, h * 0.5f, z), new Vector3(0.4f, h, 0.8f), Palette.Industry.BrickDark, BoxFaces.All & ~BoxFaces.Bottom);
            var glass = (int)z % 3 == 0 ? b.Windows : m;
            glass.Box(new Vector3(x1 + 0.05f, 8f, z + 3f), new Vector3(0.1f, 7f, 2.6f), Palette.Glass.Day, BoxFaces.Right);
        }

        // The lantern roof: a long pitched ridge over the middle with its own louvres, and the gable ends.
        var ridge = new Vector2[] { new(x0 - 0.5f, h), new((x0 + x1) * 0.5f, h + 6f), new(x1 + 0.5f, h) };
        using (m.Push(new Vector3(0, 0, z0 - 0.5f)))
            m.ExtrudedOutline(ridge, z1 - z0 + 1f, Palette.Industry.Corrugated);
        m.Box(new Vector3((x0 + x1) * 0.5f, h + 6.8f, (z0 + z1) * 0.5f), new Vector3(6f, 1.6f, z1 - z0 - 8f), Palette.Industry.CorrugatedGreen, BoxFaces.All & ~BoxFaces.Bottom);
        m.Box(new Vector3(x1 + 0.3f, 3f, (z0 + z1) * 0.5f), new Vector3(0.4f, 6f, 9f), Palette.Industry.Hazard, BoxFaces.Right);
        using (b.Push(new Vector3(x1 + 0.5f, h - 2.4f, (z0 + z1) * 0.5f), 270f))
            SignFont.Write(b.Solid, "IRONWORKS", Vector3.Zero, 2.2f, 0.15f, Palette.Sign.Cream);
        walls.Add(new WallBox("Casting hall", Vector3.Zero, 0f, new Vector3((x0 + x1) * 0.5f, h * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, h, z1 - z0)));
    }

    /// <summary>A tapering brick stack with dark bands and a blackened crown.</summary>
    static void Stack(CityLayers layers, List<WallBox> walls, Vector3 top)
    {
        var foot = top with { Y = 0f };
        var m = layers.At(foot).Solid;
        m.Box(foot + new Vector3(0, 2f, 0), new Vector3(6f, 4f, 6f), Palette.Industry.Concrete, BoxFaces.All & ~BoxFaces.Bottom);
        m.Cylinder(foot + new Vector3(0, 4f, 0), 2.4f, 1.5f, top.Y - 4f, 10, Palette.Industry.Brick, bottomCap: false);
        for (var y = 12f; y < top.Y - 4f; y += 11f)
        {
            var r = 2.4f - ((y - 4f) / (top.Y - 4f) * 0.9f);
            m.Cylinder(foot + new Vector3(0, y, 0), r + 0.12f, r + 0.1f, 0.7f, 10, Palette.Industry.BrickDark);
        }

        m.Cylinder(foot + new Vector3(0, top.Y - 2f, 0), 1.7f, 1.7f, 2f, 10, Palette.Sign.Black, topCap: false);
        walls.Add(new WallBox("Stack", foot, 0f, new Vector3(0, 2f, 0), new Vector3(6f, 4f, 6f)));
    }

    /// <summary>The blast furnace: a riveted shell on a base, the inclined hoist that feeds its top, and the hot stoves beside it.</summary>
    static void Furnace(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        var b = layers.At(at);
        var m = b.Solid;
        m.Box(at + new Vector3(0, 3f, 0), new Vector3(16f, 6f, 16f), Palette.Industry.Concrete, BoxFaces.All & ~BoxFaces.Bottom);
        using (m.Push(at))
            m.Lathe([new(5.5f, 6f), new(7f, 14f), new(6f, 24f), new(3.5f, 30f), new(3.5f, 34f)], 12, Palette.Industry.Rust);
        m.Box(at + new Vector3(0, 35f, 0), new Vector3(8f, 2f, 8f), Palette.Metal.Iron, BoxFaces.All);
        m.Loft([new(-1.2f, -0.6f), new(1.2f, -0.6f), new(1.2f, 0.6f), new(-1.2f, 0.6f)], [at + new Vector3(14f, 0.6f, 14f), at + new Vector3(2f, 34f, 2f)], Palette.Industry.Hazard);
        foreach (var dz in (ReadOnlySpan<float>)[-14f, 14f])
        {
            var stove = at + new Vector3(-4f, 0, dz);
            m.Cylinder(stove, 4f, 4f, 26f, 10, Palette.Industry.Corrugated, bottomCap: false);
            m.Cylinder(stove + new Vector3(0, 26f, 0), 4f, 0f, 3f, 10, Palette.Industry.Corrugated);
            walls.Add(new WallBox("Stove", stove, 0f, new Vector3(0, 3f, 0), new Vector3(8f, 6f, 8f)));
        }

        // The tap hole glows where the iron runs out, day and night.
        b.LampGlass.Box(at + new Vector3(8.05f, 2.4f, 0), new Vector3(0.1f, 1.8f, 2.4f), Palette.Neon.Yellow, BoxFaces.Right);
        walls.Add(new WallBox("Blast furnace", at, 0f, new Vector3(0, 3f, 0), new Vector3(16f, 6f, 16f)));
    }

    /// <summary>A gas holder: a grey drum inside a ring of lattice columns tied by two girders.</summary>
    static void GasHolder(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        var m = layers.At(at).Solid;
        const float r = 13f;
        m.Cylinder(at, r - 1.5f, r - 1.5f, 22f, 16, Palette.Industry.CorrugatedGreen, bottomCap: false);
        m.Cylinder(at + new Vector3(0, 22f, 0), r - 1.5f, r - 4f, 1.6f, 16, Palette.Industry.CorrugatedGreen);
        const int columns = 10;
        for (var i = 0; i < columns; i++)
        {
            var a = i * MathF.PI * 2f / columns;
            var p = at + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            m.Box(p + new Vector3(0, 14f, 0), new Vector3(0.8f, 28f, 0.8f), Palette.Docks.CraneRed, BoxFaces.All & ~BoxFaces.Bottom);
        }

        foreach (var y in (ReadOnlySpan<float>)[13f, 27.5f])
            m.Cylinder(at + new Vector3(0, y, 0), r + 0.4f, r + 0.4f, 0.5f, columns, Palette.Docks.CraneRed);
        walls.Add(new WallBox("Gas holder", at, 0f, new Vector3(0, 5f, 0), new Vector3(2f * r, 10f, 2f * r)));
    }

    /// <summary>Heaps of ore and coke by the furnace, and a line of rail wagons waiting to be emptied.</summary>
    static void Heaps(CityLayers layers, List<WallBox> walls)
    {
        foreach (var (x, z, size, colour) in new[] { (-585f, -200f, 9f, Palette.Industry.Rust), (-568f, -198f, 7f, Palette.Sign.Black), (-588f, -140f, 6f, Palette.Industry.Rust) })
        {
            var at = new Vector3(x, 0, z);
            layers.At(at).Solid.Cylinder(at, size, 0f, size * 0.7f, 7, colour, turnDegrees: x);
            walls.Add(new WallBox("Heap", at, 0f, new Vector3(0, 1.5f, 0), new Vector3(size * 1.4f, 3f, size * 1.4f)));
        }

        for (var z = -36f; z < -4f; z += 11f)
        {
            var at = new Vector3(-565f, 0, z);
            var m = layers.At(at).Solid;
            m.Box(at + new Vector3(0, 1.9f, 0), new Vector3(3f, 2.2f, 9.5f), Palette.Industry.Rust, BoxFaces.All & ~BoxFaces.Bottom);
            m.Box(at + new Vector3(0, 0.5f, 0), new Vector3(2.2f, 0.6f, 10f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
            walls.Add(new WallBox("Wagon", at, 0f, new Vector3(0, 1.5f, 0), new Vector3(3f, 3f, 10f)));
        }

        var rail = layers.At(new Vector3(-565f, 0, -20f)).Solid;
        foreach (var dx in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            rail.Ground(-565f + dx - 0.06f, -45f, -565f + dx + 0.06f, 6f, 0.03f, Palette.Metal.Steel);
    }

    /// <summary>
    /// A fence of posts and mesh along Foundry Lane, from the southern hills to the coast road, broken only by the
    /// gateway that faces Chandlers Street.
    /// </summary>
    static void Fence(CityLayers layers, List<WallBox> walls)
    {
        foreach (var (from, to) in new[] { (-246f, GateZ - GateHalf), (GateZ + GateHalf, 40f) })
        {
            FenceRun(layers, from, to);
            walls.Add(new WallBox("Foundry fence", Vector3.Zero, 0f, new Vector3(Lane, FenceHeight * 0.5f, (from + to) * 0.5f), new Vector3(0.3f, FenceHeight, to - from)));
        }

        // The gateposts the leaves hang from.
        var m = layers.At(new Vector3(Lane, 0, GateZ)).Solid;
        foreach (var z in (ReadOnlySpan<float>)[GateZ - GateHalf - 0.2f, GateZ + GateHalf + 0.2f])
            m.Box(new Vector3(Lane, 1.5f, z), new Vector3(0.4f, 3f, 0.4f), Palette.Industry.BrickDark, BoxFaces.All & ~BoxFaces.Bottom);
    }

    static void FenceRun(CityLayers layers, float from, float to)
    {
        for (var z = from; z < to; z += 20f)
        {
            var z1 = MathF.Min(to, z + 20f);
            var m = layers.At(new Vector3(Lane, 0, (z + z1) * 0.5f)).Solid;
            m.Box(new Vector3(Lane, FenceHeight * 0.5f, (z + z1) * 0.5f), new Vector3(0.04f, FenceHeight, z1 - z), Palette.Metal.Steel.Shade(0.8f), BoxFaces.Left | BoxFaces.Right);
            for (var p = z; p < z1; p += 4f)
                m.Box(new Vector3(Lane, FenceHeight * 0.5f, p), new Vector3(0.12f, FenceHeight, 0.12f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
            m.Box(new Vector3(Lane, FenceHeight, (z + z1) * 0.5f), new Vector3(0.08f, 0.08f, z1 - z), Palette.Metal.Iron, BoxFaces.All);
        }
    }
}
