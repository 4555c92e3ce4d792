/*
 * Assembles a security camera from a root at lens height, a pole hanging below it, a tilted lens
 * and a sight fan from VisionCones. The root carries the position and yaw, and the other parts are
 * placed relative to it. The card passed in as caughtText goes on to the fan's detectors.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Enemies;

/// <summary>A camera on a pole that watches a stretch of ground; its red wedge is what it sees.</summary>
static class SecurityCamera
{
    const float PoleHeight = 3.6f;

    static readonly Lazy<Mesh> pole = new(() =>
    {
        var b = new MeshBuilder("Camera Pole");
        b.Cylinder(Vector3.Zero, 0.07f, 0.06f, PoleHeight, 8, Palette.Metal.Iron);
        b.BevelledBox(new Vector3(0f, PoleHeight - 0.05f, 0.15f), new Vector3(0.08f, 0.08f, 0.3f), 0.01f, Palette.Metal.Iron);
        return b.Build()[0];
    });

    static readonly Lazy<Mesh> head = new(() =>
    {
        var b = new MeshBuilder("Camera");
        b.BevelledBox(new Vector3(0f, 0f, 0.05f), new Vector3(0.22f, 0.2f, 0.42f), 0.03f, Palette.Trim.White);
        b.Cylinder(new Vector3(0f, 0f, 0.26f), 0.07f, 0.07f, 0.04f, 10, Palette.Metal.Lamp);
        b.BevelledBox(new Vector3(0f, 0.12f, 0.08f), new Vector3(0.28f, 0.03f, 0.5f), 0.01f, Palette.Metal.Iron);
        return b.Build()[0];
    });

    static readonly Lazy<Material> material = new(() => new Material("Security Camera") { Gloss = 0.2f });

    public static SceneObject Build(SceneBuilder s, string name, Vector3 foot, float yaw, float reach, SceneObject caughtText)
    {
        var root = s.Create(name);
        // The foot's own Y is replaced, so (-558, 0, -50) puts the root at (-558, 3.6, -50). This
        // must come before the sight is built, because VisionCones.Camera reads the root's height
        // to drop the fan to world height zero.
        root.Transform.SetPositionAndRotation(foot with { Y = PoleHeight }, Rotation.Yaw(yaw));
        var post = new SceneObject("Pole", root);
        // Back down to the ground and 0.3 behind the lens; the mesh's arm reaches 0.3 forward, so
        // it ends at the root.
        post.Transform.LocalPosition = new Vector3(0f, -PoleHeight, -0.3f);
        post.Add(new MeshRenderer { Mesh = pole.Value, Material = material.Value });
        post.Add(new CapsuleCollider { Radius = 0.08f, Height = PoleHeight, Centre = new Vector3(0f, PoleHeight * 0.5f, 0f) });
        var eye = new SceneObject("Lens", root);
        // Only the lens is tilted. The sight hangs from the root, so its wedge stays level with
        // the ground.
        eye.Transform.LocalRotation = Rotation.Euler(28f, 0f, 0f);
        eye.Add(new MeshRenderer { Mesh = head.Value, Material = material.Value });
        VisionCones.Camera(root, reach, caughtText);
        return root;
    }
}
