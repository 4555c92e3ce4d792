using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Torvanix;

/// <summary>Moves the character on the ground from the input it is given, relative to the follow camera.</summary>
public abstract partial class vThirdPersonMotor : vCharacter
{
    const string InitMessage = "Init";

    public enum LocomotionType
    {
        FreeWithStrafe = 0,
        OnlyStrafe = 1,
        OnlyFree = 2,
    }

    public LocomotionType locomotionType = LocomotionType.FreeWithStrafe;
    public LayerMask groundLayer = new(1);
    public float groundMinDistance = 0.1f;
    public float groundMaxDistance = 0.5f;
    public float stopMoveHeight = 0.65f;
    public float stopMoveDistance = 0.5f;
    public float walkSpeed = 1.5f;
    public float runningSpeed = 1.5f;
    public float sprintSpeed = 1.5f;
    public float crouchSpeed = 1.5f;
    public float strafeSpeed = 1.5f;
    public float crouchStrafeSpeed = 1.5f;
    public float freeRotationSpeed = 10f;
    public float strafeRotationSpeed = 5f;
    public float stepOffsetEnd = 0.45f;
    public float stepOffsetStart = 0.05f;
    public float stepSmooth = 2f;
    public float slopeLimit = 45f;
    public float extraGravity = -0.35f;
    public float headWeight = 1f;
    public CombatID combatID = new();
    public vActionsController actionsController = new();

    public bool lockMovement;
    public bool canSprint;
    public bool strafing;
    public bool crouch;
    public bool roll;
    public bool inAttack;

    /// <summary>Also set while a special animation (a takedown, a shot, a throw, aiming) runs.</summary>
    public bool isJumping;

    public bool isGrounded;
    public float groundDistance;
    public float verticalVelocity;

    /// <summary>x sideways, y forward, each in [-1, 1].</summary>
    public Vector2 input;

    public float speed;
    public float direction;

    /// <summary>Kept from the last pause call; the real pause is the global time scale.</summary>
    public float timeScale = 1f;

    public v3rdPersonCamera? tpCamera;
    public vHUDController? hud;
    public vMeleeManager? meleeManager;

    /// <summary>The box the character is dragging, if any: its input is then taken in the character's own frame.</summary>
    public Transform? draggableBox;

    public bool canMoveForward;
    public bool canMoveBack;
    public bool canMoveLeft;
    public bool canMoveRight;

    public PlayerScript? ps;

    protected Rigidbody? body;
    protected CapsuleCollider? capsule;
    PhysicMaterial? frictionPhysics;
    PhysicMaterial? slippyPhysics;
    Vector3 capsuleCentre;
    float capsuleRadius;
    float capsuleHeight;
    bool capsuleLowered;

    public virtual bool LockMovement
    {
        get => lockMovement;
        set => lockMovement = value;
    }

    protected override void OnCreate() => ps = Object.Get<PlayerScript>();

    protected override void OnStart()
    {
        animator = Object.GetInChildren<Animator>();
        tpCamera = v3rdPersonCamera.instance;
        hud = vHUDController.instance;
        meleeManager = Object.Get<vMeleeManager>();

        // Standing still the character grips; moving it slides along walls instead of sticking to them.
        frictionPhysics = new PhysicMaterial { Name = "frictionPhysics", StaticFriction = 1f, DynamicFriction = 1f, FrictionCombine = MaterialCombine.Multiply };
        slippyPhysics = new PhysicMaterial { Name = "slippyPhysics", StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = MaterialCombine.Minimum };

        body = Object.Get<Rigidbody>();
        capsule = Object.Get<CapsuleCollider>();
        if (capsule is not null)
            (capsuleCentre, capsuleRadius, capsuleHeight) = (capsule.Centre, capsule.Radius, capsule.Height);

        currentStamina = maxStamina;
        currentHealthRecoveryDelay = healthRecoveryDelay;
        canMoveForward = canMoveBack = canMoveLeft = canMoveRight = true;
        if (hud is null)
            Runtime.Log.Warning($"{Object.Path}: the HUD controller is missing on the player.");
        else
            tpCamera?.Object.SendMessage(InitMessage);
    }

    public void PauseGame(int val) => timeScale = val;

    /// <summary>While strafing, the character turns to face where the camera looks, or its lock-on target.</summary>
    public virtual void RotateWithCamera()
    {
        if (!strafing || lockMovement || inAttack || tpCamera is null)
            return;
        var look = tpCamera.lockTarget is { } locked
            ? Rotation.LookRotation(Flat(locked.Position - Transform.Position))
            : Rotation.Yaw(tpCamera.mouseX);
        var turned = Quaternion.Slerp(Transform.Rotation, look, Mathx.Clamp01(strafeRotationSpeed * Time.FixedDeltaTime));
        Transform.Rotation = turned;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
