/*
 * Assembles the player's scene object from the body that Vosi.Build returns. The animator's
 * controller is extended first, then physics, scripts, ragdoll and sound are attached, and
 * PlayerFightStates comes last. That order matters, since the fight setup looks up the
 * PlayerScript and gives the hand a layer of its own.
 */
using Lowtide.Content.Sound;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Player;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Content.Actors;

/// <summary>Vosi as the player: his body on a capsule, the on-foot controller with the city's speeds, and his steps.</summary>
public static class PlayerCharacter
{
    const float Mass = 70f;
    const float CapsuleRadius = 0.3f;
    const float CapsuleHeight = 1.8f;

    const float Health = 100f;

    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4f;
    public const float SprintSpeed = 6.5f;

    public static SceneObject Build(VirtualStick stick)
    {
        var vosi = Vosi.Build();
        var animator = vosi.Get<Animator>()!;
        var rig = new HumanoidRig(Vosi.Shape);
        PlayerAnimator.AddTo(animator.Controller, rig);
        WeaponClips.AddTo(animator.Controller, rig);
        vosi.Tag = "Player";
        // Has to run before the fight setup: a later pass over the children would put the fist's
        // own layer back to the player's.
        SetLayer(vosi, GameLayers.Player);

        vosi.Add(new Rigidbody { Mass = Mass, Constraints = RigidbodyConstraints.FreezeRotation });
        // The centre at half the height, 0.9, puts the capsule's lower end at the object's origin,
        // level with the feet.
        vosi.Add(new CapsuleCollider { Radius = CapsuleRadius, Height = CapsuleHeight, Centre = new(0, CapsuleHeight / 2, 0) });
        vosi.Add(new PlayerScript());
        vosi.Add(new vTopDownController
        {
            joystick = stick,
            inputType = vThirdPersonInput.InputType.Mobile,
            groundLayer = GameLayers.Solid,
            walkSpeed = WalkSpeed,
            runningSpeed = RunSpeed,
            sprintSpeed = SprintSpeed,
            currentHealth = Health,
            maxHealth = Health,

            // He crumples with the clip, and near its end his body goes limp on whatever he fell against.
            deathBy = vCharacter.DeathBy.AnimationWithRagdoll,
        });
        // The inner Add runs first, so the ragdoll is already attached when the component that
        // refers to it is added.
        vosi.Add(new RagdollOnDeath { ragdoll = vosi.Add(new Ragdoll { Mass = Mass }) });
        vosi.Add(new vHUDController());

        var feet = vosi.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 25f });
        vosi.Add(new Footsteps { source = feet });
        PlayerFightStates.Add(vosi, new HumanoidRig(Vosi.Shape));
        return vosi;
    }

    /// <summary>
    /// Walks the whole tree below the object, because setting a parent's layer here does not touch
    /// its children.
    /// </summary>
    static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
            SetLayer(child.Object, layer);
    }
}
