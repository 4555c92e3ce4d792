/*
 * Builds the enterable places on a lot, both as meshes and as the boxes that block movement. Draw
 * moves the brushes into the lot's frame, where x runs along the frontage, z runs back from the
 * street and -z faces it, then picks the builders for the place's kind. Those builders send solid
 * parts through Add, which draws a box and records its corners in one shared list. Once the frame
 * is popped, Draw turns that list into WallBoxes. Whatever is drawn without Add can be walked
 * through.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The places a player walks into, in their lot's frame: the gun shop and the clothes shop with a room behind a
/// door, the fuel station's forecourt under its canopy and the repair garage's open bay.
/// </summary>
static class Interiors
{
    const float Wall = 0.3f;
    const float Door = 2.6f;
    /// <summary>
    /// Wall height of the shops; the garage adds 1.5 to it. The signs are placed from it as well,
    /// so that they fall on the lintel over the opening.
    /// </summary>
    const float Height = 4.6f;

    public static void Draw(Lot lot, Place place, Brushes b, List<WallBox> walls)
    {
        // FrontStart is a point on the ground plan, so its Y becomes the world's z.
        var foot = new Vector3(lot.FrontStart.X, 0, lot.FrontStart.Y);
        var solid = new List<(Vector3 Min, Vector3 Max)>();
        using (b.Push(foot, lot.Yaw))
        {
            switch (place.Kind)
            {
                case PlaceKind.FuelStation:
                    Forecourt(lot, b, solid);
                    break;
                case PlaceKind.RepairGarage:
                    // An opening 6 short of the frontage leaves a pier 3 wide on either side,
                    // whatever the width of the lot.
                    Room(lot, b, solid, Palette.Industry.CorrugatedBlue, lot.Frontage - 6f, Height + 1.5f);
                    Tower.Sign(b, lot.Shop!.Sign, new Vector3(lot.Frontage * 0.5f, Height + 0.6f, -0.2f), 0.9f);
                    Lift(b, solid, new Vector3(lot.Frontage * 0.5f, 0, lot.Depth * 0.55f));
                    break;
                // Every other kind lands here, and all but the gun shop are fitted out as a
                // clothes shop. As in the other branches, lot.Shop must be set, since its sign is
                // read without a check.
                default:
                    var gun = place.Kind == PlaceKind.GunShop;
                    Room(lot, b, solid, gun ? Palette.Industry.BrickDark : Palette.Stucco.Lilac, Door, Height);
                    Tower.Sign(b, lot.Shop!.Sign, new Vector3(lot.Frontage * 0.5f, Height - 0.9f, -0.2f), 0.7f);
                    Shop(lot, b, solid, gun);
                    break;
            }
        }

        // The corners are still in the lot's frame, so each box carries the foot and yaw along
        // with its local centre and size.
        foreach (var (min, max) in solid)
            walls.Add(new WallBox($"{lot.Address} wall", foot, lot.Yaw, (min + max) * 0.5f, max - min));
    }

    /// <summary>Four walls with a way in at the middle of the front, a floor, a ceiling and glass either side of the door.</summary>
    static void Room(Lot lot, Brushes b, List<(Vector3, Vector3)> solid, Colour colour, float opening, float height)
    {
        var (w, d) = (lot.Frontage, lot.Depth);
        var m = b.Solid;
        // Width of the wall on each side of the opening: a frontage of 14 with a door of 2.6 gives
        // 5.7. It must exceed 1.2, because the glass below is that much narrower than the wall it
        // sits on.
        var left = (w - opening) * 0.5f;
        Add(m, solid, new(0, 0, d - Wall), new(w, height, d), colour);
        Add(m, solid, new(0, 0, 0), new(Wall, height, d), colour);
        Add(m, solid, new(w - Wall, 0, 0), new(w, height, d), colour);
        Add(m, solid, new(0, 0, 0), new(left, height, Wall), colour);
        Add(m, solid, new(w - left, 0, 0), new(w, height, Wall), colour);
        // Lintel and roof skip Add, so nothing blocks the opening. The lintel's underside is 1.2
        // below the wall top, which leaves 3.4 of headroom in a shop.
        m.Box(new Vector3(w * 0.5f, height - 0.6f, Wall * 0.5f), new Vector3(opening, 1.2f, Wall), colour.Shade(0.9f), BoxFaces.All);
        m.Box(new Vector3(w * 0.5f, height + 0.15f, d * 0.5f), new Vector3(w, 0.3f, d), Palette.Roof.Flat, BoxFaces.All);
        m.Ground(Wall, Wall, w - Wall, d - Wall, 0.02f, Palette.Wood.Oak);
        // The panes sit just in front of the solid front wall and show only their street side,
        // Backward being the -z face.
        foreach (var x in (ReadOnlySpan<float>)[left * 0.5f, w - (left * 0.5f)])
            b.Windows.Box(new Vector3(x, 1.9f, -0.03f), new Vector3(left - 1.2f, 2.2f, 0.05f), Palette.Glass.Shop, BoxFaces.Backward);
    }

    /// <summary>A counter across the room, shelves or racks on the back wall, and rails or cases down the sides.</summary>
    static void Shop(Lot lot, Brushes b, List<(Vector3, Vector3)> solid, bool gun)
    {
        var (w, d) = (lot.Frontage, lot.Depth);
        var m = b.Solid;
        // The counter takes the middle half of the width, which leaves a way round at both ends.
        Add(m, solid, new(w * 0.25f, 0, d * 0.62f), new(w * 0.75f, 1.05f, d * 0.62f + 0.7f), gun ? Palette.Wood.Walnut : Palette.Trim.White);
        // Gives four shelves, at 0.6, 1.3, 2.0 and 2.7, with their backs flush against the inside
        // of the rear wall.
        for (var y = 0.6f; y < 3.2f; y += 0.7f)
            m.Box(new Vector3(w * 0.5f, y, d - Wall - 0.25f), new Vector3(w - 2f, 0.06f, 0.5f), Palette.Wood.Oak, BoxFaces.All);
        for (var x = 1.5f; x < w - 1.5f; x += 0.9f)
        {
            var colour = gun ? Palette.Metal.Iron : Palette.People.ShirtTeal;
            m.Box(new Vector3(x, gun ? 2.4f : 1.4f, d - Wall - 0.3f), gun ? new Vector3(0.7f, 0.12f, 0.1f) : new Vector3(0.5f, 1f, 0.3f), colour, BoxFaces.All);
        }

        // These rows end at half the depth and the counter starts at 0.62 of it, so an aisle stays
        // open between them.
        foreach (var x in (ReadOnlySpan<float>)[1.2f, w - 1.2f])
            Add(m, solid, new(x - 0.45f, 0, d * 0.2f), new(x + 0.45f, gun ? 1f : 1.6f, d * 0.5f), gun ? Palette.Glass.Sky : Palette.Metal.Steel);
    }

    /// <summary>
    /// Sizes across the lot scale with the frontage, but depths are fixed: canopy from z = 3 to 15,
    /// building from 17 to the back. The lot must therefore be deeper than 17, or the building's
    /// box would have no depth.
    /// </summary>
    static void Forecourt(Lot lot, Brushes b, List<(Vector3, Vector3)> solid)
    {
        var (w, d) = (lot.Frontage, lot.Depth);
        var m = b.Solid;
        m.Ground(0, 0, w, d, 0.03f, Palette.Industry.Concrete);
        m.Box(new Vector3(w * 0.5f, 5.6f, 9f), new Vector3(w - 4f, 0.8f, 12f), Palette.Trim.White, BoxFaces.All);
        m.Box(new Vector3(w * 0.5f, 5.6f, 2.98f), new Vector3(w - 4f, 0.5f, 0.05f), Palette.Awning.Red, BoxFaces.Backward);
        // Hangs just below the canopy's underside at 5.2 and draws only its lower face, the one
        // seen from the forecourt.
        b.LampGlass.Box(new Vector3(w * 0.5f, 5.18f, 9f), new Vector3(w - 6f, 0.05f, 10f), Palette.Metal.LampGlow, BoxFaces.Bottom);
        foreach (var x in (ReadOnlySpan<float>)[w * 0.3f, w * 0.7f])
        {
            // The post stops at 5.2, exactly where the canopy begins. It and the pump beside it
            // are solid, while the canopy overhead is only drawn.
            Add(m, solid, new(x - 0.2f, 0, 8.8f), new(x + 0.2f, 5.2f, 9.2f), Palette.Metal.Steel);
            Add(m, solid, new(x - 1.6f, 0, 8.3f), new(x - 0.6f, 1.7f, 9.7f), Palette.Awning.Red);
        }

        Add(m, solid, new(w * 0.3f, 0, 17f), new(w * 0.7f, 3.6f, d), Palette.Stucco.Chalk);
        b.Windows.Box(new Vector3(w * 0.5f, 1.6f, 16.97f), new Vector3(w * 0.35f, 1.8f, 0.05f), Palette.Glass.Shop, BoxFaces.Backward);
        Tower.Sign(b, lot.Shop!.Sign, new Vector3(w * 0.5f, 5.6f, 2.9f), 0.6f);
    }

    /// <summary>
    /// Two solid ramps with 2.5 clear between them, and a stack of four drums off to one side that
    /// is drawn but doesn't block.
    /// </summary>
    static void Lift(Brushes b, List<(Vector3, Vector3)> solid, Vector3 at)
    {
        var m = b.Solid;
        foreach (var x in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            Add(m, solid, at + new Vector3(x - 0.15f, 0, -2f), at + new Vector3(x + 0.15f, 1.6f, 2f), Palette.Industry.Hazard);
        for (var i = 0; i < 4; i++)
            m.Cylinder(at + new Vector3(4f, i * 0.3f, 3f), 0.35f, 0.35f, 0.28f, 8, Palette.Metal.Iron);
    }

    /// <summary>
    /// Takes opposite corners in the lot's frame, with min below max on each axis. Call it while
    /// Draw's push is active: the mesh is moved by that push, whereas the recorded corners stay
    /// local until Draw places them.
    /// </summary>
    static void Add(MeshBuilder m, List<(Vector3, Vector3)> solid, Vector3 min, Vector3 max, Colour colour)
    {
        m.Box((min + max) * 0.5f, max - min, colour, BoxFaces.All & ~BoxFaces.Bottom);
        solid.Add((min, max));
    }
}
