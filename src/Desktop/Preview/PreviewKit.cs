using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Preview;

/// <summary>
/// Flat-shaded, vertex-coloured boxes gathered into one mesh: enough to show the renderer before the real mesh
/// kit arrives. Faces wind clockwise seen from outside, as the renderer expects.
/// </summary>
sealed class PreviewKit
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Colour> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>A box round a centre, turned about y by the given degrees.</summary>
    public PreviewKit Box(Vector3 centre, Vector3 size, Colour colour, float yawDegrees = 0f)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var half = size * 0.5f;
        Face(centre, turn, Vector3.UnitX, Vector3.UnitY, half, colour);
        Face(centre, turn, -Vector3.UnitX, Vector3.UnitY, half, colour);
        Face(centre, turn, Vector3.UnitY, Vector3.UnitZ, half, colour);
        Face(centre, turn, -Vector3.UnitY, Vector3.UnitZ, half, colour);
        Face(centre, turn, Vector3.UnitZ, Vector3.UnitY, half, colour);
        Face(centre, turn, -Vector3.UnitZ, Vector3.UnitY, half, colour);
        return this;
    }

    /// <summary>A single quad facing along a normal, with texture coordinates over its whole face.</summary>
    public PreviewKit Panel(Vector3 centre, Vector3 normal, Vector3 up, Vector2 size, Colour colour)
    {
        var u = Vector3.Normalize(up) * (size.Y * 0.5f);
        var v = Vector3.Normalize(Vector3.Cross(up, normal)) * (size.X * 0.5f);
        Quad(centre, normal, u, v, colour);
        return this;
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. colours], [.. indices]) { Uvs = [.. uvs] };

    void Face(Vector3 centre, Quaternion turn, Vector3 normal, Vector3 tangent, Vector3 half, Colour colour)
    {
        var bitangent = Vector3.Cross(tangent, normal);
        var n = Vector3.Transform(normal, turn);
        var u = Vector3.Transform(tangent * Vector3.Abs(tangent * half).Length(), turn);
        var v = Vector3.Transform(bitangent * Vector3.Abs(bitangent * half).Length(), turn);
        var c = centre + Vector3.Transform(normal * Vector3.Abs(normal * half).Length(), turn);
        // Faces turned to the sky are a shade lighter and those underneath darker, as weathered paint would be.
        var shade = 1f + (0.04f * normal.Y);
        Quad(c, n, u, v, colour.Scaled(shade));
    }

    /// <summary>Corners c - u - v, c - u + v, c + u + v, c + u - v; with v = u x n they wind clockwise seen from outside.</summary>
    void Quad(Vector3 c, Vector3 n, Vector3 u, Vector3 v, Colour colour)
    {
        var first = (ushort)positions.Count;
        Vector3[] corners = [c - u - v, c - u + v, c + u + v, c + u - v];
        // Seen from the front, -v is to the right; v = 0 is the bottom row, as in an image a camera drew.
        Vector2[] texture = [new(1, 0), new(0, 0), new(0, 1), new(1, 1)];
        for (var i = 0; i < 4; i++)
        {
            positions.Add(corners[i]);
            normals.Add(n);
            colours.Add(colour);
            uvs.Add(texture[i]);
        }

        indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
    }
}
