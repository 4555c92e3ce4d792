using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>Ways of saying where a piece goes that read better in facade work than a centre and a size.</summary>
static class Shapes
{
    /// <summary>
    /// A box between two corners. Facade pieces sit on the wall at z = 0 and stand out towards the street (-z),
    /// so by default the face against the wall is left off.
    /// </summary>
    public static void Block(this MeshBuilder mesh, Vector3 min, Vector3 max, Colour colour, BoxFaces faces = BoxFaces.All & ~BoxFaces.Forward) =>
        mesh.Box((min + max) * 0.5f, max - min, colour, faces);

    /// <summary>A panel flat on a plane of constant z between two corners, facing the street.</summary>
    public static void Panel(this MeshBuilder mesh, Vector2 min, Vector2 max, float z, Colour colour) =>
        mesh.Quad(new Vector3((min + max) * 0.5f, z), max - min, colour);

    /// <summary>A panel shading from one colour at its foot to another at its head.</summary>
    public static void Panel(this MeshBuilder mesh, Vector2 min, Vector2 max, float z, Colour foot, Colour head) =>
        mesh.Face(
            [new(min.X, min.Y, z), new(min.X, max.Y, z), new(max.X, max.Y, z), new(max.X, min.Y, z)],
            [foot, head, head, foot]);

    /// <summary>A rectangle lying flat on the ground plane at a height, facing up.</summary>
    public static void Ground(this MeshBuilder mesh, float minX, float minZ, float maxX, float maxZ, float y, Colour colour) =>
        mesh.Face([new(minX, y, minZ), new(minX, y, maxZ), new(maxX, y, maxZ), new(maxX, y, minZ)], colour);

    public static Colour Shade(this Colour colour, float k) => new(colour.R * k, colour.G * k, colour.B * k, colour.A);
}
