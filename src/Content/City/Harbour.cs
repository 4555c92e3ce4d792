/*
 * Builds the harbour's static geometry, with heights taken from the sea level. Water fills the one
 * mesh builder it is given, while Boats takes the solid builder of the cell at each mooring, has
 * Boat model the hull there, and adds a collision box per boat to the caller's list. Neither entry
 * point reads what the other writes.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// What lies past the quay: the harbour water, boats at their moorings, and a breakwater with its lighthouse far
/// out, so the street ends on a view rather than a wall.
/// </summary>
static class Harbour
{
    const float NearWater = 160f;
    /// <summary>
    /// Used twice: as the water's reach to either side in x, and as the z where it ends.
    /// </summary>
    const float FarWater = 700f;
    const float Breakwater = 235f;
    const float LighthouseX = 24f;

    public static void Water(MeshBuilder sea, float edge)
    {
        var shore = HarbourStreet.RoadEnd;
        var y = StreetBlock.SeaLevel;
        var teal = Palette.Sea.Teal;
        var deep = Palette.Sea.Deep;
        // Fades from teal at z = 100 to deep at z = 160, where the plain sheet below takes over in
        // the same colour, so no seam shows.
        sea.Face([new(-FarWater, y, shore), new(-FarWater, y, NearWater), new(FarWater, y, NearWater), new(FarWater, y, shore)], [teal, deep, deep, teal]);
        sea.Ground(-FarWater, NearWater, FarWater, FarWater, y, deep);

        // A lace of foam where the water laps the quay.
        var foam = Palette.Sea.Foam;
        var front = HarbourStreet.QuayEdge + 0.3f;
        // Lifted 0.02 above the water, since faces in one plane would flicker.
        sea.Ground(-edge - 0.3f, front, edge + 0.3f, front + 0.35f, y + 0.02f, foam);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (edge + 0.3f);
            // Keeps a below b on both sides: with an edge of 10 the strips span -10.65 to -10.3
            // and 10.3 to 10.65, just outside the front strip's ends.
            var (a, b) = side > 0 ? (x, x + 0.35f) : (x - 0.35f, x);
            sea.Ground(a, shore, b, front + 0.35f, y + 0.02f, foam);
        }
    }

    public static void Boats(CityLayers layers, List<WallBox> walls)
    {
        (Vector3 At, float Yaw, Colour Hull, bool Cabin)[] moorings =
        [
            (new(15.5f, 0, 104f), 8f, Palette.Awning.Blue, true),
            (new(-15f, 0, 106f), -12f, Palette.Awning.Red, false),
            (new(-4f, 0, 119f), 80f, Palette.Shutter.Teal, true),
            (new(9f, 0, 131f), 100f, Palette.Awning.Yellow, false),
        ];
        foreach (var (at, yaw, hull, cabin) in moorings)
        {
            var m = layers.At(at).Solid;
            using (m.Push(at, yaw))
                Boat(m, hull, cabin);
            // The box repeats the position and yaw because the push above turns only the mesh. It
            // covers the hull's 2.2 by 5.5 outline as a plain rectangle, ignoring the tapered bow.
            walls.Add(new WallBox("Boat", at, yaw, new Vector3(0, StreetBlock.SeaLevel + 0.5f, 0), new Vector3(2.3f, 1.6f, 5.6f)));
        }

        var mole = layers.At(new Vector3(0, 0, Breakwater)).Solid;
        mole.Box(new Vector3(-70f, StreetBlock.SeaLevel + 0.9f, Breakwater), new Vector3(190f, 1.8f, 7f), Palette.Trim.Stone, BoxFaces.All & ~BoxFaces.Bottom);
        // The mole's top is the tower's origin, so the heights below start at zero and each stage
        // begins where the last ends: 1.2 + 12 = 13.2.
        var lighthouse = new Vector3(LighthouseX, StreetBlock.SeaLevel + 1.8f, Breakwater);
        using (mole.Push(lighthouse))
        {
            mole.Cylinder(Vector3.Zero, 3.2f, 3.2f, 1.2f, 8, Palette.Trim.Stone);
            mole.Cylinder(new Vector3(0, 1.2f, 0), 1.8f, 1.2f, 12f, 8, Palette.Trim.White, bottomCap: false);
            mole.Cylinder(new Vector3(0, 5.2f, 0), 1.62f, 1.48f, 2.2f, 8, Palette.Awning.Red, bottomCap: false, topCap: false);
            mole.Cylinder(new Vector3(0, 13.2f, 0), 1.6f, 1.6f, 0.3f, 8, Palette.Metal.Iron);
            mole.Cylinder(new Vector3(0, 13.5f, 0), 0.9f, 0.9f, 1.4f, 8, Palette.Glass.Sky, bottomCap: false, topCap: false);
            mole.Cylinder(new Vector3(0, 14.9f, 0), 1.2f, 0.1f, 1.0f, 8, Palette.Awning.Red);
        }
    }

    /// <summary>A small harbour boat: a flat-sided hull with a pointed bow, a pale gunwale, a deck and perhaps a wheelhouse.</summary>
    static void Boat(MeshBuilder m, Colour hull, bool cabin)
    {
        Vector2[] plan = [new(-1f, -2.6f), new(1f, -2.6f), new(1.1f, 0.4f), new(0.65f, 2f), new(0, 2.9f), new(-0.65f, 2f), new(-1.1f, 0.4f)];
        // The outline is drawn in x and y; this quarter turn lays it flat, so extrusion depth
        // becomes height.
        var upright = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f);
        var water = StreetBlock.SeaLevel;
        using (m.Push(upright * Matrix4x4.CreateTranslation(0, water - 0.3f, 0)))
            m.ExtrudedOutline(plan, 1.0f, hull, OutlineCaps.None);
        // Scaling comes first, before the turn, so it widens the outline by 4% and leaves the 0.12
        // thickness alone.
        using (m.Push(Matrix4x4.CreateScale(1.04f, 1.04f, 1f) * upright * Matrix4x4.CreateTranslation(0, water + 0.7f, 0)))
            m.ExtrudedOutline(plan, 0.12f, Palette.Trim.White, OutlineCaps.Back);
        if (cabin)
        {
            m.Box(new Vector3(0, water + 1.5f, -0.8f), new Vector3(1.5f, 1.4f, 1.6f), Palette.Trim.White, BoxFaces.All & ~BoxFaces.Bottom);
            // Stands 0.005 proud of the cabin wall at z = 0, so the glass is not buried.
            m.Box(new Vector3(0, water + 1.75f, -0.02f), new Vector3(1.2f, 0.5f, 0.05f), Palette.Glass.Day, BoxFaces.Forward);
            m.Box(new Vector3(0, water + 2.25f, -0.8f), new Vector3(1.7f, 0.1f, 1.8f), hull);
        }
        else
        {
            m.Cylinder(new Vector3(0, water + 0.8f, 0.6f), 0.06f, 0.04f, 5f, 4, Palette.Wood.Oak, bottomCap: false);
        }
    }
}
