using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.Screens;
using Lowtide.Content.Sound;
using Lowtide.Engine.Audio;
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

    internal static readonly Material Glow = new("Beacon") { Shading = Shading.Unlit, Tint = Theme.Accent.WithAlpha(0.55f), Transparent = true, Emission = Theme.Accent };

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

    public static SceneObject Build(string what, float amount = 1f)
    {
        var item = new SceneObject(what);
        item.Add(new SphereCollider { IsTrigger = true, Radius = 0.8f, Enabled = false });
        var look = new SceneObject("Parcel", item);
        look.Add(new MeshRenderer { Mesh = Prism.Make("Parcel", 0.25f, 0.18f, 4, Colour.Hex("#d9d0bc")), Material = Paper });
        new SceneObject("Glow", item);
        item.Add(new AudioSource { Clip = Sounds.PickUp, Spatial = true, MaxDistance = 25f });
        item.Add(new PickItems { ItemName = what, amount = amount });
        return item;
    }
}

/// <summary>A striped barrier across a way, on feet: what stands in front of a blocked area.</summary>
public static class Barrier
{
    static readonly Material Paint = new("Barrier");

    public static void Dress(SceneObject barrier, Vector3 size)
    {
        var m = new MeshBuilder("Barrier");
        var along = size.X >= size.Z;
        var length = along ? size.X : size.Z;
        var stripes = Math.Max(2, (int)(length / 0.8f));
        for (var i = 0; i < stripes; i++)
        {
            var t = ((i + 0.5f) / stripes) - 0.5f;
            var at = along ? new Vector3(t * length, 0.9f, 0) : new Vector3(0, 0.9f, t * length);
            var piece = along ? new Vector3(length / stripes, 0.3f, 0.08f) : new Vector3(0.08f, 0.3f, length / stripes);
            m.Box(at, piece, i % 2 == 0 ? Palette.Awning.Red : Palette.Trim.White);
        }

        foreach (var end in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var foot = along ? new Vector3(end * (length - 0.2f), 0.5f, 0) : new Vector3(0, 0.5f, end * (length - 0.2f));
            m.Box(foot, new Vector3(0.1f, 1f, 0.1f), Palette.Sign.Black);
        }

        barrier.Add(new MeshRenderer { Mesh = m.Build()[0], Material = Paint });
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
