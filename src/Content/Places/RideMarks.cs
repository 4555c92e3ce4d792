/*
 * Holds the ring mesh and glowing material for a ride's drop area, and puts that area's icon on
 * both maps. Ring and Disc are each built once, at first use, and shared from then on. OnMaps adds
 * two child icons to an area, one on each map's layer, so they go wherever the area goes.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>How a ride's drop area shows: a glowing ring painted on the road, and a disc with an arrow on both maps.</summary>
static class RideMarks
{
    const float RingRadius = 5.5f;
    /// <summary>
    /// Measured inwards from the radius, so the band runs from 4.9 to 5.5.
    /// </summary>
    const float RingWidth = 0.6f;
    const int Sides = 32;

    /// <summary>With the town's service marks, and as large, so the way there reads at a glance.</summary>
    const float MapHeight = 58f;
    const float MapRadius = 2.8f;
    const float MinimapScale = 1.7f;
    const float WorldMapScale = 2.2f;

    /// <summary>
    /// Unlit, so the colours do not depend on the lights around; the map icons use it too.
    /// </summary>
    public static readonly Material Glow = new("Ride ring") { Shading = Shading.Unlit, DoubleSided = true };

    public static readonly Lazy<Mesh> Ring = new(() =>
    {
        var m = new MeshBuilder("Ride ring");
        for (var i = 0; i < Sides; i++)
        {
            // Each segment spans 1/32 of a turn. Segment 8 starts at a quarter turn, where sine is
            // 1 and cosine 0, so it lies along X; the last ends at a full turn and closes the
            // ring.
            var a0 = MathF.Tau * i / Sides;
            var a1 = MathF.Tau * (i + 1) / Sides;
            Vector3 At(float a, float r) => new(MathF.Sin(a) * r, 0.04f, MathF.Cos(a) * r);
            m.Face([At(a0, RingRadius - RingWidth), At(a0, RingRadius), At(a1, RingRadius), At(a1, RingRadius - RingWidth)], Accent);
        }

        return m.Build()[0];
    });

    static readonly Lazy<Mesh> Disc = new(() =>
    {
        var m = new MeshBuilder("Ride map mark");
        m.Cylinder(Vector3.Zero, MapRadius * 1.2f, MapRadius * 1.2f, 0.1f, 20, Palette.MapIcon.Rim);
        m.Cylinder(new Vector3(0, 0.1f, 0), MapRadius, MapRadius, 0.1f, 20, Accent);
        // The quarter turn lays the upright sign flat to be read from above, and the lift to 0.25
        // clears the disc's top at 0.2.
        using (m.Push(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0.25f, 0)))
            SignFont.Write(m, "$", Vector3.Zero, MapRadius * 1.05f, 0f, Palette.MapIcon.Glyph);
        return m.Build()[0];
    });

    public static void OnMaps(SceneObject area)
    {
        // The shared disc is enlarged differently for each map: its 2.8 radius becomes 4.76 on the
        // minimap and 6.16 on the world map.
        foreach (var (layer, scale) in new[] { (GameLayers.Radar, MinimapScale), (GameLayers.WorldMap, WorldMapScale) })
        {
            var icon = new SceneObject($"{area.Name} Icon", area) { Layer = layer };
            icon.Transform.LocalPosition = new Vector3(0, MapHeight, 0);
            icon.Transform.LocalScale = new Vector3(scale);
            icon.Add(new MeshRenderer { Mesh = Disc.Value, Material = Glow, CastsShadows = false });
            icon.Add(new MapIcon { Icon = Engine.Ui.Icon.Cash });
        }
    }
}
