/*
 * Builds the bar over an enemy's head as two nested objects: a root parented to him at a fixed
 * height, and a child with the renderer and the EnemyHealthBarScript. The mesh and material are
 * made on first use and shared by every bar, so a change meant for one enemy belongs on his own
 * objects.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>The short red bar over an enemy's head that shrinks with each blow and goes when he falls.</summary>
static class HealthBar
{
    const float Width = 0.7f;
    const float Thickness = 0.07f;
    const float OverHead = 2.15f;

    static readonly Lazy<Mesh> bar = new(() =>
    {
        var b = new MeshBuilder("Health Bar");
        b.Quad(new Vector3(0f, 0f, 0f), new Vector2(Width, Thickness), new Colour(0.86f, 0.16f, 0.12f));
        // The backing is 0.04 larger each way, 0.74 by 0.11, and sits 0.005 behind in z so the two
        // faces don't compete for one depth.
        b.Quad(new Vector3(0f, 0f, -0.005f), new Vector2(Width + 0.04f, Thickness + 0.04f), new Colour(0.08f, 0.06f, 0.06f, 0.85f));
        return b.Build()[0];
    });

    static readonly Lazy<Material> material = new(() => new Material("Health Bar") { Shading = Shading.Unlit, DoubleSided = true });

    public static SceneObject Build(SceneObject enemy)
    {
        var root = new SceneObject("HealthBarRoot", enemy) { Layer = Layers.IgnoreRaycast };
        root.Transform.LocalPosition = new Vector3(0f, OverHead, 0f);
        var fill = new SceneObject("Bar", root) { Layer = Layers.IgnoreRaycast };
        fill.Add(new MeshRenderer { Mesh = bar.Value, Material = material.Value, CastsShadows = false });
        fill.Add(new EnemyHealthBarScript());
        return root;
    }
}
