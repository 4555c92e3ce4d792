using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Collects flat-shaded, vertex-coloured faces under a stack of transforms and bakes them into meshes.
/// Every face owns its vertices and carries its own normal, so the facets read crisply under any light.
/// A face winds so that its normal is (b - a) x (c - a): clockwise when seen from the outside in this left-handed space.
/// </summary>
public sealed partial class MeshBuilder(string name = "Mesh")
{
    /// <summary>Faces thinner than this are dropped: they would light as noise and carry no shape.</summary>
    const float DegenerateArea = 1e-10f;

    readonly List<Part> parts = [new()];
    readonly Stack<Matrix4x4> stack = [];
    Matrix4x4 current = Matrix4x4.Identity;

    public string Name { get; } = name;

    /// <summary>Local space to the space of the built mesh: the product of everything pushed.</summary>
    public Matrix4x4 Transform => current;

    public int VertexCount => parts.Sum(p => p.Positions.Count);
    public int TriangleCount => parts.Sum(p => p.Indices.Count) / 3;
    public bool IsEmpty => TriangleCount == 0;

    /// <summary>Makes later shapes land under a further local transform until the returned scope is disposed.</summary>
    public Scope Push(Matrix4x4 local)
    {
        stack.Push(current);
        current = local * current;
        return new Scope(this);
    }

    public Scope Push(Vector3 translation) => Push(Matrix4x4.CreateTranslation(translation));

    /// <summary>Moves to a point and turns about the vertical; positive yaw turns right, as everywhere in the engine.</summary>
    public Scope Push(Vector3 translation, float yawDegrees) =>
        Push(Matrix4x4.CreateFromQuaternion(Maths.Rotation.Yaw(yawDegrees)) * Matrix4x4.CreateTranslation(translation));

    public void Pop()
    {
        if (stack.Count == 0)
            throw new InvalidOperationException($"{Name}: Pop without a matching Push.");
        current = stack.Pop();
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour colour) => Face([a, b, c], colour);

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Colour colour) => Face([a, b, c, d], colour);

    /// <summary>A rectangle in the local XY plane about a centre, facing -z: towards a viewer looking along +z.</summary>
    public void Quad(Vector3 centre, Vector2 size, Colour colour)
    {
        var h = size * 0.5f;
        Face(
            [
                centre + new Vector3(-h.X, -h.Y, 0), centre + new Vector3(-h.X, h.Y, 0),
                centre + new Vector3(h.X, h.Y, 0), centre + new Vector3(h.X, -h.Y, 0),
            ],
            colour);
    }

    /// <summary>A flat convex polygon in one colour; its normal follows the winding of the points.</summary>
    public void Face(ReadOnlySpan<Vector3> polygon, Colour colour)
    {
        Span<Colour> colours = stackalloc Colour[polygon.Length];
        colours.Fill(colour);
        Face(polygon, colours);
    }

    /// <summary>A flat convex polygon with a colour at each corner, for the odd gradient such as a wall darker at its foot.</summary>
    public void Face(ReadOnlySpan<Vector3> polygon, ReadOnlySpan<Colour> colours)
    {
        if (colours.Length != polygon.Length)
            throw new ArgumentException("A face needs one colour per corner.", nameof(colours));

        // Corners that coincide, as where a lathe meets its axis, would only add slivers of no area.
        Span<Vector3> corners = stackalloc Vector3[polygon.Length];
        Span<Colour> tints = stackalloc Colour[polygon.Length];
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            if (count > 0 && Vector3.DistanceSquared(corners[count - 1], polygon[i]) < DegenerateArea)
                continue;
            corners[count] = polygon[i];
            tints[count++] = colours[i];
        }

        if (count > 1 && Vector3.DistanceSquared(corners[count - 1], corners[0]) < DegenerateArea)
            count--;
        if (count < 3)
            return;

        Span<int> fan = stackalloc int[(count - 2) * 3];
        for (var i = 0; i < count - 2; i++)
        {
            fan[i * 3] = 0;
            fan[(i * 3) + 1] = i + 1;
            fan[(i * 3) + 2] = i + 2;
        }

        Emit(corners[..count], tints[..count], fan);
    }

    /// <summary>A flat polygon that may be concave, in one colour; it is cut into triangles by ear clipping.</summary>
    public void Polygon(ReadOnlySpan<Vector3> outline, Colour colour)
    {
        if (outline.Length < 3)
            return;
        var normal = NewellNormal(outline);
        if (normal.Length() * 0.5f < DegenerateArea)
            return;

        // Cut it in the plane it faces most; the cut keeps the outline's own winding, so the triangles face as it does.
        var ax = MathF.Abs(normal.X);
        var ay = MathF.Abs(normal.Y);
        var az = MathF.Abs(normal.Z);
        var flat = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            flat[i] = ax >= ay && ax >= az ? new Vector2(p.Y, p.Z) : ay >= az ? new Vector2(p.Z, p.X) : new Vector2(p.X, p.Y);
        }

        Span<Colour> colours = stackalloc Colour[outline.Length];
        colours.Fill(colour);
        Emit(outline, colours, Triangulator.EarClip(flat));
    }

    /// <summary>Puts one flat face into the current part: its corners, their colours, and triangles over them.</summary>
    void Emit(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Colour> colours, ReadOnlySpan<int> triangles)
    {
        Span<Vector3> world = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            world[i] = Vector3.Transform(corners[i], current);

        var normal = NewellNormal(world);
        var length = normal.Length();
        if (length * 0.5f < DegenerateArea || triangles.Length == 0)
            return;
        normal /= length;

        // A mirroring transform turns the winding inside out; turning each triangle back keeps the face outward.
        var mirrored = current.GetDeterminant() < 0f;
        if (mirrored)
            normal = -normal;

        var part = PartWithRoom(corners.Length);
        var first = part.Positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            part.Positions.Add(world[i]);
            part.Normals.Add(normal);
            part.Colours.Add(colours[i]);
        }

        for (var t = 0; t < triangles.Length; t += 3)
        {
            part.Indices.Add((ushort)(first + triangles[t]));
            part.Indices.Add((ushort)(first + triangles[mirrored ? t + 2 : t + 1]));
            part.Indices.Add((ushort)(first + triangles[mirrored ? t + 1 : t + 2]));
        }
    }

    /// <summary>Copies everything another builder holds, placed under this builder's current transform.</summary>
    public void Append(MeshBuilder other)
    {
        Matrix4x4.Invert(current, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = current.GetDeterminant() < 0f;
        foreach (var source in other.parts)
        {
            if (source.Positions.Count == 0)
                continue;
            var part = PartWithRoom(source.Positions.Count);
            var offset = part.Positions.Count;
            for (var i = 0; i < source.Positions.Count; i++)
            {
                part.Positions.Add(Vector3.Transform(source.Positions[i], current));
                part.Normals.Add(Vector3.Normalize(Vector3.TransformNormal(source.Normals[i], normalMatrix)));
                part.Colours.Add(source.Colours[i]);
            }

            for (var i = 0; i < source.Indices.Count; i += 3)
            {
                part.Indices.Add((ushort)(offset + source.Indices[i]));
                part.Indices.Add((ushort)(offset + source.Indices[mirrored ? i + 2 : i + 1]));
                part.Indices.Add((ushort)(offset + source.Indices[mirrored ? i + 1 : i + 2]));
            }
        }
    }

    /// <summary>Bakes the faces into as few meshes as the 16-bit indices allow; a face never straddles two meshes.</summary>
    public IReadOnlyList<Mesh> Build()
    {
        var filled = parts.Where(p => p.Indices.Count > 0).ToList();
        return filled
            .Select((p, i) => new Mesh(
                filled.Count == 1 ? Name : $"{Name} {i + 1}",
                [.. p.Positions],
                [.. p.Normals],
                [.. p.Colours],
                [.. p.Indices]))
            .ToList();
    }

    Part PartWithRoom(int vertices)
    {
        if (vertices > Mesh.MaxVertices)
            throw new ArgumentException($"{Name}: {vertices} vertices cannot fit one mesh.");
        var part = parts[^1];
        if (part.Positions.Count + vertices > Mesh.MaxVertices)
        {
            part = new Part();
            parts.Add(part);
        }

        return part;
    }

    /// <summary>The area-weighted normal of a polygon, sound even when its corners are not quite coplanar.</summary>
    static Vector3 NewellNormal(ReadOnlySpan<Vector3> p)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            n += Vector3.Cross(a, b);
        }

        return n;
    }

    sealed class Part
    {
        public readonly List<Vector3> Positions = [];
        public readonly List<Vector3> Normals = [];
        public readonly List<Colour> Colours = [];
        public readonly List<ushort> Indices = [];
    }

    /// <summary>Ends a pushed transform when disposed, so that a using block reads as the extent of a local space.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        public void Dispose() => builder.Pop();
    }
}
