using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Actors;

/// <summary>Vosi as the cars show him: climbing in at the door, and sitting at the wheel. Every car shares one body and one pair of controllers.</summary>
public static class Drivers
{
    static readonly Lazy<HumanoidModel> vosi = new(() => new HumanoidModel("Vosi Driving", Vosi.Shape, Vosi.Look));
    static readonly Lazy<AnimatorController> seated = new(() => SeatedClips.SeatedController(vosi.Value.Rig));
    static readonly Lazy<AnimatorController> climbing = new(() => SeatedClips.EnteringController(vosi.Value.Rig));

    /// <summary>Vosi at the wheel; his root goes on the seat.</summary>
    public static SceneObject Seated() => Create("Seated Driver", seated.Value);

    /// <summary>Vosi standing beside the seat, who climbs in when "EnteringCar" is set; his root too goes on the seat.</summary>
    public static SceneObject Climbing() => Create("Climbing Driver", climbing.Value);

    static SceneObject Create(string name, AnimatorController controller)
    {
        var model = vosi.Value;
        var root = new SceneObject(name);
        var animator = root.Add(new Animator { Controller = controller, Skeleton = model.Rig.Skeleton });
        new SceneObject("Body", root).Add(new SkinnedMeshRenderer { Mesh = model.Body, Material = model.Material, Animator = animator });

        // At the wheel he wears what he bought, as he does on foot.
        var worn = Places.Wardrobe.Fit(root);
        root.Add(new Game.Shops.ClothsForCarsVosi { AvailableHeads = worn[0], AvailableShirts = worn[1], AvailableTrousers = worn[2], AvailableShoes = worn[3] });
        return root;
    }
}
