/*
 * Builds a hall's ground-floor arcade and its clock tower from boxes, extrusions and lofts. In the
 * building's frame x runs along the front, y goes up and z runs into the lot from the wall plane
 * at 0, so negative z stands out over the pavement. Shopfront hands over to Arcade when the shop's
 * kind is Hall. Both big methods take their dark openings from ArchOutline, and both place
 * everything from width, groundHeight, height and lot.Depth, which must be set first.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>The civic front that closes a street: a deep arcade, a lettered frieze and a clock tower on the ridge.</summary>
sealed partial class Building
{
    const float ArchSpan = 3.2f;
    const float PierWidth = 0.9f;
    const int ArchFacets = 8;

    void Arcade(string name)
    {
        // One pier is set aside before dividing, because there is one more pier than arches. A
        // width of 20 gives 19.1 / 4.1 = 4.66, so 4 arches; a narrow front still gets 3, with
        // tighter spans.
        var arches = Math.Max(3, (int)((width - PierWidth) / (ArchSpan + PierWidth)));
        // Shares the leftover width among the spans, so that the last pier ends exactly at width:
        // for 20 and 4 arches, 19.1 / 4 - 0.9 = 3.875.
        var span = (width - PierWidth) / arches - PierWidth;
        // Puts the crown of each opening 1.6 below groundHeight. The 0.35 band of ArchRing then
        // tops out at 1.25 below, exactly where the frieze starts, so these three numbers must
        // change together.
        var springing = groundHeight - 1.6f - (span * 0.5f);
        var shadow = wall.Shade(0.42f);
        for (var i = 0; i < arches; i++)
        {
            var x0 = PierWidth + (i * (span + PierWidth));
            var cx = x0 + (span * 0.5f);
            var opening = ArchOutline(cx, span * 0.5f, springing, 0f);
            // The opening is not cut out of the wall: a dark slab stands 0.01 in front of it, and
            // the door is laid 0.01 further out again.
            using (Solid.Push(new Vector3(0, 0, -0.01f)))
                Solid.ExtrudedOutline(opening, 0.01f, shadow, OutlineCaps.Front);
            var ring = ArchRing(cx, span * 0.5f, springing);
            using (Solid.Push(new Vector3(0, 0, -0.14f)))
                Solid.ExtrudedOutline(ring, 0.14f, trim, OutlineCaps.Front);
            if (i == arches / 2)
            {
                Solid.Panel(new Vector2(cx - 1.1f, 0), new Vector2(cx + 1.1f, 2.9f), -0.02f, Palette.Wood.Walnut);
                Solid.Block(new Vector3(cx - 0.03f, 0, -0.05f), new Vector3(cx + 0.03f, 2.9f, -0.02f), Palette.Wood.Walnut.Shade(0.7f), Standing);
            }
        }

        for (var i = 0; i <= arches; i++)
        {
            var x = i * (span + PierWidth);
            Solid.Block(new Vector3(x, 0, -0.2f), new Vector3(x + PierWidth, springing, 0), trim, Standing);
        }

        var frieze0 = groundHeight - 1.25f;
        Solid.Block(new Vector3(0, frieze0, -0.22f), new Vector3(width, groundHeight, 0), trim, Jutting);
        SignFont.Write(Solid, name, new Vector3(width * 0.5f, (frieze0 + groundHeight) * 0.5f, -0.22f), 0.6f, LetterDepth, Palette.Sign.Navy);
        Solid.Ground(width * 0.5f - 2f, -1.2f, width * 0.5f + 2f, 0f, 0.008f, Palette.Trim.Stone);
    }

    /// <summary>A tower standing on the ridge with a clock on its front and a tiled spire.</summary>
    void ClockTower()
    {
        const float Side = 4.2f;
        const float Shaft = 9f;
        var cx = width * 0.5f;
        // Centres the tower on half the lot's depth, which is also where PitchedRoof puts its
        // ridge.
        var z0 = (lot.Depth * 0.5f) - (Side * 0.5f);
        var top = height + Shaft;
        // The shaft starts at wall height, not at the ridge, so a roof rising round it leaves no
        // gap; the bottom face is hidden and left out.
        Solid.Block(new Vector3(cx - (Side * 0.5f), height, z0), new Vector3(cx + (Side * 0.5f), top, z0 + Side), wall, BoxFaces.All & ~BoxFaces.Bottom);
        Solid.Loft([new(0, 0), new(0.25f, 0), new(0.25f, 0.3f), new(0, 0.3f)],
            [new(cx - (Side * 0.5f), top - 0.3f, z0), new(cx + (Side * 0.5f), top - 0.3f, z0)], trim);

        // The clock: a white dial in a stone ring, with hands at ten to two.
        var dial = new Vector3(cx, top - 3.4f, z0);
        // A cylinder grows along y, so this turns its axis to point out from the wall before
        // moving it to the dial. The ring fills 0 to 0.12 and the white face 0.12 to 0.16.
        using (Solid.Push(Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(dial)))
        {
            Solid.Cylinder(new Vector3(0, 0, 0), 1.35f, 1.35f, 0.12f, 12, trim);
            Solid.Cylinder(new Vector3(0, 0.12f, 0), 1.15f, 1.15f, 0.04f, 12, Palette.Sign.White, bottomCap: false);
        }

        foreach (var (angle, length) in new[] { (60f, 0.95f), (-60f, 0.7f) })
        {
            // A positive angle swings a hand toward lower x: the long one, at 60, points along
            // (-0.87, 0.5). Both hands stand at 0.17, just clear of the dial's face at 0.16.
            var a = angle * MathF.PI / 180f;
            using (Solid.Push(Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(dial + new Vector3(0, 0, -0.17f))))
                Solid.Block(new Vector3(-0.05f, 0, -0.02f), new Vector3(0.05f, length, 0), Palette.Sign.Black, BoxFaces.Backward | BoxFaces.Top);
        }

        // A belfry of dark arched openings above the clock, under a four-sided spire.
        var belfry = ArchOutline(cx, 0.7f, top - 1.0f, top - 1.9f);
        using (Solid.Push(new Vector3(0, 0, z0 - 0.01f)))
            Solid.ExtrudedOutline(belfry, 0.01f, wall.Shade(0.35f), OutlineCaps.Front);
        Solid.Block(new Vector3(cx - (Side * 0.5f) - 0.2f, top, z0 - 0.2f), new Vector3(cx + (Side * 0.5f) + 0.2f, top + 0.25f, z0 + Side + 0.2f), trim, BoxFaces.All);
        // Four sides turned by 45 degrees line up with the tower. The radius reaches the corners,
        // so 4.2 * 0.78 = 3.28 gives a half side of 2.32, just covering the slab's 2.3.
        Solid.Cylinder(new Vector3(cx, top + 0.25f, z0 + (Side * 0.5f)), Side * 0.78f, 0f, 4.5f, 4, Palette.Roof.Terracotta, 45f, bottomCap: false);
        Solid.Cylinder(new Vector3(cx, top + 4.6f, z0 + (Side * 0.5f)), 0.05f, 0.03f, 2.4f, 4, Palette.Metal.Iron, bottomCap: false);
    }

    /// <summary>An opening with straight jambs from a foot height up to the springing, then a round head.</summary>
    static Vector2[] ArchOutline(float cx, float radius, float springing, float foot)
    {
        var points = new List<Vector2> { new(cx + radius, foot) };
        for (var i = 0; i <= ArchFacets; i++)
        {
            var a = MathF.PI * i / ArchFacets;
            points.Add(new Vector2(cx + (MathF.Cos(a) * radius), springing + (MathF.Sin(a) * radius)));
        }

        points.Add(new Vector2(cx - radius, foot));
        return [.. points];
    }

    /// <summary>The moulded band round an arch's head, from springing to springing.</summary>
    static Vector2[] ArchRing(float cx, float radius, float springing)
    {
        const float Band = 0.35f;
        var ring = new Vector2[(ArchFacets + 1) * 2];
        for (var i = 0; i <= ArchFacets; i++)
        {
            var a = MathF.PI * i / ArchFacets;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ring[i] = new Vector2(cx, springing) + (dir * (radius + Band));
            // Fills the inner edge from the far end while the outer edge fills from the start, so
            // the closed outline goes out along one arc and back along the other without crossing
            // itself.
            ring[ring.Length - 1 - i] = new Vector2(cx, springing) + (dir * radius);
        }

        return ring;
    }
}
