/*
 * Builds two kinds of breakable scenery, each a tagged scene object with a renderer, a solid
 * collider, a sound source and the component that holds its health. Meshes and the one material
 * are made on first use and shared by all copies, so placing more props adds no geometry. Each
 * factory returns the health component rather than the object.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Player;

namespace Lowtide.Content.Enemies;

/// <summary>Things about the yards that give way: a stack of boxes that a few blows knock over, and a young tree to chop.</summary>
static class BreakableProps
{
    public const string PropTag = "Prop";
    public const string TreeTag = "Tree";

    /// <summary>
    /// Three boxes 0.4 high, centred at 0.2, 0.6 and 1.0, make a stack 1.2 tall standing on its
    /// origin. The small sideways shifts keep the edges from lining up.
    /// </summary>
    static readonly Lazy<Mesh> boxes = new(() =>
    {
        var b = new MeshBuilder("Fish Boxes");
        b.BevelledBox(new Vector3(0f, 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.6f), 0.03f, Palette.Wood.Oak);
        b.BevelledBox(new Vector3(0.02f, 0.6f, 0.01f), new Vector3(0.9f, 0.4f, 0.6f), 0.03f, Palette.Wood.Bench);
        b.BevelledBox(new Vector3(-0.03f, 1f, 0f), new Vector3(0.9f, 0.4f, 0.6f), 0.03f, Palette.Wood.Oak);
        return b.Build()[0];
    });

    static readonly Lazy<Mesh> tree = new(() =>
    {
        var b = new MeshBuilder("Young Tree");
        b.Cylinder(Vector3.Zero, 0.11f, 0.07f, 2.2f, 7, Palette.Wood.Walnut);
        b.Prism(new Vector3(0f, 1.7f, 0f), 0.9f, 1.2f, 7, Palette.Plants.LeafDark);
        b.Prism(new Vector3(0f, 2.5f, 0f), 0.65f, 1f, 7, Palette.Plants.Leaf, 25f);
        return b.Build()[0];
    });

    static readonly Lazy<Material> material = new(() => new Material("Props"));

    /// <summary>Boxes stacked on a spot; when they give they tip over onto their side.</summary>
    public static PropHealth FishBoxes(SceneBuilder s, Vector3 at, float yaw)
    {
        var o = s.Create("Fish Boxes");
        o.Tag = PropTag;
        o.Transform.SetPositionAndRotation(at, Rotation.Yaw(yaw));
        o.Add(new MeshRenderer { Mesh = boxes.Value, Material = material.Value });
        // One box covers the whole stack, from the ground to 1.2; keep it in step with the mesh
        // heights.
        o.Add(new BoxCollider { Centre = new Vector3(0f, 0.6f, 0f), Size = new Vector3(0.9f, 1.2f, 0.6f) });
        o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 20f });
        // Added disabled, so the stack stands until something enables the tween. From repeats the
        // placed yaw, so the fall starts from the pose already on screen: a stack at yaw 30 goes
        // from (0, 30, 0) to (0, 30, -88).
        o.Add(new RotationTween { From = new Vector3(0f, yaw, 0f), To = new Vector3(0f, yaw, -88f), Duration = 0.7f, Ease = TweenEase.In, Enabled = false });
        return o.Add(new PropHealth { propHealth = 100f, hitSound = FightSounds.Thud });
    }

    public static ResourceCollectionItem Tree(SceneBuilder s, Vector3 at)
    {
        var o = s.Create("Young Tree");
        o.Tag = TreeTag;
        o.Transform.Position = at;
        o.Add(new MeshRenderer { Mesh = tree.Value, Material = material.Value });
        // Only the trunk blocks: the capsule spans the ground to 2.2, the trunk's full height, and
        // the leaves have no collider.
        o.Add(new CapsuleCollider { Radius = 0.15f, Height = 2.2f, Centre = new Vector3(0f, 1.1f, 0f) });
        o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 25f });
        return o.Add(new ResourceCollectionItem { ResourceHealth = 30, DamageAmount = 10, HitAudio = FightSounds.Thud, FinalHitAudio = FightSounds.Smack });
    }
}
