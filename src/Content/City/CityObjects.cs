using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.City;

/// <summary>The scene objects every baked part of the city is put in as: its chunks, the walls that stop people, its lamps.</summary>
static class CityObjects
{
    public static void Renderers(SceneObject parent, IReadOnlyList<Mesh> meshes, Material material, bool castsShadows)
    {
        foreach (var mesh in meshes)
        {
            var o = new SceneObject(mesh.Name, parent);
            o.Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = castsShadows });
        }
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
