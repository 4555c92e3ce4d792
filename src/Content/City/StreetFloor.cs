using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The ground of the street: asphalt, kerbs, paving, paint, the square at the south end and the quay at the north.
/// Every walkable surface lies at height 0; paint and kerbs stand a hair above it so they never flicker.
/// </summary>
static class StreetFloor
{
    const float Slice = 25f;
    const float Paint = 0.012f;
    const float KerbLip = 0.05f;
    const float KerbWidth = 0.25f;
    const float GutterWidth = 0.3f;
    const float SlabLength = 1.5f;
    const float ParkingLane = 2.5f;
    const float DashLength = 3f;
    const float DashGap = 6f;
    const float BayLength = 5.5f;

    /// <summary>A kerb stone's section, its x running away from the road: a low lip with its road edge bevelled.</summary>
    static readonly Vector2[] KerbSection = [new(0, 0), new(KerbWidth, 0), new(KerbWidth, KerbLip), new(0.04f, KerbLip), new(0, KerbLip - 0.03f)];

    /// <summary>The zebra crossing's centre along the street and its half length.</summary>
    public const float CrossingZ = 2f;
    public const float CrossingHalf = 2f;

    public static void Draw(CityLayers layers, RoadSegment road)
    {
        var kerb = road.KerbOffset;
        var edge = road.HalfWidth;
        for (var z0 = HarbourStreet.RoadStart; z0 < HarbourStreet.RoadEnd - 0.01f; z0 += Slice)
        {
            var z1 = MathF.Min(z0 + Slice, HarbourStreet.RoadEnd);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var m = layers.At(new Vector3(side * kerb * 0.5f, 0, (z0 + z1) * 0.5f)).Solid;
                Span(m, side, 0f, kerb - GutterWidth, z0, z1, Palette.Street.Asphalt);
                Span(m, side, kerb - GutterWidth, kerb, z0, z1, Palette.Street.Gutter);
                Markings(m, side, kerb, z0, z1);
                Wear(m, side, kerb, z0, z1);
                var p = layers.At(new Vector3(side * (kerb + edge) * 0.5f, 0, (z0 + z1) * 0.5f)).Solid;
                Kerb(p, side * kerb, z0, z1);
            }
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var z0 = HarbourStreet.SquareEnd; z0 < HarbourStreet.RoadEnd - 0.01f; z0 += Slice)
            {
                var z1 = MathF.Min(z0 + Slice, HarbourStreet.RoadEnd);
                var p = layers.At(new Vector3(side * (kerb + edge) * 0.5f, 0, (z0 + z1) * 0.5f)).Solid;
                var from = MathF.Max(z0, HarbourStreet.RoadStart);
                if (from < z1)
                    Pavement(p, side, kerb + KerbWidth, edge, from, z1);
            }
        }

        Crossing(layers.At(new Vector3(0, 0, CrossingZ)).Solid, kerb, edge);
        Square(layers.At(new Vector3(0, 0, HarbourStreet.SquareEnd)).Solid, kerb, edge);
        Quay(layers.At(new Vector3(0, 0, HarbourStreet.QuayEdge)).Solid, kerb, edge);
    }

    /// <summary>A strip of ground between two distances from the centre line, on one side of it.</summary>
    static void Span(MeshBuilder m, float side, float near, float far, float z0, float z1, Colour colour, float y = 0f)
    {
        var (a, b) = side > 0 ? (near, far) : (-far, -near);
        m.Ground(a, z0, b, z1, y, colour);
    }

    static void Markings(MeshBuilder m, float side, float kerb, float z0, float z1)
    {
        // The centre line: a dash on the east half only, so that dashes are never drawn twice.
        if (side > 0)
        {
            for (var z = HarbourStreet.RoadStart + 4f; z < z1; z += DashLength + DashGap)
            {
                if (z < z0 || MathF.Abs(z - CrossingZ) < CrossingHalf + 4f)
                    continue;
                m.Ground(-0.08f, z, 0.08f, MathF.Min(z + DashLength, z1), Paint, Palette.Street.Paint);
            }
        }

        // Parking bays along the kerb, marked off by short lines.
        var bay = kerb - GutterWidth - ParkingLane;
        for (var z = HarbourStreet.RoadStart + 6f; z < z1; z += BayLength)
        {
            if (z < z0 || MathF.Abs(z - CrossingZ) < CrossingHalf + 5f || z > HarbourStreet.RoadEnd - 6f)
                continue;
            Span(m, side, bay, kerb - GutterWidth, z - 0.06f, z + 0.06f, Palette.Street.Paint, Paint);
        }

        Span(m, side, bay - 0.06f, bay + 0.06f, z0, z1, Palette.Street.Paint, Paint);
    }

    /// <summary>The wear of a working street: patched asphalt, manhole covers and gully grates along the gutter.</summary>
    static void Wear(MeshBuilder m, float side, float kerb, float z0, float z1)
    {
        var chance = new Variation((int)(z0 * 10f) + (side > 0 ? 1 : 0));
        var patch = chance.Range(0.5f, kerb - 2.5f);
        var along = chance.Range(z0 + 2f, z1 - 6f);
        Span(m, side, patch, patch + chance.Range(1.2f, 2.2f), along, along + chance.Range(2f, 4f), Palette.Street.AsphaltPatch, 0.004f);

        var cover = new Vector3(side * chance.Range(1.2f, 2.5f), 0.008f, chance.Range(z0 + 2f, z1 - 2f));
        Vector3[] octagon = new Vector3[8];
        for (var i = 0; i < octagon.Length; i++)
        {
            var a = -MathF.Tau * (i + 0.5f) / octagon.Length;
            octagon[i] = cover + new Vector3(MathF.Cos(a) * 0.35f, 0, MathF.Sin(a) * 0.35f);
        }

        m.Face(octagon, Palette.Metal.Iron);
        for (var z = z0 + 10f; z < z1; z += 20f)
            Span(m, side, kerb - GutterWidth + 0.02f, kerb - 0.02f, z, z + 0.6f, Palette.Metal.Iron, 0.006f);
    }

    static void Kerb(MeshBuilder m, float x, float z0, float z1)
    {
        // The kerb drops flush at the crossing, so that a pram rolls over it.
        var sign = MathF.Sign(x);
        var gap0 = CrossingZ - CrossingHalf - 0.5f;
        var gap1 = CrossingZ + CrossingHalf + 0.5f;
        foreach (var (a, b) in new[] { (z0, MathF.Min(z1, gap0)), (MathF.Max(z0, gap1), z1) })
        {
            if (b - a < 0.05f)
                continue;

            // The profile's x runs to the right of travel: north on the east kerb, south on the west one.
            Vector3[] path = sign > 0 ? [new(x, 0, a), new(x, 0, b)] : [new(x, 0, b), new(x, 0, a)];
            m.Loft(KerbSection, path, Palette.Street.Kerb);
        }
    }

    static void Pavement(MeshBuilder m, float side, float near, float far, float z0, float z1)
    {
        Span(m, side, near, far, z0, z1, Palette.Street.Pavement);
        for (var z = MathF.Ceiling(z0 / SlabLength) * SlabLength; z < z1; z += SlabLength)
            Span(m, side, near, far, z - 0.03f, z + 0.03f, Palette.Street.PavementJoint, 0.006f);
        Span(m, side, near + ((far - near) * 0.5f) - 0.03f, near + ((far - near) * 0.5f) + 0.03f, z0, z1, Palette.Street.PavementJoint, 0.006f);
    }

    /// <summary>A zebra crossing with studded paving where it meets each pavement, and stop lines each side.</summary>
    static void Crossing(MeshBuilder m, float kerb, float edge)
    {
        const float Stripe = 0.5f;
        var lo = CrossingZ - CrossingHalf;
        var hi = CrossingZ + CrossingHalf;
        for (var x = -kerb + GutterWidth + 0.2f; x + Stripe < kerb - GutterWidth; x += Stripe * 2f)
            m.Ground(x, lo, x + Stripe, hi, Paint, Palette.Street.Paint);
        foreach (var z in (ReadOnlySpan<float>)[lo - 1.5f, hi + 1.2f])
        {
            for (var x = -kerb + 0.5f; x < kerb - 0.5f; x += 1f)
                m.Ground(x, z, x + 0.5f, z + 0.3f, Paint, Palette.Street.Paint);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Span(m, side, kerb, kerb + 1.4f, lo - 0.5f, hi + 0.5f, Palette.Street.Tactile, 0.006f);
    }

    /// <summary>The paved square before the hall, laid in a chequer of two stones.</summary>
    static void Square(MeshBuilder m, float kerb, float edge)
    {
        const float Stone = 2f;
        for (var z = HarbourStreet.SquareEnd; z < HarbourStreet.RoadStart - 0.01f; z += Stone)
        {
            for (var x = -edge; x < edge - 0.01f; x += Stone)
            {
                var odd = ((int)((x + edge) / Stone) + (int)((z - HarbourStreet.SquareEnd) / Stone)) % 2 == 1;
                m.Ground(x, z, x + Stone, MathF.Min(z + Stone, HarbourStreet.RoadStart), 0f, odd ? Palette.Street.Cobble : Palette.Street.Pavement);
            }
        }

        m.Loft(KerbSection, [new(-kerb, 0, HarbourStreet.RoadStart), new(kerb, 0, HarbourStreet.RoadStart)], Palette.Street.Kerb);
    }

    /// <summary>The quay at the street's north end: stone flags, a coping along the edge, and the wall down to the water.</summary>
    static void Quay(MeshBuilder m, float kerb, float edge)
    {
        var z0 = HarbourStreet.RoadEnd;
        var z1 = HarbourStreet.QuayEdge;
        m.Ground(-edge, z0, edge, z1, 0f, Palette.Street.Quay);
        for (var z = z0 + 1.5f; z < z1; z += 1.5f)
            m.Ground(-edge, z - 0.03f, edge, z + 0.03f, 0.006f, Palette.Street.PavementJoint);
        m.Loft(KerbSection, [new(kerb, 0, z0), new(-kerb, 0, z0)], Palette.Street.Kerb);

        var water = StreetBlock.SeaLevel;
        m.BevelledBox(new Vector3(0, 0.1f, z1), new Vector3((edge * 2f) + 0.6f, 0.2f, 0.6f), 0.05f, Palette.Trim.Stone);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            m.BevelledBox(new Vector3(side * edge, 0.1f, (z0 + z1 - 0.3f) * 0.5f), new Vector3(0.6f, 0.2f, z1 - z0 - 0.3f), 0.05f, Palette.Trim.Stone);
            var x = side * (edge + 0.3f);
            Vector3[] wall = side > 0
                ? [new(x, water, z0 - 2f), new(x, 0, z0 - 2f), new(x, 0, z1 + 0.3f), new(x, water, z1 + 0.3f)]
                : [new(x, water, z1 + 0.3f), new(x, 0, z1 + 0.3f), new(x, 0, z0 - 2f), new(x, water, z0 - 2f)];
            m.Face(wall, [Palette.Street.QuayWet, Palette.Street.Quay, Palette.Street.Quay, Palette.Street.QuayWet]);
        }

        var front = z1 + 0.3f;
        m.Face([new(edge + 0.3f, water, front), new(edge + 0.3f, 0, front), new(-edge - 0.3f, 0, front), new(-edge - 0.3f, water, front)],
            [Palette.Street.QuayWet, Palette.Street.Quay, Palette.Street.Quay, Palette.Street.QuayWet]);
    }
}
