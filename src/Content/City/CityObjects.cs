using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Content.City;

/// <summary>The scene objects every baked part of the city is put in as: its chunks, the walls that stop people, its lamps.</summary>
static class CityObjects
{
    public static void Renderers(SceneObject parent, IReadOnlyList<Mesh> meshes, Material material, bool castsShadows, int layer = Layers.Default)
    {
        foreach (var mesh in meshes)
        {
            var o = new SceneObject(mesh.Name, parent) { Layer = layer };
            o.Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = castsShadows });
        }
    }

    /// <summary>
    /// Chunks of the city's glow (windows, neon, lamp glass): they stand upright, edge-on to the minimap, which
    /// leaves their layer out.
    /// </summary>
    public static void Upright(SceneObject parent, IReadOnlyList<Mesh> meshes, Material material) =>
        Renderers(parent, meshes, material, castsShadows: false, GameLayers.Street);

    /// <summary>
    /// A layer of chunks with their copies: the full one near the eye, the coarse one further off, the overhead one for
    /// the minimap alone. The parent swaps the first two by the eye's distance.
    /// </summary>
    public static void Detailed(SceneObject parent, ChunkCopies copies, Material material)
    {
        var (near, far) = (new MeshRenderer[copies.Near.Count], new MeshRenderer[copies.Near.Count]);
        for (var i = 0; i < near.Length; i++)
        {
            var full = new SceneObject(copies.Near[i].Name, parent) { Layer = GameLayers.Street };
            near[i] = full.Add(new MeshRenderer { Mesh = copies.Near[i], Material = material, CastsShadows = true });
            var coarse = new SceneObject(copies.Far[i].Name, parent) { Layer = GameLayers.Street };
            far[i] = coarse.Add(new MeshRenderer { Mesh = copies.Far[i], Material = material, CastsShadows = true, Enabled = false });
            var map = new SceneObject(copies.Above[i].Name, parent) { Layer = GameLayers.Radar };
            map.Add(new MeshRenderer { Mesh = copies.Above[i], Material = material, CastsShadows = false });
        }

        parent.Add(new DetailByDistance { near = near, far = far });
    }

    public static SceneObject Colliders(string name, IEnumerable<WallBox> walls)
    {
        var root = new SceneObject(name);
        foreach (var wall in walls)
        {
            var o = new SceneObject(wall.Name, root);
            o.Transform.LocalPosition = wall.Position;
            o.Transform.LocalRotation = Engine.Maths.Rotation.Yaw(wall.Yaw);
            o.Add(new BoxCollider { Centre = wall.Centre, Size = wall.Size });
        }

        return root;
    }

    public static SceneObject Lamps(string name, IReadOnlyList<Vector3> points, float range, float intensity)
    {
        var root = new SceneObject(name);
        for (var i = 0; i < points.Count; i++)
        {
            var o = new SceneObject($"Lamp {i + 1}", root);
            o.Transform.LocalPosition = points[i];
            o.Add(new Light { Kind = LightKind.Point, Colour = Palette.Metal.LampGlow, Range = range, Intensity = intensity });
        }

        return root;
    }
}
