/*
 * Draws the windows, doors, balconies and bands of a front by laying thin pieces before the wall
 * plane at z = 0, with no hole cut. Small steps in negative z decide what covers what, glass
 * nearest the wall and then bars, shutters and frames, so two pieces sharing a depth would flicker
 * where they overlap. Window calls Louvred, Surround, ArchHead and FlowerBox as the style and the
 * draws from chance decide. Everything goes to Solid, apart from lit glass, which goes to
 * brushes.Windows.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>Windows, doors, balconies and mouldings: the openings and reliefs of a front.</summary>
sealed partial class Building
{
    const float Frame = 0.13f;
    const float FrameProud = 0.07f;
    const float BalconyDepth = 0.85f;
    const float RailHeight = 1.0f;
    /// <summary>
    /// The spacing aimed at; Balcony rounds to a whole number of gaps, so the real one differs a
    /// little.
    /// </summary>
    const float BalusterSpacing = 0.4f;
    const int ArchSegments = 6;

    /// <summary>
    /// Faces for an upright whose top and foot are covered by other pieces and whose back is
    /// against the wall.
    /// </summary>
    const BoxFaces Standing = BoxFaces.Backward | BoxFaces.Left | BoxFaces.Right;
    /// <summary>
    /// Faces for a piece fixed to the wall: all but the one at its back, which cannot be seen.
    /// </summary>
    const BoxFaces Jutting = BoxFaces.All & ~BoxFaces.Forward;

    /// <summary>A window on the front: glass, a frame round it, a sill, and shutters when the house has them.</summary>
    void Window(float cx, float sill, float w, float h, bool shuttered, bool lit)
    {
        var x0 = cx - (w * 0.5f);
        var x1 = cx + (w * 0.5f);
        var top = sill + h;
        // The draw is made just for shuttered windows, since && stops early. Closed leaves replace
        // the glass altogether, so lit has no effect on them.
        var closed = shuttered && chance.Chance(0.22f);
        if (closed)
        {
            Louvred(x0, cx - 0.01f, sill, top);
            Louvred(cx + 0.01f, x1, sill, top);
        }
        else
        {
            (lit ? brushes.Windows : Solid).Panel(new Vector2(x0, sill), new Vector2(x1, top), -0.01f, Palette.Glass.Day, Palette.Glass.Sky);
            Solid.Panel(new Vector2(cx - 0.03f, sill), new Vector2(cx + 0.03f, top), -0.03f, Palette.Trim.White);
        }

        Solid.Block(new Vector3(x0 - Frame - 0.06f, sill - 0.09f, -0.15f), new Vector3(x1 + Frame + 0.06f, sill, 0), trim, BoxFaces.Backward | BoxFaces.Top | BoxFaces.Bottom);
        if (style == WindowStyle.Arched)
        {
            // Traces the frame as one outline: up the inside of the left jamb, across, down the
            // right, then back round the outside. Here the outer corners stop at top, so the head
            // has no thickness and ArchHead supplies it.
            Surround([new(x0 - Frame, sill), new(x0, sill), new(x0, top), new(x1, top), new(x1, sill), new(x1 + Frame, sill), new(x1 + Frame, top), new(x0 - Frame, top)]);
            ArchHead(cx, w, top);
        }
        else
        {
            // A square head raises the outer corners by 0.16, which makes a lintel of that height;
            // the ledge of the Framed style rests on it.
            Surround([new(x0 - Frame, sill), new(x0, sill), new(x0, top), new(x1, top), new(x1, sill), new(x1 + Frame, sill), new(x1 + Frame, top + 0.16f), new(x0 - Frame, top + 0.16f)]);
        }
        if (style == WindowStyle.Framed)
            Solid.Block(new Vector3(x0 - Frame - 0.1f, top + 0.16f, -0.17f), new Vector3(x1 + Frame + 0.1f, top + 0.26f, 0), trim, Jutting);

        if (shuttered && !closed)
        {
            // Each open leaf is half the window's width, as a pair must cover the glass when shut.
            // With the frames, a window 1 wide then takes up 2.26 of wall, which its bay has to
            // allow for.
            Louvred(x0 - Frame - (w * 0.5f), x0 - Frame, sill, top);
            Louvred(x1 + Frame, x1 + Frame + (w * 0.5f), sill, top);
        }

        // A sill above groundHeight means an upper floor, so no box hangs at street level.
        if (sill > groundHeight && chance.Chance(0.15f))
            FlowerBox(x0, x1, sill);
    }

    /// <summary>The frame round a window's sides and head, cut in one piece from its outline and standing off the wall.</summary>
    void Surround(Vector2[] outline)
    {
        using (Solid.Push(new Vector3(0, 0, -FrameProud)))
            Solid.ExtrudedOutline(outline, FrameProud, trim, OutlineCaps.Front);
    }

    /// <summary>A louvred shutter leaf, painted, with shadowed slats; too thin for its edges to show.</summary>
    void Louvred(float x0, float x1, float y0, float y1)
    {
        Solid.Panel(new Vector2(x0, y0), new Vector2(x1, y1), -0.04f, shutter);
        var slat = shutter.Shade(0.72f);
        for (var k = 1; k <= 2; k++)
        {
            // Two slats at one and two thirds of the leaf: from 1.0 to 2.5 they fall at 1.5 and
            // 2.0. They lie 0.005 before the leaf, enough to show on it.
            var y = y0 + ((y1 - y0) * k / 3f);
            Solid.Panel(new Vector2(x0 + 0.05f, y - 0.025f), new Vector2(x1 - 0.05f, y + 0.025f), -0.045f, slat);
        }
    }

    /// <summary>A round head over a window: a glazed fan inside a moulded arch.</summary>
    void ArchHead(float cx, float w, float springing)
    {
        var inner = w * 0.5f;
        // The band is as wide as the jambs of Surround, so the feet of the arch land squarely on
        // them.
        var outer = inner + Frame;
        var ring = new Vector2[(ArchSegments + 1) * 2];
        var fan = new Vector2[ArchSegments + 1];
        for (var i = 0; i <= ArchSegments; i++)
        {
            var a = MathF.PI * i / ArchSegments;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ring[i] = new Vector2(cx, springing) + (dir * outer);
            // The inner arc is filled backwards from the end of the array, so that the ring closes
            // as a single band instead of crossing over.
            ring[ring.Length - 1 - i] = new Vector2(cx, springing) + (dir * inner);
            fan[i] = new Vector2(cx, springing) + (dir * inner);
        }

        using (Solid.Push(new Vector3(0, 0, -FrameProud)))
            Solid.ExtrudedOutline(ring, FrameProud, trim, OutlineCaps.Front);
        using (Solid.Push(new Vector3(0, 0, -0.01f)))
            Solid.ExtrudedOutline(fan, 0f, Palette.Glass.Sky, OutlineCaps.Front);
    }

    /// <summary>
    /// A planter resting on the front edge of the sill, with a block of leaves in it and blooms
    /// sunk 0.02 into the leaves so that none seems to float.
    /// </summary>
    void FlowerBox(float x0, float x1, float sill)
    {
        Solid.Block(new Vector3(x0, sill, -0.35f), new Vector3(x1, sill + 0.22f, -0.12f), Palette.Wood.Oak, Jutting);
        Solid.Block(new Vector3(x0 + 0.04f, sill + 0.22f, -0.33f), new Vector3(x1 - 0.04f, sill + 0.38f, -0.14f), Palette.Plants.Leaf, BoxFaces.Backward | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
        // Stops 0.1 short of the end, so a bloom 0.06 to each side stays inside the box. A window
        // 1 wide gets three, at 0.15, 0.45 and 0.75.
        for (var x = x0 + 0.15f; x < x1 - 0.1f; x += 0.3f)
            Solid.Block(new Vector3(x - 0.06f, sill + 0.36f, -0.3f), new Vector3(x + 0.06f, sill + 0.46f, -0.2f), Palette.Plants.Bloom, BoxFaces.Backward | BoxFaces.Top);
    }

    /// <summary>A front door in a stone surround, with a glazed transom; its threshold is flush with the pavement.</summary>
    void Door(float cx, float w, float h)
    {
        var x0 = cx - (w * 0.5f);
        var x1 = cx + (w * 0.5f);
        var leaf = chance.Pick(Palette.Wood.Doors);
        // The top 0.5 of the height goes to the glazed light and the bar beneath it; the leaf
        // fills the rest.
        var transom = h - 0.5f;
        Solid.Panel(new Vector2(x0, 0), new Vector2(x1, transom), -0.02f, leaf);
        Solid.Panel(new Vector2(x0, transom + 0.06f), new Vector2(x1, h), -0.02f, Palette.Glass.Day, Palette.Glass.Sky);
        Solid.Block(new Vector3(x0, transom, -0.05f), new Vector3(x1, transom + 0.06f, -0.02f), leaf, Jutting);

        // Two raised panels on each leaf, their top edges catching the sun.
        var halves = w > 1.1f ? 2 : 1;
        for (var i = 0; i < halves; i++)
        {
            // Insets each panel 0.1 from its share of the width. For a double door 1.4 wide the
            // panels run from 0.1 to 0.6 and from 0.8 to 1.3.
            var l = x0 + (w * i / halves) + 0.1f;
            var r = x0 + (w * (i + 1) / halves) - 0.1f;
            Solid.Block(new Vector3(l, 0.35f, -0.045f), new Vector3(r, 1.05f, -0.02f), leaf.Shade(1.12f), BoxFaces.Backward | BoxFaces.Top);
            // The upper panel runs from 1.25 to h - 0.65, so h has to be more than 1.9 or the
            // block turns inside out.
            Solid.Block(new Vector3(l, 1.25f, -0.045f), new Vector3(r, transom - 0.15f, -0.02f), leaf.Shade(1.12f), BoxFaces.Backward | BoxFaces.Top);
        }

        Solid.Block(new Vector3(cx + 0.05f, 1.0f, -0.09f), new Vector3(cx + 0.12f, 1.12f, -0.02f), Palette.Metal.Brass, Jutting);
        Solid.Block(new Vector3(x0 - 0.24f, 0, -0.12f), new Vector3(x0, h + 0.2f, 0), trim, Standing);
        Solid.Block(new Vector3(x1, 0, -0.12f), new Vector3(x1 + 0.24f, h + 0.2f, 0), trim, Standing);
        Solid.Block(new Vector3(x0 - 0.36f, h + 0.2f, -0.2f), new Vector3(x1 + 0.36f, h + 0.38f, 0), trim, Jutting);
        if (style == WindowStyle.Framed)
        {
            using (Solid.Push(new Vector3(0, 0, -0.16f)))
                Solid.ExtrudedOutline([new(x0 - 0.3f, h + 0.38f), new(x1 + 0.3f, h + 0.38f), new(cx, h + 0.85f)], 0.16f, trim, OutlineCaps.Front);
        }

        // Lies 0.008 above the pavement so that the two surfaces do not flicker.
        Solid.Ground(x0 - 0.1f, -0.4f, x1 + 0.1f, 0f, 0.008f, Palette.Trim.Stone);
    }

    /// <summary>A balcony slab on consoles with an iron railing, spanning the front between two points.</summary>
    void Balcony(float x0, float x1, float floorY)
    {
        var deck = floorY + 0.12f;
        Solid.Block(new Vector3(x0, floorY - 0.06f, -BalconyDepth), new Vector3(x1, deck, 0), trim, Jutting);
        // These are the consoles' low edges. Each is 0.12 wide, so 0.27 from the far end leaves
        // the same 0.15 margin as at the near end.
        foreach (var x in (ReadOnlySpan<float>)[x0 + 0.15f, x1 - 0.27f])
            Solid.Block(new Vector3(x, floorY - 0.38f, -BalconyDepth * 0.7f), new Vector3(x + 0.12f, floorY - 0.06f, 0), trim, BoxFaces.Backward | BoxFaces.Bottom);

        var iron = Palette.Metal.Iron;
        var front = -BalconyDepth + 0.03f;
        Solid.Block(new Vector3(x0, deck + RailHeight - 0.05f, front - 0.03f), new Vector3(x1, deck + RailHeight, front + 0.03f), iron, Jutting & ~BoxFaces.Bottom);
        // The side rails show their top and outer side; comparing x with the middle tells which
        // side is the outer one.
        foreach (var x in (ReadOnlySpan<float>)[x0 + 0.03f, x1 - 0.03f])
            Solid.Block(new Vector3(x - 0.025f, deck + RailHeight - 0.05f, front), new Vector3(x + 0.025f, deck + RailHeight, 0), iron, BoxFaces.Top | (x < (x0 + x1) * 0.5f ? BoxFaces.Left : BoxFaces.Right));

        // Counts gaps, not bars, and the loop draws one bar more: a balcony 2.4 wide has 6 gaps
        // and 7 balusters. The minimum of 3 keeps a short railing from looking empty.
        var count = Math.Max(3, (int)MathF.Round((x1 - x0) / BalusterSpacing));
        for (var i = 0; i <= count; i++)
        {
            // Insets the first and last bars by 0.03, which puts them under the ends of the side
            // rails.
            var x = x0 + 0.03f + ((x1 - x0 - 0.06f) * i / count);
            Solid.Block(new Vector3(x - 0.015f, deck, front - 0.015f), new Vector3(x + 0.015f, deck + RailHeight - 0.05f, front + 0.015f), iron, Standing);
        }

        if (chance.Chance(0.25f))
        {
            var pot = x0 + 0.3f;
            Solid.Cylinder(new Vector3(pot, deck, -0.35f), 0.16f, 0.2f, 0.3f, 6, Palette.Roof.Terracotta, bottomCap: false);
            Solid.Cylinder(new Vector3(pot, deck + 0.3f, -0.35f), 0.28f, 0.05f, 0.45f, 5, Palette.Plants.LeafLight, bottomCap: false);
        }
    }

    /// <summary>A moulded band across the whole front at a height, its section scaled by size.</summary>
    void StringCourse(float y, float size)
    {
        // In a lofted section x is the distance out from the wall and y the height. A size of 0.3
        // gives a band 0.3 high, centred on y and standing out 0.24.
        Vector2[] section = [new(0, -size * 0.5f), new(size * 0.55f, -size * 0.5f), new(size * 0.8f, -size * 0.1f), new(size * 0.8f, size * 0.5f), new(0, size * 0.5f)];
        Solid.Loft(section, [new(0, y, 0), new(width, y, 0)], trim);
    }
}
