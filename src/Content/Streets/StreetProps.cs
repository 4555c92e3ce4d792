using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Content.Streets;

/// <summary>
/// The lamps and bins along the kerbs, which the city bakes into its chunks, made loose for cars: the one a car hits
/// leaves its chunk, its light goes out, and a loose copy of it flies. The chunks are shared by every load of the town,
/// so whatever a run knocks down stands again when its scene goes.
/// </summary>
static class StreetProps
{
    const string LampPost = "Lamp post";
    const string BinName = "Bin";
    const string Untouchable = "InteractiveObject";

    /// <summary>The lamp in its own frame, with its arm along +x: what is taken out of the chunks when it goes.</summary>
    static readonly Bounds LampSpace = new(new Vector3(-0.4f, 0.02f, -0.45f), new Vector3(StreetFurniture.LampBulb.X + 0.5f, 6.6f, 0.45f));

    /// <summary>Metres from a lamp's foot to its bulb, across the ground, give or take.</summary>
    const float ArmReach = 2.4f;

    static readonly Material looks = new("Loose Street Props") { Shading = Shading.Lit };
    static readonly Lazy<Mesh> lamp = new(() => Merge(StreetFurniture.Lamp, StreetFurniture.LampGlass));
    static readonly Lazy<Mesh> bin = new(() => StreetFurniture.Bin.Build()[0]);

    public static void Place(SceneBuilder s)
    {
        var chunks = s.Scene.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .Where(r => r.Object.GetInParent<Rigidbody>() is null && r.Transform.LocalToWorld.IsIdentity).ToList();
        var lights = s.Scene.Roots.SelectMany(r => r.GetAllInChildren<Light>(includeInactive: true)).Where(l => l.Kind == LightKind.Point).ToList();
        var record = s.Create("Street Props").Add(new ChunkRepairs());
        var lampTemplate = Template("Loose Lamp", lamp.Value, new Vector3(0, 2.9f, 0), new Vector3(0.35f, 5.8f, 0.35f), 60f);
        var binTemplate = Template("Loose Bin", bin.Value, new Vector3(0, 0.5f, 0), new Vector3(0.5f, 1f, 0.5f), 15f);

        foreach (var wall in s.Scene.Roots.SelectMany(r => r.GetAllInChildren<BoxCollider>()).Where(c => c.AttachedBody is null).ToList())
        {
            var foot = wall.Transform.Position;
            if (wall.Object.Name == LampPost && Bulb(lights, foot) is { } bulb)
            {
                var toBulb = bulb.Transform.Position - foot;
                var yaw = MathF.Atan2(toBulb.X, toBulb.Z) * Mathx.Rad2Deg - 90f;
                var space = Matrix4x4.CreateFromQuaternion(Rotation.Yaw(yaw)) * Matrix4x4.CreateTranslation(foot);
                Loose(wall, lampTemplate, yaw, () =>
                {
                    record.TakeOut(chunks, space, LampSpace);
                    bulb.Object.SetActive(false);
                });
            }
            else if (wall.Object.Name == BinName)
            {
                var space = Matrix4x4.CreateFromQuaternion(wall.Transform.Rotation) * Matrix4x4.CreateTranslation(foot);
                var box = Bounds.FromCentre(wall.Centre, wall.Size + new Vector3(0.1f, 0f, 0.1f));
                Loose(wall, binTemplate, wall.Transform.EulerAngles.Y, () => record.TakeOut(chunks, space, box with { Min = box.Min with { Y = 0.02f } }));
            }
        }
    }

    static void Loose(BoxCollider wall, Template template, float yaw, Action hide)
    {
        // The loose copy takes the standing one's place the way it faced; a post's box is square, so turning it changes nothing else.
        wall.Transform.Rotation = Rotation.Yaw(yaw);
        var prop = wall.Object.Add(new LooseProp { loose = template });
        prop.knocked.Add(hide);
    }

    /// <summary>The bulb of the lamp standing at a foot: the nearest light hung at a lamp's height within an arm's reach.</summary>
    static Light? Bulb(List<Light> lights, Vector3 foot) =>
        lights.Where(l => MathF.Abs(l.Transform.Position.Y - StreetFurniture.LampBulb.Y) < 0.5f && Flat(l.Transform.Position - foot) < ArmReach)
            .OrderBy(l => Flat(l.Transform.Position - foot)).FirstOrDefault();

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>A loose copy: held still and passed through until a car knocks it free, then a body of its own.</summary>
    static Template Template(string name, Mesh mesh, Vector3 centre, Vector3 size, float mass) => new(name, () =>
    {
        var o = new SceneObject(name) { Tag = Untouchable };
        o.Add(new Rigidbody { Mass = mass, IsKinematic = true });
        o.Add(new BoxCollider { IsTrigger = true, Centre = centre, Size = size });
        o.Add(new MeshRenderer { Mesh = mesh, Material = looks });
        return o;
    });

    static Mesh Merge(MeshBuilder body, MeshBuilder glass)
    {
        var m = new MeshBuilder("Loose Lamp");
        m.Append(body);
        m.Append(glass);
        return m.Build()[0];
    }

    /// <summary>What the knocks of this run took out of the shared chunks, put back when the scene goes.</summary>
    sealed class ChunkRepairs : Component
    {
        readonly List<(Mesh Mesh, int Vertex, Vector3 Was)> taken = [];

        /// <summary>Folds every vertex of the chunks inside a box, given in its own frame, onto the box's foot, so that its triangles vanish.</summary>
        public void TakeOut(List<MeshRenderer> chunks, Matrix4x4 space, Bounds box)
        {
            Matrix4x4.Invert(space, out var toBox);
            var world = box.Transformed(space);
            var foot = Vector3.Transform(new Vector3(0f, box.Min.Y, 0f), space);
            foreach (var mesh in chunks.Where(r => r.WorldBounds.Intersects(world)).Select(r => r.Mesh).Distinct())
            {
                var positions = mesh.Positions;
                var changed = false;
                for (var i = 0; i < positions.Length; i++)
                {
                    if (!box.Contains(Vector3.Transform(positions[i], toBox)))
                        continue;
                    taken.Add((mesh, i, positions[i]));
                    positions[i] = foot;
                    changed = true;
                }

                if (changed)
                    mesh.MarkChanged();
            }
        }

        protected override void OnDestroy()
        {
            foreach (var (mesh, vertex, was) in taken)
                mesh.Positions[vertex] = was;
            foreach (var mesh in taken.Select(t => t.Mesh).Distinct())
                mesh.MarkChanged();
            taken.Clear();
        }
    }
}
