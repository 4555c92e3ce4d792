using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>Which ends of an extrusion are closed.</summary>
[Flags]
public enum OutlineCaps
{
    None = 0,

    /// <summary>The cap at z = 0, facing -z.</summary>
    Front = 1,

    /// <summary>The cap at z = depth, facing +z.</summary>
    Back = 2,
    Both = Front | Back,
}

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A profile of (radius, height) points, listed from the bottom up, turned about the local y axis in n flat segments.
    /// The solid lies towards the axis; the ends are capped where the profile does not meet the axis.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments, Colour colour, float turnDegrees = 0f)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), "A lathe needs at least three segments.");
        var rings = new Vector3[profile.Length][];
        for (var k = 0; k < profile.Length; k++)
            rings[k] = Ring(new Vector3(0, profile[k].Y, 0), profile[k].X, segments, turnDegrees);

        var half = MathF.PI / segments;
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            // Walking up the outside with the axis on the left, the outside of the profile lies to the right.
            var d = profile[k + 1] - profile[k];
            var outward2 = new Vector2(d.Y, -d.X);
            for (var i = 0; i < segments; i++)
            {
                var j = (i + 1) % segments;
                var a = (turnDegrees * Maths.Mathx.Deg2Rad) + (MathF.Tau * i / segments) + half;
                var outward = (new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * outward2.X) + new Vector3(0, outward2.Y, 0);
                FaceToward([rings[k][i], rings[k][j], rings[k + 1][j], rings[k + 1][i]], outward, colour);
            }
        }

        if (profile.Length > 1 && profile[0].X > 0f)
            FaceToward(rings[0], -Vector3.UnitY, colour);
        if (profile.Length > 1 && profile[^1].X > 0f)
            FaceToward(rings[^1], Vector3.UnitY, colour);
    }

    /// <summary>
    /// A 2D outline in the local XY plane, concave allowed, pushed along +z from z = 0 to z = depth, with flat sides.
    /// </summary>
    public void ExtrudedOutline(ReadOnlySpan<Vector2> outline, float depth, Colour colour, OutlineCaps caps = OutlineCaps.Both)
    {
        if (outline.Length < 3)
            throw new ArgumentException("An outline needs at least three corners.", nameof(outline));
        var ordered = Anticlockwise(outline);
        var n = ordered.Length;
        var front = new Vector3[n];
        var back = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            front[i] = new Vector3(ordered[i], 0);
            back[i] = new Vector3(ordered[i], depth);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var d = ordered[j] - ordered[i];
            FaceToward([front[i], front[j], back[j], back[i]], new Vector3(d.Y, -d.X, 0), colour);
        }

        if (caps.HasFlag(OutlineCaps.Front))
            PolygonToward(front, -Vector3.UnitZ, colour);
        if (caps.HasFlag(OutlineCaps.Back))
            PolygonToward(back, Vector3.UnitZ, colour);
    }

    /// <summary>
    /// A profile swept along a path of points, with mitred joints. The profile's x runs to the path's right and its y up.
    /// A closed profile makes a tube capped at both ends when asked; an open one a sheet that faces to the right of
    /// the profile's direction of travel, as the outside of an anticlockwise outline would.
    /// </summary>
    public void Loft(
        ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path, Colour colour, bool closedProfile = true, bool caps = true)
    {
        if (profile.Length < 2 || path.Length < 2)
            throw new ArgumentException("A loft needs a profile of two points or more and a path of two points or more.");
        var shape = closedProfile ? Anticlockwise(profile) : profile.ToArray();
        var rings = new Vector3[path.Length][];
        for (var i = 0; i < path.Length; i++)
            rings[i] = PlaceProfile(shape, path, i);

        var edges = closedProfile ? shape.Length : shape.Length - 1;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var (right, up, _) = Frame(path[i + 1] - path[i]);
            for (var k = 0; k < edges; k++)
            {
                var m = (k + 1) % shape.Length;
                var d = shape[m] - shape[k];
                var outward = (right * d.Y) - (up * d.X);
                FaceToward([rings[i][k], rings[i][m], rings[i + 1][m], rings[i + 1][k]], outward, colour);
            }
        }

        if (closedProfile && caps)
        {
            PolygonToward(rings[0], path[0] - path[1], colour);
            PolygonToward(rings[^1], path[^1] - path[^2], colour);
        }
    }

    Vector3[] PlaceProfile(Vector2[] shape, ReadOnlySpan<Vector3> path, int i)
    {
        var into = i > 0 ? Vector3.Normalize(path[i] - path[i - 1]) : Vector3.Normalize(path[1] - path[0]);
        var outOf = i + 1 < path.Length ? Vector3.Normalize(path[i + 1] - path[i]) : into;
        var (right, up, forward) = Frame(into + outOf);

        // At a bend the section is stretched across the bend, so that both segments keep their full thickness.
        var bend = outOf - into;
        var cosHalf = Vector3.Dot(forward, outOf);
        var stretch = bend.LengthSquared() > 1e-8f && cosHalf > 0.1f ? (1f / cosHalf) - 1f : 0f;
        var across = stretch > 0f ? Vector3.Normalize(bend) : Vector3.Zero;

        var ring = new Vector3[shape.Length];
        for (var k = 0; k < shape.Length; k++)
        {
            var offset = (right * shape[k].X) + (up * shape[k].Y);
            ring[k] = path[i] + offset + (across * Vector3.Dot(offset, across) * stretch);
        }

        return ring;
    }

    /// <summary>Right and up for a direction of travel, keeping up as near the vertical as it can be.</summary>
    static (Vector3 Right, Vector3 Up, Vector3 Forward) Frame(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        return (right, up, forward);
    }

    static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        var copy = outline.ToArray();
        if (Triangulator.SignedArea(copy) < 0f)
            Array.Reverse(copy);
        return copy;
    }

    /// <summary>A flat convex face wound to look along a given direction.</summary>
    void FaceToward(ReadOnlySpan<Vector3> polygon, Vector3 outward, Colour colour)
    {
        if (Vector3.Dot(NewellNormal(polygon), outward) >= 0f)
        {
            Face(polygon, colour);
            return;
        }

        Span<Vector3> reversed = stackalloc Vector3[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
            reversed[i] = polygon[polygon.Length - 1 - i];
        Face(reversed, colour);
    }

    /// <summary>A flat face that may be concave, wound to look along a given direction.</summary>
    void PolygonToward(Vector3[] outline, Vector3 outward, Colour colour)
    {
        if (Vector3.Dot(NewellNormal(outline), outward) >= 0f)
        {
            Polygon(outline, colour);
            return;
        }

        var reversed = (Vector3[])outline.Clone();
        Array.Reverse(reversed);
        Polygon(reversed, colour);
    }
}
