/*
 * Stands lamps, trees, cash machines and the park in the chunk meshes, and adds WallBox entries
 * for them to the shared walls list. Streets takes each road segment in turn, lamps before trees,
 * because the trees check the shared lamps list to keep clear of them. Places does the cash
 * machines and then the park. Both lists come from the caller and are only added to, so running a
 * method twice on the same lists doubles its entries.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>Lamps along every kerb, trees where the quarter has them, cash machines in their fronts, and the park.</summary>
sealed class TownFurniture(CityLayers layers, List<WallBox> walls, List<Vector3> lamps)
{
    /// <summary>Lamps and trees stand this far from the kerb, between the kerb and the walkers.</summary>
    const float LampSetBack = 0.8f;
    const float TreeSetBack = 1.3f;

    public void Streets(CityPlan plan, float lampSpacing, float treeSpacing)
    {
        var roads = plan.Roads;
        foreach (var s in roads.Segments)
        {
            var district = TownDistricts.At((roads.Start(s) + roads.End(s)) * 0.5f).Name;
            var d = roads.Direction(s);
            var r = roads.Right(s);
            var length = roads.Length(s);
            var k = TownGrid.Kerb;
            for (var t = 14f; t < length - 12f; t += lampSpacing)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Lamps on the left are shifted half a spacing so that the two kerbs
                    // alternate. The loop bound limits only the unshifted t, hence the test below:
                    // on a 100 m road with a spacing of 30, the left lamp for t = 74 would stand
                    // at 89, past the limit of 88, and is dropped.
                    var at = roads.Start(s) + (d * (t + (side > 0 ? 0 : lampSpacing * 0.5f))) + (r * side * (k + LampSetBack));
                    if (Vector2.Distance(at, roads.Start(s)) > length - 12f)
                        continue;
                    // The negated side points back across the kerb, so the arms on both sides
                    // reach over the carriageway.
                    Lamp(Ground(at), ArmYaw(-r * side));
                }
            }

            if (district is TownDistricts.Industrial or TownDistricts.Docks)
                continue;
            for (var t = 22f; t < length - 20f; t += treeSpacing)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var at = roads.Start(s) + (d * (t + (side > 0 ? treeSpacing * 0.5f : 0))) + (r * side * (k + TreeSetBack));
                    // The list holds the bulbs, not the feet of the posts, so the 4 m is measured
                    // on the ground from the bulb. Lamps of segments already done count too, which
                    // matters near corners.
                    if (lamps.Any(l => Vector2.Distance(new(l.X, l.Z), at) < 4f))
                        continue;
                    var position = Ground(at);
                    var brushes = layers.At(position);
                    using (brushes.Push(position))
                    {
                        if (district == TownDistricts.Beach)
                            Palm(brushes.Solid, (int)(t + side));
                        else
                            StreetFurniture.Tree(brushes.Solid, (int)(at.X + at.Y));
                    }

                    walls.Add(new WallBox("Tree", position, 0f, new Vector3(0, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f)));
                }
            }
        }
    }

    public void Places(CityPlan plan)
    {
        foreach (var place in plan.Places.Where(p => p.Kind == PlaceKind.CashMachine))
        {
            var facing = Vector3.Transform(Vector3.UnitZ, Engine.Maths.Rotation.Yaw(place.Yaw));
            // The machine's front is its local -z, so a move of 1.05 m along +z leaves the screen
            // looking back at the door point from about 0.8 m away.
            var at = place.Door + (facing * 1.05f);
            var brushes = layers.At(at);
            using (brushes.Push(at, place.Yaw))
            {
                brushes.Solid.Box(new Vector3(0, 1f, 0), new Vector3(0.9f, 2f, 0.5f), Palette.Sign.Navy, BoxFaces.All & ~BoxFaces.Bottom);
                brushes.Neon.Box(new Vector3(0, 1.35f, -0.26f), new Vector3(0.5f, 0.35f, 0.02f), Palette.Neon.Green, BoxFaces.Backward);
                SignFont.Write(brushes.Neon, "CASH", new Vector3(0, 1.85f, -0.27f), 0.16f, 0.02f, Palette.Neon.Yellow);
            }

            walls.Add(new WallBox(place.Name, at, place.Yaw, new Vector3(0, 1f, 0), new Vector3(0.9f, 2f, 0.5f)));
        }

        Park();
    }

    /// <summary>The park: lawns crossed by paths to a fountain, a pond, trees and benches, railings with gates.</summary>
    void Park()
    {
        var (min, max) = TownPlan.Park;
        var centre = (min + max) * 0.5f;
        var m = layers.At(Ground(centre)).Solid;
        // Grass, paths and pond step up from 0.045 to 0.055 to 0.06, so each hides what it
        // overlaps. All of the park goes into the one chunk found at its centre.
        m.Ground(min.X, min.Y, max.X, max.Y, 0.045f, Palette.Land.Grass);
        m.Ground(centre.X - 2f, min.Y, centre.X + 2f, max.Y, 0.055f, Palette.Land.Path);
        m.Ground(min.X, centre.Y - 2f, max.X, centre.Y + 2f, 0.055f, Palette.Land.Path);
        var fountain = Ground(centre);
        using (m.Push(fountain))
        {
            m.Cylinder(Vector3.Zero, 4.5f, 4.5f, 0.6f, 12, Palette.Trim.Stone);
            m.Cylinder(new Vector3(0, 0.6f, 0), 4.1f, 4.1f, 0.02f, 12, Palette.Land.Pond);
            m.Cylinder(new Vector3(0, 0.6f, 0), 0.5f, 0.3f, 2.4f, 8, Palette.Trim.Stone);
            m.Cylinder(new Vector3(0, 3f, 0), 1.4f, 0.2f, 0.4f, 8, Palette.Trim.Stone);
        }

        // The box is square while the basin is round: 3.2 m each way puts its corners about 4.5 m
        // from the centre, right at the rim.
        walls.Add(new WallBox("Fountain", fountain, 0f, new Vector3(0, 0.5f, 0), new Vector3(6.4f, 1f, 6.4f)));
        var pond = new Vector2(min.X + 18f, max.Y - 16f);
        m.Ground(pond.X - 10f, pond.Y - 7f, pond.X + 10f, pond.Y + 7f, 0.06f, Palette.Land.Pond);
        walls.Add(new WallBox("Pond", Ground(pond), 0f, new Vector3(0, 0.5f, 0), new Vector3(20f, 1f, 14f)));
        var seed = 5;
        for (var x = min.X + 8f; x < max.X - 6f; x += 14f)
            for (var z = min.Y + 8f; z < max.Y - 6f; z += 14f)
            {
                var at = new Vector2(x, z);
                // The 6 m bands keep trees off both paths and clear of the fountain, whose radius
                // is 4.5 m. The pond's corners are about 12.2 m from its middle, so 14 m clears
                // them as well.
                if (MathF.Abs(x - centre.X) < 6f || MathF.Abs(z - centre.Y) < 6f || Vector2.Distance(at, pond) < 14f)
                    continue;
                // The seed moves on only when a tree is planted, so a change to the skipped spots
                // also changes the seeds of the trees after them.
                using (m.Push(Ground(at)))
                    StreetFurniture.Tree(m, seed++);
                walls.Add(new WallBox("Park tree", Ground(at), 0f, new Vector3(0, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f)));
            }

        foreach (var z in (ReadOnlySpan<float>)[centre.Y - 10f, centre.Y + 10f])
        {
            var at = new Vector3(centre.X + 3.4f, 0, z);
            using (m.Push(at, -90f))
                m.Append(StreetFurniture.Bench);
            walls.Add(new WallBox("Bench", at, -90f, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.9f, 0.7f)));
        }
    }

    /// <summary>
    /// Turns the bulb's offset by the same yaw as the mesh, so the point added to the lamps list
    /// stays with the drawn arm. Streets relies on that list when it comes to the trees.
    /// </summary>
    void Lamp(Vector3 foot, float yaw)
    {
        var brushes = layers.At(foot);
        using (brushes.Push(foot, yaw))
        {
            brushes.Solid.Append(StreetFurniture.Lamp);
            brushes.LampGlass.Append(StreetFurniture.LampGlass);
        }

        lamps.Add(foot + Vector3.Transform(StreetFurniture.LampBulb, Engine.Maths.Rotation.Yaw(yaw)));
        walls.Add(new WallBox("Lamp post", foot, 0f, new Vector3(0, 2.5f, 0), new Vector3(0.35f, 5f, 0.35f)));
    }

    /// <summary>
    /// Builds round the local origin, so the caller pushes the palm's position first, as Streets
    /// does.
    /// </summary>
    public static void Palm(MeshBuilder m, int seed)
    {
        var chance = new Variation(seed);
        var lean = chance.Range(-0.6f, 0.6f);
        var top = new Vector3(lean, 7f, lean * 0.5f);
        // Three rings give the trunk a bend: the middle one sits at 0.8 of the lean instead of
        // half. A lean of 0.5 puts it 0.4 across at 3.5 m up, and the top 0.5 across at 7 m.
        m.Loft([new(-0.18f, -0.18f), new(0.18f, -0.18f), new(0.18f, 0.18f), new(-0.18f, 0.18f)], [Vector3.Zero, top * 0.5f + new Vector3(lean * 0.3f, 0, 0), top], Palette.Beach.PalmTrunk);
        for (var i = 0; i < 7; i++)
        {
            // Fronds start about 0.9 radians apart and the jitter adds at most 0.4, so neighbours
            // can't swap places or fall on one line.
            var a = (i / 7f * MathF.PI * 2f) + chance.Range(0f, 0.4f);
            var tip = top + new Vector3(MathF.Cos(a) * 3.2f, -1.4f, MathF.Sin(a) * 3.2f);
            var side = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * 0.55f;
            var mid = Vector3.Lerp(top, tip, 0.5f) + new Vector3(0, 0.5f, 0);
            m.Face([top, mid + side, tip, mid - side], Palette.Beach.Palm);
            // The same corners in reverse order give the frond its underside, a shade darker than
            // the top.
            m.Face([top, mid - side, tip, mid + side], Palette.Beach.Palm.Shade(0.8f));
        }
    }

    /// <summary>The turn that points a lamp's arm, its local +x, along a direction.</summary>
    static float ArmYaw(Vector2 towards) => MathF.Atan2(-towards.Y, towards.X) * (180f / MathF.PI);

    static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);
}
