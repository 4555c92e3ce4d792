using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Torvanix.CharacterController;

namespace Lowtide.Game.Player;

/// <summary>The player character's own component: the hub and the world reach the player through it.</summary>
public sealed partial class PlayerScript : Component
{
    /// <summary>Farther than any target the player could aim at.</summary>
    const float NoTargetDistance = 100f;

    const string ChestBone = "Chest";

    /// <summary>The zone in front of the player that finds takedown targets and crates.</summary>
    public SpecialAttackZoneScript? saz;

    public UIController? uicontroller;
    public GameManager? gm;

    /// <summary>The transform that carries crates and turns for takedowns.</summary>
    public Transform? _transform;

    public vTopDownController? vtdc;
    public Animator? animator;
    public AudioSource? audioSource;
    public Transform? chest;

    /// <summary>A crate is being carried.</summary>
    public bool inDynamicAction;

    public float closestDistance = NoTargetDistance;

    protected override void OnStart()
    {
        vtdc = Object.Get<vTopDownController>();
        audioSource = Object.Get<AudioSource>();
        animator = Object.Get<Animator>() ?? Object.GetInChildren<Animator>();
        // The hub is scene data; a player dropped into a scene without the wiring still finds the one hub.
        gm ??= GameManager.Instance;
        uicontroller ??= gm?.uicontroller;
        _transform ??= Transform;
        chest = animator?.GetBoneTransform(ChestBone);
    }

    /// <summary>Ends a random idle at once, as a fight starts or the player dies.</summary>
    public void CancelIdle()
    {
        if (vtdc is not null)
            vtdc.randomIdleCount = 0f;
        animator?.ResetTrigger("IdleRandomTrigger");
        animator?.SetInteger("IdleRandom", 0);
    }
}
