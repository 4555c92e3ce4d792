using System.Numerics;
using Lowtide.Content.Screens;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Content.Missions;

/// <summary>The mission marker's glowing column: a tall six-sided prism in the accent, seen from down the street.</summary>
public static class Beacon
{
    const float Radius = 0.6f;
    const float Height = 3.2f;
    const int Sides = 6;

    static readonly Material Glow = new("Beacon") { Shading = Shading.Unlit, Tint = Theme.Accent.WithAlpha(0.55f), Transparent = true, Emission = Theme.Accent };

    /// <summary>Adds the column as the object's first child, the part a mission hides once it starts.</summary>
    public static SceneObject Build(SceneObject marker)
    {
        var beacon = new SceneObject("Beacon", marker);
        beacon.Add(new MeshRenderer { Mesh = Prism.Make("Beacon", Radius, Height, Sides, Theme.Accent), Material = Glow, CastsShadows = false });
        return beacon;
    }
}

/// <summary>Something lying in the street to be picked up: a small parcel with a soft glow, and the zone that takes it.</summary>
public static class Pickup
{
    static readonly Material Paper = new("Parcel") { Emission = Theme.Accent.WithAlpha(0.3f) };

    public static SceneObject Build(string what)
    {
        var item = new SceneObject(what);
        item.Add(new SphereCollider { IsTrigger = true, Radius = 0.8f, Enabled = false });
        var look = new SceneObject("Parcel", item);
        look.Add(new MeshRenderer { Mesh = Prism.Make("Parcel", 0.25f, 0.18f, 4, Colour.Hex("#d9d0bc")), Material = Paper });
        new SceneObject("Glow", item);
        item.Add(new PickItems { ItemName = what, amount = 1f });
        return item;
    }
}

/// <summary>A flat-shaded upright prism with caps, its base at the origin.</summary>
static class Prism
{
    public static Mesh Make(string name, float radius, float height, int sides, Colour colour)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        void Tri(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var p in new[] { a, b, c })
            {
                indices.Add((ushort)positions.Count);
                positions.Add(p);
                normals.Add(n);
            }
        }

        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var up = new Vector3(0, height, 0);
            Tri(p0, p0 + up, p1 + up);
            Tri(p0, p1 + up, p1);
            Tri(up, p1 + up, p0 + up);
            Tri(Vector3.Zero, p0, p1);
        }

        return new Mesh(name, [.. positions], [.. normals], [.. Enumerable.Repeat(colour, positions.Count)], [.. indices]);
    }
}
