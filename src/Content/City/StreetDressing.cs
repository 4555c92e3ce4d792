/*
 * Places the street furniture once the plan and the road's width are known, adding geometry to the
 * shared layers and boxes and light points to the caller's two lists. Dress drives it all in one
 * pass, working out positions from the kerb, the crossing and each lot's front. Stamp places
 * ready-made pieces and Lamp the street lamps, while trees and the kiosk are drawn straight into a
 * layer and get their boxes by hand. Lamps must go in before trees, because the trees read the
 * rows the lamps leave behind. East is +x and the sea lies towards +z.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// Sets the furniture out along the street: lamps by the kerb, trees between them, benches, bins, bollards, a crossing's
/// beacons, café tables before the cafés, a kiosk on the square and railings round the quay. Each solid piece leaves
/// a collider behind and each lamp a light.
/// </summary>
sealed class StreetDressing(CityLayers layers, List<WallBox> walls, List<Vector3> lamps)
{
    const float LampSpacing = 24f;
    const float TreeSpacing = 16f;
    const float Clearance = 3.5f;

    /// <summary>
    /// Distances along the street where kerb lamps stand, with no note of the side, so a tree also
    /// keeps clear of a lamp across the road.
    /// </summary>
    readonly List<float> lampRows = [];

    /// <summary>
    /// Call once per street: everything here is appended and nothing cleared, so a second call
    /// would double meshes, boxes and lights.
    /// </summary>
    public void Dress(CityPlan plan, RoadSegment road)
    {
        var kerb = road.KerbOffset;
        var edge = road.HalfWidth;
        var crossing0 = StreetFloor.CrossingZ - StreetFloor.CrossingHalf;
        var crossing1 = StreetFloor.CrossingZ + StreetFloor.CrossingHalf;
        // With the crossing running from z = 0 to 4, a margin of 2 rules out everything strictly
        // between -2 and 6.
        bool NearCrossing(float z, float margin) => z > crossing0 - margin && z < crossing1 + margin;

        for (var z = HarbourStreet.RoadStart + 12f; z < HarbourStreet.RoadEnd - 2f; z += LampSpacing)
        {
            foreach (var (side, offset) in new[] { (1f, 0f), (-1f, LampSpacing * 0.5f) })
            {
                var at = z + offset;
                // The west row is shifted by half a spacing, so it can pass the end of the road
                // while the loop's own z is still inside it.
                if (at > HarbourStreet.RoadEnd - 2f || NearCrossing(at, 2f))
                    continue;
                Lamp(new Vector3(side * (kerb + 0.7f), 0, at), side > 0 ? 180f : 0f);
                lampRows.Add(at);
                Stamp(StreetFurniture.Bin, new Vector3(side * (kerb + 0.65f), 0, at + 1.3f), 0f, "Bin", new Vector3(0.5f, 1f, 0.5f));
            }
        }

        var seed = 1;
        for (var z = HarbourStreet.RoadStart + 4f; z < HarbourStreet.RoadEnd - 3f; z += TreeSpacing)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = z + (side > 0 ? TreeSpacing * 0.5f : 0f);
                // Counted from RoadStart, lamp rows fall at 12, 24, 36 and trees at 4, 12, 20, 28,
                // 36. A tree at 20 is 4 from the nearest row and stays; those at 12 and 36
                // coincide with one and are dropped.
                if (at > HarbourStreet.RoadEnd - 3f || NearCrossing(at, 5f) || lampRows.Any(l => MathF.Abs(l - at) < Clearance))
                    continue;
                var position = new Vector3(side * (kerb + 1.5f), 0, at);
                var brushes = layers.At(position);
                using (brushes.Push(position))
                    StreetFurniture.Tree(brushes.Solid, seed++);
                walls.Add(new WallBox("Tree", position, 0f, new Vector3(0, 1.5f, 0), new Vector3(0.4f, 3f, 0.4f)));
                // The seed has already moved on and counts only planted trees, so benches go by
                // the second, fifth, eighth and so on.
                if (seed % 3 == 0)
                    Stamp(StreetFurniture.Bench, position + new Vector3(side * 0.1f, 0, 2.2f), side > 0 ? -90f : 90f, "Bench", new Vector3(1.8f, 0.9f, 0.7f));
            }
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[crossing0 - 0.9f, crossing1 + 0.9f])
                Stamp(StreetFurniture.Bollard, new Vector3(side * (kerb + 0.35f), 0, z), 0f, "Bollard", new Vector3(0.3f, 1f, 0.3f));
            // The two beacons stand diagonally opposite, the east one beyond the crossing and the
            // west one before it.
            var beacon = new Vector3(side * (kerb + 0.8f), 0, side > 0 ? crossing1 + 0.4f : crossing0 - 0.4f);
            Stamp(StreetFurniture.BeaconPole, beacon, 0f, "Crossing beacon", new Vector3(0.2f, 2.4f, 0.2f));
            var brushes = layers.At(beacon);
            using (brushes.Push(beacon))
                brushes.Neon.Append(StreetFurniture.BeaconGlobe);
        }

        for (var x = -kerb + 1f; x <= kerb - 1f; x += 1.6f)
        {
            Stamp(StreetFurniture.Bollard, new Vector3(x, 0, HarbourStreet.RoadStart - 0.6f), 0f, "Bollard", new Vector3(0.3f, 1f, 0.3f));
            Stamp(StreetFurniture.Bollard, new Vector3(x, 0, HarbourStreet.RoadEnd + 0.6f), 0f, "Bollard", new Vector3(0.3f, 1f, 0.3f));
        }

        foreach (var lot in plan.Lots)
        {
            if (lot.Shop?.Kind == ShopKind.Cafe)
                Terrace(lot, edge - kerb);
            // Found by the exact wording of the sign, so rewording it in the plan loses the box.
            // It stands on the street side, 0.9 short of the pavement's full width from the front.
            if (lot.Shop?.Sign == "POST OFFICE")
                Stamp(StreetFurniture.PostBox, Ground(lot.FrontMiddle + (lot.Inward * -(edge - kerb - 0.9f)) + (lot.Along * 2.5f)), lot.Yaw, "Post box", new Vector3(0.5f, 1.5f, 0.5f));
        }

        var kiosk = new Vector3(6f, 0, (HarbourStreet.SquareEnd + HarbourStreet.RoadStart) * 0.5f);
        var square = layers.At(kiosk);
        using (square.Push(kiosk))
            StreetFurniture.Kiosk(square.Solid);
        walls.Add(new WallBox("Kiosk", kiosk, 0f, new Vector3(0, 1.5f, 0), new Vector3(2.8f, 3f, 2.8f)));
        Stamp(StreetFurniture.Bench, new Vector3(-5f, 0, HarbourStreet.SquareEnd + 3f), 180f, "Bench", new Vector3(1.8f, 0.9f, 0.7f));
        Stamp(StreetFurniture.Bench, new Vector3(-1f, 0, HarbourStreet.SquareEnd + 3f), 180f, "Bench", new Vector3(1.8f, 0.9f, 0.7f));

        QuayRailing(edge);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Lamp(new Vector3(side * (edge - 1.2f), 0, HarbourStreet.QuayEdge - 2f), side > 0 ? 180f : 0f);
    }

    /// <summary>Tables and chairs before a café, between two planters.</summary>
    void Terrace(Lot lot, float pavement)
    {
        var depth = pavement - 1.9f;
        foreach (var t in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
        {
            var at = lot.FrontStart + (lot.Along * (lot.Frontage * t)) - (lot.Inward * depth);
            Stamp(StreetFurniture.CafeTable, Ground(at), lot.Yaw, "Cafe table", new Vector3(1.7f, 0.8f, 0.8f));
        }

        foreach (var t in (ReadOnlySpan<float>)[0.06f, 0.94f])
        {
            // Planters stand near the ends of the front, turned a quarter so that their long side
            // runs out from the wall, from 0.2 to 1.4 away.
            var at = lot.FrontStart + (lot.Along * (lot.Frontage * t)) - (lot.Inward * 0.8f);
            Stamp(StreetFurniture.Planter, Ground(at), lot.Yaw + 90f, "Planter", new Vector3(1.2f, 0.6f, 0.55f));
        }
    }

    void QuayRailing(float edge)
    {
        // Height of the coping's upper face, on which the posts stand. The railing adds no boxes,
        // since StreetBake.Enclose walls off the quay.
        var top = 0.2f;
        var z0 = HarbourStreet.RoadEnd;
        var z1 = HarbourStreet.QuayEdge;
        var rails = layers.At(new Vector3(0, 0, z1)).Solid;
        (Vector3 From, Vector3 To)[] runs = [(new(-edge, top, z1), new(edge, top, z1)), (new(edge, top, z0), new(edge, top, z1)), (new(-edge, top, z1), new(-edge, top, z0))];
        Vector2[] bar = [new(-0.03f, -0.03f), new(0.03f, -0.03f), new(0.03f, 0.03f), new(-0.03f, 0.03f)];
        foreach (var (from, to) in runs)
        {
            foreach (var y in (ReadOnlySpan<float>)[0.5f, 1.0f])
                rails.Loft(bar, [from + new Vector3(0, y, 0), to + new Vector3(0, y, 0)], Palette.Metal.Iron);
            // Posts are spread evenly at roughly 2 apart: a run of 9.4 gives 5 steps of 1.88 and 6
            // posts, both ends included. A run must be long enough to round to at least one step,
            // because the step count is a divisor below.
            var steps = (int)MathF.Round(Vector3.Distance(from, to) / 2f);
            for (var i = 0; i <= steps; i++)
            {
                var p = Vector3.Lerp(from, to, (float)i / steps);
                rails.Box(p + new Vector3(0, 0.52f, 0), new Vector3(0.06f, 1.04f, 0.06f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
            }
        }
    }

    void Lamp(Vector3 foot, float yaw)
    {
        var brushes = layers.At(foot);
        using (brushes.Push(foot, yaw))
        {
            brushes.Solid.Append(StreetFurniture.Lamp);
            brushes.LampGlass.Append(StreetFurniture.LampGlass);
        }

        // The light is listed in street coordinates, outside the pushed frame, so the bulb's
        // offset has to be turned by hand to match the mesh.
        lamps.Add(foot + Vector3.Transform(StreetFurniture.LampBulb, Engine.Maths.Rotation.Yaw(yaw)));
        walls.Add(new WallBox("Lamp post", foot, 0f, new Vector3(0, 2.5f, 0), new Vector3(0.35f, 5f, 0.35f)));
    }

    /// <summary>
    /// The box comes from the given size, not from the mesh, so a reshaped piece needs its size
    /// changed at the call. The point is the foot; the box's centre is lifted by half its height to
    /// rest on the ground.
    /// </summary>
    void Stamp(MeshBuilder piece, Vector3 at, float yaw, string name, Vector3 size)
    {
        var m = layers.At(at).Solid;
        using (m.Push(at, yaw))
            m.Append(piece);
        walls.Add(new WallBox(name, at, yaw, new Vector3(0, size.Y * 0.5f, 0), size));
    }

    static Vector3 Ground(Vector2 plan) => new(plan.X, 0, plan.Y);
}
