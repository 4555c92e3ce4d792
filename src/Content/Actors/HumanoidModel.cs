using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Actors;

/// <summary>
/// One kind of person, built once: rig, skinned body, material and animator controller. Every character made from
/// it shares them, so a crowd of pooled pedestrians costs one mesh and one set of clips per kind.
/// </summary>
public sealed class HumanoidModel
{
    public HumanoidModel(string name, BodyShape shape, HumanoidLook look)
    {
        Name = name;
        Rig = new HumanoidRig(shape);
        Look = look;
        Body = BodyMesh.Build(Rig, look, name);
        Material = new Material(name);
        Controller = OnFootAnimator.Build(Rig);
    }

    public string Name { get; }
    public HumanoidRig Rig { get; }
    public HumanoidLook Look { get; }
    public Mesh Body { get; }
    public Material Material { get; }
    public AnimatorController Controller { get; }

    /// <summary>A detached character standing at its root, which lies between its feet: an animator, and the body under it.</summary>
    public SceneObject Create(string name)
    {
        var root = new SceneObject(name);
        var animator = root.Add(new Animator { Controller = Controller, Skeleton = Rig.Skeleton });
        new SceneObject("Body", root).Add(new SkinnedMeshRenderer { Mesh = Body, Material = Material, Animator = animator });
        return root;
    }
}
