using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Missions;

/// <summary>
/// A yard's iron fence along a frontage, with a gate in it standing open: the leaf swung back into the yard, so the
/// opening is clear to walk through.
/// </summary>
public static class YardFence
{
    const float Height = 1.8f;
    const float BarPitch = 0.25f;
    const float Bar = 0.05f;
    const float Post = 0.14f;
    public const float GateWidth = 3f;
    const float LeafGap = 0.12f;

    static readonly Material Paint = new("Yard fence");

    /// <summary>A fence along z from <paramref name="southZ"/> to <paramref name="northZ"/> at x, the gate's opening centred on <paramref name="gateZ"/>; the leaf opens west.</summary>
    public static SceneObject Build(float x, float southZ, float northZ, float gateZ)
    {
        var fence = new SceneObject("Yard fence");
        fence.Transform.Position = new Vector3(x, 0f, 0f);
        var m = new MeshBuilder("Yard fence");
        var (gateSouth, gateNorth) = (gateZ - (GateWidth / 2f), gateZ + (GateWidth / 2f));
        foreach (var (from, to) in new[] { (southZ, gateSouth), (gateNorth, northZ) })
        {
            Run(m, from, to);
            var length = to - from;
            fence.Add(new BoxCollider { Centre = new Vector3(0f, Height / 2f, from + (length / 2f)), Size = new Vector3(0.2f, Height, length) });
        }

        // The leaf hangs on the north post, swung right back into the yard.
        var hinge = gateNorth - LeafGap;
        for (var along = BarPitch / 2f; along < GateWidth; along += BarPitch)
            m.Box(new Vector3(-along, Height / 2f, hinge), new Vector3(Bar, Height - 0.1f, Bar), Palette.Metal.Iron);
        foreach (var y in (ReadOnlySpan<float>)[0.15f, Height - 0.15f])
            m.Box(new Vector3(-GateWidth / 2f, y, hinge), new Vector3(GateWidth, 0.08f, 0.06f), Palette.Metal.Iron);

        fence.Add(new MeshRenderer { Mesh = m.Build()[0], Material = Paint });
        return fence;
    }

    /// <summary>Bars between two posts, with rails top and bottom.</summary>
    static void Run(MeshBuilder m, float from, float to)
    {
        var length = to - from;
        foreach (var end in (ReadOnlySpan<float>)[from, to])
            m.Box(new Vector3(0f, (Height / 2f) + 0.05f, end), new Vector3(Post, Height + 0.1f, Post), Palette.Metal.Lamp);
        for (var z = from + BarPitch; z < to - (BarPitch / 2f); z += BarPitch)
            m.Box(new Vector3(0f, Height / 2f, z), new Vector3(Bar, Height, Bar), Palette.Metal.Iron);
        foreach (var y in (ReadOnlySpan<float>)[0.15f, Height - 0.15f])
            m.Box(new Vector3(0f, y, from + (length / 2f)), new Vector3(0.06f, 0.08f, length), Palette.Metal.Iron);
    }
}
