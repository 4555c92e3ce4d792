/*
 * Draws the strip between the coast road and the sea, and puts up the boxes that stop people
 * there. Draw calls the parts from west to east and the quay wall last; each takes its meshes from
 * the layers by position and appends its boxes to the shared wall list. What is drawn and what
 * stops people are separate shapes, often simpler or taller in the walls, so a change to one
 * usually needs the other. Mast and wheel positions are also given out through MastLamps and
 * WheelRim, from the same constants the drawing uses.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// Between the coast road and the sea: the docks' quay with its cranes and container stacks, the marina's pontoons,
/// the waterfront promenade and the beach with its slipway, lifeguard tower and big wheel; and the quay wall itself.
/// </summary>
static class Waterfront
{
    const float QuayFront = TownGrid.Coast;
    /// <summary>
    /// The landward edge of the quay, from which the container rows and masts are measured.
    /// </summary>
    const float Apron = TownGrid.CoastRoad + TownGrid.HalfWidth;
    const float WallHeight = 6f;

    public static void Draw(CityLayers layers, List<WallBox> walls, List<Vector3> lamps)
    {
        Docks(layers, walls);
        Marina(layers, walls);
        Beach(layers, walls);
        QuayWalls(layers, walls);
    }

    static void Docks(CityLayers layers, List<WallBox> walls)
    {
        var chance = new Variation(77);
        for (var x = -530f; x < -150f; x += 34f)
        {
            // Leaves out one column, x = -258, whose stacks would be centred on -252. The lot of
            // Galvet's Office in TownPlan is centred on x = -250.
            if (MathF.Abs(x + 250f) < 20f)
                continue;

            // Stacks of containers in rows along the quay, two or three high.
            for (var row = 0; row < 2; row++)
            {
                var at = new Vector3(x + 6f, 0, Apron + 8f + (row * 7f));
                var m = layers.At(at).Solid;
                var high = chance.Range(1, 4);
                for (var level = 0; level < high; level++)
                    for (var i = 0; i < 2; i++)
                        Container(m, at + new Vector3(0, level * 2.6f, i * 2.5f), chance.Pick(Palette.Docks.Containers));
                // One box for the whole stack: two containers side by side, 2.5 m apart and 2.4 m
                // wide, fit into its 5 m with the centre shifted by 1.25. Three high, it is 7.8 m
                // tall with its centre at 3.9.
                walls.Add(new WallBox("Containers", at, 0f, new Vector3(0, high * 1.3f, 1.25f), new Vector3(12.2f, high * 2.6f, 5f)));
            }
        }

        // Set 6 m back so that the legs, 5 m either side of the centre, stand on the two rails
        // that QuayMarks draws 11 m and 1 m from the edge.
        foreach (var x in (ReadOnlySpan<float>)[-470f, -390f, -300f, -190f])
            Crane(layers, walls, new Vector3(x, 0, QuayFront - 6f));
        QuayMarks(layers);
        Ship(layers, walls, new Vector3(-400f, 0, QuayFront + 11f));
        // The mast takes X and Z from its lamp and only drops the height, so light and mast cannot
        // drift apart.
        foreach (var lamp in MastLamps)
            Mast(layers, walls, lamp with { Y = 0f });
    }

    static readonly float[] MastX = [-510f, -430f, -345f, -245f, -170f];

    /// <summary>The lamp heads of the container yard's floodlight masts.</summary>
    public static IEnumerable<Vector3> MastLamps => MastX.Select(x => new Vector3(x, MastHeight - 0.3f, Apron + 3f));

    /// <summary>The big wheel's stand and the ends of its spokes, where the gondolas hang.</summary>
    static readonly Vector3 WheelFoot = new(390f, 0, 84f);
    /// <summary>
    /// Shared by Wheel and WheelRim, so that the points given out match the wheel as drawn.
    /// </summary>
    const float WheelRadius = 16f;
    const int WheelSpokes = 16;
    const float MastHeight = 22f;

    /// <summary>
    /// The hub is 19 m up, radius plus 3, so the rim clears the ground by 3 m. Spoke 0 ends at
    /// (406, 19, 84) and spoke 4 at the top, (390, 35, 84). Wheel repeats this sum for its own
    /// spokes; change both together.
    /// </summary>
    public static IEnumerable<Vector3> WheelRim =>
        Enumerable.Range(0, WheelSpokes).Select(i => WheelFoot + new Vector3(MathF.Cos(i * MathF.PI * 2f / WheelSpokes) * WheelRadius, WheelRadius + 3f + (MathF.Sin(i * MathF.PI * 2f / WheelSpokes) * WheelRadius), 0));

    /// <summary>The crane rails the length of the working quay and a yellow line a step back from its edge.</summary>
    static void QuayMarks(CityLayers layers)
    {
        // Laid in 40 m pieces, each in the layer of its own middle. The last starts at -180 and is
        // cut to 20 m by the limit at -160.
        for (var x = -540f; x < -160f; x += 40f)
        {
            var x1 = MathF.Min(-160f, x + 40f);
            var m = layers.At(new Vector3((x + x1) * 0.5f, 0, QuayFront - 6f)).Solid;
            // These offsets are the crane's leg positions; the strips lie 2 cm above the ground.
            foreach (var z in (ReadOnlySpan<float>)[QuayFront - 11f, QuayFront - 1f])
                m.Ground(x, z - 0.15f, x1, z + 0.15f, 0.02f, Palette.Metal.Steel);
            m.Ground(x, QuayFront - 2.2f, x1, QuayFront - 1.9f, 0.02f, Palette.Industry.Hazard);
        }
    }

    /// <summary>A tall floodlight mast of the container yard, its lamps glowing after dark.</summary>
    static void Mast(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        var b = layers.At(at);
        b.Solid.Cylinder(at, 0.35f, 0.22f, MastHeight, 6, Palette.Metal.Steel.Shade(0.85f), bottomCap: false);
        b.Solid.Box(at + new Vector3(0, MastHeight + 0.2f, 0), new Vector3(3.4f, 0.4f, 1.2f), Palette.Metal.Iron, BoxFaces.All);
        // Only the underside is drawn, as the head above covers the top. It sits between 21.9 and
        // 22 m, just over the lamp point at 21.7.
        b.LampGlass.Box(at + new Vector3(0, MastHeight - 0.05f, 0), new Vector3(3f, 0.1f, 1f), Palette.Metal.LampGlow, BoxFaces.Bottom);
        // Only the foot of the mast gets a box, 3 m high, which is enough to stop a walker.
        walls.Add(new WallBox("Mast", at, 0f, new Vector3(0, 1.5f, 0), new Vector3(0.8f, 3f, 0.8f)));
    }

    /// <summary>
    /// A coaster at the quay, bows to the west: a dark hull with a red boot-top, containers stacked on its deck, the
    /// white bridge house aft and a funnel in the shipping line's colours.
    /// </summary>
    static void Ship(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        const float length = 84f;
        const float beam = 14f;
        var sea = StreetBlock.SeaLevel;
        var b = layers.At(at);
        var m = b.Solid;
        var deck = 4.2f;

        // The hull as a plan outline, pointed at the bow, raised from below the water to the deck.
        Vector2[] plan = [new(-length * 0.5f, 0), new((-length * 0.5f) + 12f, -beam * 0.5f), new(length * 0.5f, -beam * 0.5f), new(length * 0.5f, beam * 0.5f), new((-length * 0.5f) + 12f, beam * 0.5f)];
        // Tips the flat outline over so that its extrusion points up. The outline's Y becomes -Z,
        // which makes no difference here because the hull is the same on both sides.
        var flip = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f);
        using (m.Push(flip * Matrix4x4.CreateTranslation(at + new Vector3(0, sea - 3f, 0))))
            m.ExtrudedOutline(plan, 2.6f, Palette.Docks.CraneRed, OutlineCaps.None);
        // The dark part starts where the red one ends, 0.4 m under the sea, and its height is
        // chosen to finish exactly at the deck whatever the sea level.
        using (m.Push(flip * Matrix4x4.CreateTranslation(at + new Vector3(0, sea - 0.4f, 0))))
            m.ExtrudedOutline(plan, deck - sea + 0.4f, Palette.Sign.Navy);
        var chance = new Variation(404);
        // Four columns, at -26, -13.4, -0.8 and 11.8 before the 6 m shift to a container's middle.
        // The last ends at 23.8, short of the bridge house, which begins at 28.5. The limit of 4.6
        // on z lets the row at 4.5 in.
        for (var x = -length * 0.5f + 16f; x < (length * 0.5f) - 22f; x += 12.6f)
            for (var z = -4.5f; z <= 4.6f; z += 3f)
                for (var level = 0; level < chance.Range(1, 4); level++)
                    Container(m, at + new Vector3(x + 6f, deck + (level * 2.6f), z), chance.Pick(Palette.Docks.Containers));
        var house = at + new Vector3((length * 0.5f) - 9f, deck, 0);
        m.Box(house + new Vector3(0, 5f, 0), new Vector3(9f, 10f, beam - 2f), Palette.Trim.White, BoxFaces.All & ~BoxFaces.Bottom);
        m.Box(house + new Vector3(0, 10.6f, 0), new Vector3(10f, 1.2f, beam), Palette.Trim.White, BoxFaces.All);
        b.Windows.Box(house + new Vector3(-4.55f, 10.6f, 0), new Vector3(0.1f, 0.8f, beam - 1f), Palette.Glass.Day, BoxFaces.Left);
        // Three bands, at 2.5, 5 and 7.5 m. The house is 9 m long, so its forward face is at -4.5
        // and these thin panes stand just proud of it.
        for (var y = 2.5f; y < 9f; y += 2.5f)
            b.Windows.Box(house + new Vector3(-4.55f, y, 0), new Vector3(0.1f, 0.7f, beam - 4f), Palette.Glass.Day, BoxFaces.Left);
        m.Cylinder(house + new Vector3(3f, 11.2f, 0), 1.6f, 1.4f, 5f, 8, Palette.Docks.CraneYellow);
        m.Cylinder(house + new Vector3(3f, 16.2f, 0), 1.4f, 1.4f, 1f, 8, Palette.Sign.Black);
        // A plain block over the full length and beam, so it also fills the corners beside the
        // pointed bow.
        walls.Add(new WallBox("Coaster", at, 0f, new Vector3(0, sea, 0), new Vector3(length, 14f, beam)));
    }

    /// <summary>
    /// The position is the middle of the container's foot, so stacks are built by raising it 2.6 m
    /// a level. The body is 2.55 m high, which leaves a thin seam between levels.
    /// </summary>
    static void Container(MeshBuilder m, Vector3 at, Colour colour)
    {
        m.Box(at + new Vector3(0, 1.3f, 0), new Vector3(12f, 2.55f, 2.4f), colour, BoxFaces.All & ~BoxFaces.Bottom);
        // Eleven ribs from -5.5 to 5.5; the limit of 5.6 keeps the last one in despite rounding.
        // They are 0.1 m deeper than the body and so stand 5 cm out on each long side, where alone
        // they are drawn.
        for (var x = -5.5f; x <= 5.6f; x += 1.1f)
            m.Box(at + new Vector3(x, 1.3f, 0), new Vector3(0.12f, 2.4f, 2.5f), colour.Shade(0.8f), BoxFaces.Backward | BoxFaces.Forward);
    }

    /// <summary>A quayside gantry crane: four legs on rails, a bridge and a boom over the water, a cab and warning paint.</summary>
    static void Crane(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        var m = layers.At(at).Solid;
        var paint = Palette.Docks.CraneYellow;
        foreach (var (x, z) in new[] { (-6f, -5f), (6f, -5f), (-6f, 5f), (6f, 5f) })
        {
            m.Box(at + new Vector3(x, 13f, z), new Vector3(1f, 26f, 1f), paint, BoxFaces.All & ~BoxFaces.Bottom);
            // One box for each leg instead of one for the crane, so that people can walk between
            // the legs.
            walls.Add(new WallBox("Crane leg", at + new Vector3(x, 0, z), 0f, new Vector3(0, 2f, 0), new Vector3(1.2f, 4f, 1.2f)));
        }

        m.Box(at + new Vector3(0, 26.5f, 0), new Vector3(14f, 2f, 12f), paint, BoxFaces.All);
        // Reaches from 11 m behind the crane's centre to 35 m in front. With the crane 6 m back
        // from the edge, that is 29 m out over the water, beyond the far side of the ship at 18 m.
        m.Box(at + new Vector3(0, 28f, 12f), new Vector3(3f, 1.6f, 46f), paint, BoxFaces.All);
        m.Box(at + new Vector3(0, 28f, -10f), new Vector3(3f, 1.6f, 10f), paint, BoxFaces.All);
        m.Box(at + new Vector3(0, 27f, -14f), new Vector3(4f, 3f, 3f), Palette.Industry.Concrete, BoxFaces.All);
        m.Box(at + new Vector3(2.2f, 24.5f, 4f), new Vector3(2.4f, 2.4f, 2.4f), Palette.Docks.CraneRed, BoxFaces.All);
        // The cable hangs from 27 m down to 13 m, just above the red block at its end; moving the
        // block means changing its length and middle too.
        m.Box(at + new Vector3(0, 20f, 28f), new Vector3(0.1f, 14f, 0.1f), Palette.Metal.Iron, BoxFaces.All);
        m.Box(at + new Vector3(0, 12.6f, 28f), new Vector3(2.4f, 0.6f, 2.4f), Palette.Docks.CraneRed, BoxFaces.All);
        m.Box(at + new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.1f, 16f), Palette.Metal.Steel, BoxFaces.Top);
    }

    static void Marina(CityLayers layers, List<WallBox> walls)
    {
        var m = layers.At(new Vector3(70f, 0, 115f)).Solid;
        var y = StreetBlock.SeaLevel;

        // The pontoons float at ground height so that they are walked like any pavement.
        (Vector2 Min, Vector2 Max)[] decks = [(new(66f, QuayFront - 1f), new(74f, 128f)), (new(44f, 110f), new(96f, 114f)), (new(44f, 124f), new(96f, 128f))];
        foreach (var (min, max) in decks)
        {
            // Half a metre thick with its middle at -0.25, so the top is level with the ground.
            m.Box(new Vector3((min.X + max.X) * 0.5f, -0.25f, (min.Y + max.Y) * 0.5f), new Vector3(max.X - min.X, 0.5f, max.Y - min.Y), Palette.Wood.Oak, BoxFaces.All & ~BoxFaces.Bottom);
            for (var x = min.X + 0.5f; x < max.X; x += 6f)
                m.Cylinder(new Vector3(x, y - 1f, min.Y), 0.2f, 0.2f, 2.4f, 6, Palette.Wood.Walnut);
            // Deeper than the deck as drawn but with its top also at 0, which is what WalkableMap
            // takes for floor. The first deck starts a metre inside the quay front, so that deck
            // and quay overlap without a break.
            walls.Add(new WallBox("Pontoon", Vector3.Zero, 0f, new Vector3((min.X + max.X) * 0.5f, -0.5f, (min.Y + max.Y) * 0.5f), new Vector3(max.X - min.X, 1f, max.Y - min.Y)));
        }

        // Low rails along the pontoons' edges keep walkers out of the water; they open where one pontoon meets another.
        (float X0, float X1, float Z0, float Z1)[] rails =
        [
            (65.8f, 66f, QuayFront, 110f), (74f, 74.2f, QuayFront, 110f), (65.8f, 66f, 114f, 124f), (74f, 74.2f, 114f, 124f),
            (44f, 66f, 109.8f, 110f), (74f, 96f, 109.8f, 110f), (44f, 66f, 114f, 114.2f), (74f, 96f, 114f, 114.2f),
            (44f, 66f, 123.8f, 124f), (74f, 96f, 123.8f, 124f), (44f, 96f, 128f, 128.2f),
            (43.8f, 44f, 110f, 114f), (96f, 96.2f, 110f, 114f), (43.8f, 44f, 124f, 128f), (96f, 96.2f, 124f, 128f),
        ];
        foreach (var (x0, x1, z0, z1) in rails)
        {
            var centre = new Vector3((x0 + x1) * 0.5f, 0.5f, (z0 + z1) * 0.5f);
            // A metre high, so it counts as an obstacle for WalkableMap. The rails stand just
            // outside the decks; with the walker's radius of 0.3 taken off each side, a 4 m
            // pontoon keeps 3.4 m to walk on. The steel bar drawn below sits near the top of this
            // box.
            walls.Add(new WallBox("Pontoon rail", Vector3.Zero, 0f, centre, new Vector3(x1 - x0, 1f, z1 - z0)));
            m.Box(centre + new Vector3(0, 0.45f, 0), new Vector3(x1 - x0, 0.06f, z1 - z0), Palette.Metal.Steel, BoxFaces.All);
        }

    }

    static void Beach(CityLayers layers, List<WallBox> walls)
    {
        // Four strips of 65 m, starting at 340, 405, 470 and 535 and ending at 600, each drawn
        // into its own layer. The first begins where the quay wall stops.
        for (var x = 340f; x < 600f; x += 65f)
        {
            var m = layers.At(new Vector3(x + 32f, 0, 90f)).Solid;
            var y = StreetBlock.SeaLevel;

            // The sand runs level to the water's edge and on down beneath it.
            m.Face([new(x, -0.02f, QuayFront), new(x, y - 1.2f, 118f), new(x + 65f, y - 1.2f, 118f), new(x + 65f, -0.02f, QuayFront)], Palette.Beach.WetSand);
            for (var i = 0; i < 3; i++)
            {
                var at = new Vector3(x + 10f + (i * 20f), 0, 72f + ((i % 2) * 10f));
                // The pushed origin lasts for the palm only; the umbrella below is placed in world
                // coordinates.
                using (m.Push(at))
                    TownFurniture.Palm(m, (int)at.X);
                walls.Add(new WallBox("Palm", at, 0f, new Vector3(0, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f)));
                var umbrella = at + new Vector3(6f, 0, 6f);
                m.Cylinder(umbrella, 0.05f, 0.05f, 2.2f, 4, Palette.Metal.Steel);
                m.Cylinder(umbrella + new Vector3(0, 2.2f, 0), 1.6f, 0.05f, 0.5f, 8, chance(i, x) ? Palette.Awning.Red : Palette.Awning.Blue);
            }
        }

        var tower = new Vector3(450f, 0, 80f);
        var t = layers.At(tower).Solid;
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            t.Box(tower + new Vector3(dx, 1.5f, dz), new Vector3(0.2f, 3f, 0.2f), Palette.Trim.White, BoxFaces.All);
        t.Box(tower + new Vector3(0, 3.6f, 0), new Vector3(2.6f, 1.4f, 2.6f), Palette.Awning.Red, BoxFaces.All);
        t.Box(tower + new Vector3(0, 4.5f, 0), new Vector3(3.2f, 0.2f, 3.2f), Palette.Trim.White, BoxFaces.All);
        // One block closes the whole space between the legs, so nobody walks under the cabin.
        walls.Add(new WallBox("Lifeguard tower", tower, 0f, new Vector3(0, 1.5f, 0), new Vector3(2.4f, 3f, 2.4f)));

        // The slipway for the raft: planks down into the water.
        var slip = TownPlan.RaftLaunch.Position;
        var s = layers.At(slip).Solid;
        // The planks fall from 3 cm above the ground, 3 m before the launch point, to 0.6 m under
        // the sea 12 m past it. They follow TownPlan.RaftLaunch, as the Beach place does, so
        // moving that spot moves all of them.
        s.Face([slip + new Vector3(-2f, 0.03f, -3f), slip + new Vector3(-2f, StreetBlock.SeaLevel - 0.6f, 12f), slip + new Vector3(2f, StreetBlock.SeaLevel - 0.6f, 12f), slip + new Vector3(2f, 0.03f, -3f)], Palette.Wood.Oak);
        s.Box(slip + new Vector3(0, 0.3f, -1f), new Vector3(2f, 0.4f, 3.2f), Palette.Awning.Orange, BoxFaces.All & ~BoxFaces.Bottom);

        Wheel(layers, walls, WheelFoot);
    }

    /// <summary>
    /// No draw at all but a fixed pattern: true when strip number plus index is even. Strip 340
    /// gives 5 and so blue, red, blue; strip 405 gives 6 and so red, blue, red, which keeps the
    /// colours alternating across the join.
    /// </summary>
    static bool chance(int i, float x) => ((int)x / 65 + i) % 2 == 0;

    /// <summary>The big wheel on the beach, seen from all over town: a rim of spokes on an A-frame, with gondolas.</summary>
    static void Wheel(CityLayers layers, List<WallBox> walls, Vector3 at)
    {
        var m = layers.At(at).Solid;
        const float radius = WheelRadius;
        var hub = at + new Vector3(0, radius + 3f, 0);
        foreach (var z in (ReadOnlySpan<float>)[-1.5f, 1.5f])
        {
            // Two legs lean in from 7 m either side to the hub, once in front of the wheel and
            // once behind, 3 m apart, so that the spokes stand between the frames.
            foreach (var x in (ReadOnlySpan<float>)[-7f, 7f])
                m.Loft([new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0.3f, 0.3f), new(-0.3f, 0.3f)], [at + new Vector3(x, 0, z), hub + new Vector3(0, 0, z)], Palette.Trim.White);
        }

        const int spokes = WheelSpokes;
        for (var i = 0; i < spokes; i++)
        {
            var a = i * MathF.PI * 2f / spokes;
            // The angle of the next spoke, used for the piece of rim between the two. For the last
            // spoke it is a full turn, which closes the ring.
            var b = (i + 1) * MathF.PI * 2f / spokes;
            var p = hub + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            var q = hub + new Vector3(MathF.Cos(b) * radius, MathF.Sin(b) * radius, 0);
            m.Loft([new(-0.15f, -0.15f), new(0.15f, -0.15f), new(0.15f, 0.15f), new(-0.15f, 0.15f)], [hub, p], Palette.Metal.Steel);
            m.Loft([new(-0.25f, -0.25f), new(0.25f, -0.25f), new(0.25f, 0.25f), new(-0.25f, 0.25f)], [p, q], Palette.Trim.White);
            // The gondola's middle hangs 1.2 m below the spoke's end. At the lowest spoke, 3 m up,
            // that leaves its floor 1 m above the ground.
            m.Box(p + new Vector3(0, -1.2f, 0), new Vector3(1.6f, 1.6f, 1.6f), Palette.Awning.All[i % Palette.Awning.All.Count], BoxFaces.All);
        }

        // Covers the feet of both frames and the space under the lowest gondola, which hangs low
        // enough to hit a walker.
        walls.Add(new WallBox("Big wheel", at, 0f, new Vector3(0, 1.5f, 0), new Vector3(16f, 3f, 4f)));
    }

    /// <summary>The quay wall along the coast, with the marina's gap where the pontoon meets it; the beach runs open into the sea.</summary>
    static void QuayWalls(CityLayers layers, List<WallBox> walls)
    {
        (float From, float To)[] runs = [(-600f, -9.7f), (9.7f, 66f), (74f, 340f)];
        // The gap from 66 to 74 is the width of the marina's first deck, so the two must change
        // together. The one from -9.7 to 9.7 lies across the line of Harbour Street, and past 340
        // the beach begins.
        foreach (var (from, to) in runs)
        {
            // Stands 6 m high from the ground, while the stone drawn below rises only 0.1 m above
            // it: the view of the sea stays open but nobody gets over.
            walls.Add(new WallBox("Quay wall", Vector3.Zero, 0f, new Vector3((from + to) * 0.5f, WallHeight * 0.5f, QuayFront + 0.6f), new Vector3(to - from, WallHeight, 1.2f)));
            var m = layers.At(new Vector3((from + to) * 0.5f, 0, QuayFront)).Solid;
            // Drawn in pieces of at most 50 m, the last cut to the end of the run. A full piece
            // has four bollards, at 4, 16, 28 and 40 m, and the count starts again with each
            // piece.
            for (var x = from; x < to; x += 50f)
            {
                var x1 = Math.Min(to, x + 50f);
                m.Box(new Vector3((x + x1) * 0.5f, -0.8f, QuayFront + 0.4f), new Vector3(x1 - x, 1.8f, 0.8f), Palette.Trim.Stone, BoxFaces.All & ~BoxFaces.Bottom);
                for (var b = x + 4f; b < x1; b += 12f)
                    m.Cylinder(new Vector3(b, 0, QuayFront - 0.6f), 0.25f, 0.2f, 0.6f, 6, Palette.Metal.Iron);
            }
        }

    }
}
