/*
 * Adds either a flat or a pitched roof on top of the walls, starting at height and drawn in the
 * building's frame, with z = 0 at the front. FlatRoof is complete in itself and scatters its
 * extras by draws from chance. PitchedRoof works out the rise, steps an outline up to the ridge
 * and extrudes it across the width, then passes the ridge height to Chimney and the slope to
 * Dormer, so both follow the roof as built.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>What crowns a front: a cornice and parapet on a flat roof, or eaves, tiles and a chimney on a pitched one.</summary>
sealed partial class Building
{
    const float PitchDegrees = 27f;
    const float Eaves = 0.45f;
    const float TileShell = 0.22f;
    const int TileCourses = 7;
    const float CourseStep = 0.07f;
    const float ParapetTop = 1.15f;

    /// <summary>Carries an outline drawn in the (depth, height) plane to one extruded along the front.</summary>
    static readonly Matrix4x4 AcrossTheFront = new(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);

    void FlatRoof()
    {
        Vector2[] cornice = [new(0, 0), new(0.12f, 0), new(0.12f, 0.12f), new(0.28f, 0.26f), new(0.42f, 0.4f), new(0.42f, 0.55f), new(0, 0.55f)];
        Solid.Loft(cornice, [new(0, height, 0), new(width, height, 0)], trim);
        // The parapet runs along the front alone, 0.3 thick, and starts where the cornice ends at
        // 0.55.
        Solid.Block(new Vector3(0, height + 0.55f, 0), new Vector3(width, height + ParapetTop, 0.3f), wall, BoxFaces.Backward | BoxFaces.Top | BoxFaces.Left | BoxFaces.Right);
        Solid.Block(new Vector3(-0.02f, height + ParapetTop, -0.06f), new Vector3(width + 0.02f, height + ParapetTop + 0.08f, 0.36f), trim, Jutting);

        if (chance.Chance(0.6f))
        {
            // Keeps the rooftop box, 2.4 wide, inside the side walls: at a width of 8, x lies
            // between 0.5 and 5. The floor of 0.6 stops the range from turning over on a narrow
            // front.
            var x = chance.Range(0.5f, MathF.Max(0.6f, width - 3f));
            Solid.Block(new Vector3(x, height, 2.5f), new Vector3(x + 2.4f, height + 2.5f, 5f), wall.Shade(0.93f), BoxFaces.All & ~BoxFaces.Bottom);
            Solid.Block(new Vector3(x - 0.1f, height + 2.5f, 2.4f), new Vector3(x + 2.5f, height + 2.62f, 5.1f), trim, BoxFaces.All);
        }

        if (chance.Chance(0.4f))
        {
            // Potted palms and vines on a roof terrace, showing over the parapet.
            for (var x = 1.2f; x < width - 1f; x += chance.Range(2.2f, 3.5f))
                Solid.Cylinder(new Vector3(x, height + 0.9f, 0.9f), 0.55f, 0.1f, chance.Range(0.9f, 1.6f), 5, chance.Pick(Palette.Plants.Leaves), chance.Range(0f, 60f), bottomCap: false);
        }

        if (chance.Chance(0.35f))
        {
            // Needs a width of more than 2 for a proper range. The mast stands at a fixed depth of
            // 6, so the lot must be deeper than that.
            var x = chance.Range(1f, width - 1f);
            Solid.Cylinder(new Vector3(x, height, 6f), 0.04f, 0.03f, 3.2f, 4, Palette.Metal.Iron, bottomCap: false);
            Solid.Block(new Vector3(x - 0.6f, height + 2.6f, 5.98f), new Vector3(x + 0.6f, height + 2.65f, 6.02f), Palette.Metal.Iron, BoxFaces.All);
        }
    }

    void PitchedRoof()
    {
        var half = lot.Depth * 0.5f;
        // Measured from the eave's edge, not from the wall, so the overhang is part of the slope.
        // A lot 12 deep rises 0.51 * 6.45 = 3.29.
        var rise = MathF.Tan(PitchDegrees * MathF.PI / 180f) * (half + Eaves);
        var eave = new Vector2(-Eaves, height - 0.05f);
        var slope = new Vector2(half + Eaves, rise) / TileCourses;

        // The tiles climb in courses, each standing a little proud of the one below, so the slope reads in bands.
        var outline = new List<Vector2> { eave - new Vector2(0, TileShell), eave };
        var p = eave;
        for (var k = 1; k <= TileCourses; k++)
        {
            p += slope;
            outline.Add(p);
            // The last course gets no step, so p ends on the ridge line itself. The six steps add
            // 0.42 to the rise, which is why later parts use ridge.Y and not rise.
            if (k < TileCourses)
            {
                p += new Vector2(0, CourseStep);
                outline.Add(p);
            }
        }

        var ridge = p;
        outline.Add(new Vector2(lot.Depth + Eaves, height - 0.05f));
        outline.Add(new Vector2(lot.Depth + Eaves, height - 0.05f - TileShell));
        // Closes the shell from below, making the back slope one plain plane. The extra 0.1 takes
        // its underside below the tips of the gable walls, so no gap shows between wall and tiles.
        outline.Add(new Vector2(half, ridge.Y - TileShell - 0.1f));
        // The matrix swaps x and z: the outline's x becomes depth, and the extrusion runs along
        // the front from 0 to width. Such a swap mirrors, so it also reverses the winding.
        using (Solid.Push(AcrossTheFront))
            Solid.ExtrudedOutline([.. outline], width, roof);

        // The two gables list their corners in opposite orders so that each faces outward.
        Solid.Triangle(new Vector3(0, height, 0), new Vector3(0, height, lot.Depth), new Vector3(0, ridge.Y - TileShell, half), wall);
        Solid.Triangle(new Vector3(width, height, 0), new Vector3(width, ridge.Y - TileShell, half), new Vector3(width, height, lot.Depth), wall);
        Solid.Block(new Vector3(0, ridge.Y - 0.04f, half - 0.14f), new Vector3(width, ridge.Y + 0.1f, half + 0.14f), roof.Shade(0.85f), BoxFaces.Top | BoxFaces.Backward | BoxFaces.Forward);
        Solid.Block(new Vector3(0, height - 0.28f, -Eaves - 0.14f), new Vector3(width, height - 0.1f, -Eaves + 0.02f), Palette.Trim.Umber, BoxFaces.Backward | BoxFaces.Bottom | BoxFaces.Top);
        Vector2[] eavesMoulding = [new(0, -0.3f), new(0.16f, -0.3f), new(0.3f, -0.08f), new(0.3f, 0), new(0, 0)];
        Solid.Loft(eavesMoulding, [new(0, height, 0), new(width, height, 0)], trim);

        // Stands 0.5 to 1.5 in front of the ridge, so on the street side of the roof.
        if (chance.Chance(0.8f))
            Chimney(chance.Range(0.15f, 0.85f) * width, half - chance.Range(0.5f, 1.5f), ridge.Y);
        // At widths above 8 the centre is at least 2.4 from either end, which leaves room for the
        // 1.05 that the dormer and its eaves need on each side.
        if (width > 8f && chance.Chance(0.45f))
            Dormer(width * chance.Range(0.3f, 0.7f), rise / (half + Eaves));
    }

    void Chimney(float x, float z, float ridgeY)
    {
        var top = ridgeY + 0.9f;
        // Starts at wall height and passes up through the tiles, so it needs no fitting to the
        // slope; its top depends on the ridge alone.
        Solid.Block(new Vector3(x - 0.4f, height, z - 0.35f), new Vector3(x + 0.4f, top, z + 0.35f), Palette.Roof.Chimney, BoxFaces.All & ~BoxFaces.Bottom);
        Solid.Block(new Vector3(x - 0.5f, top, z - 0.45f), new Vector3(x + 0.5f, top + 0.1f, z + 0.45f), Palette.Trim.Stone, BoxFaces.All);
        foreach (var dx in (ReadOnlySpan<float>)[-0.2f, 0.2f])
            Solid.Cylinder(new Vector3(x + dx, top + 0.1f, z), 0.1f, 0.08f, 0.35f, 5, Palette.Roof.Terracotta, bottomCap: false);
    }

    /// <summary>A small gabled window standing out of the front slope.</summary>
    void Dormer(float cx, float gradient)
    {
        const float W = 1.7f;
        const float Front = 1.2f;
        // Finds the height of the slope at the dormer's face, less 0.1: with a gradient of 0.51
        // the foot is 0.74 above height. The walls go 0.4 lower still, so they sink into the
        // tiles.
        var foot = height + ((Front + Eaves) * gradient) - 0.1f;
        var head = foot + 1.5f;
        var x0 = cx - (W * 0.5f);
        var x1 = cx + (W * 0.5f);
        Solid.Block(new Vector3(x0, foot - 0.4f, Front), new Vector3(x1, head, Front + 2.5f), wall, BoxFaces.Backward | BoxFaces.Left | BoxFaces.Right);
        brushes.Windows.Panel(new Vector2(x0 + 0.35f, foot + 0.15f), new Vector2(x1 - 0.35f, head - 0.2f), Front - 0.01f, Palette.Glass.Day, Palette.Glass.Sky);
        Solid.Block(new Vector3(x0 + 0.25f, foot + 0.05f, Front - 0.06f), new Vector3(x1 - 0.25f, foot + 0.15f, Front), trim, Jutting);
        // Starts 0.2 before the face as an overhang, and at 2.7 long ends level with the back of
        // the walls.
        using (Solid.Push(new Vector3(0, 0, Front - 0.2f)))
            Solid.ExtrudedOutline([new(x0 - 0.2f, head - 0.05f), new(x1 + 0.2f, head - 0.05f), new(cx, head + 0.75f)], 2.7f, roof);
    }
}
