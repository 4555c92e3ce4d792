using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>
/// A street NPC that has not noticed the player: it walks straight on, turns at pavement nodes for a random next one,
/// and is put away once nobody sees it.
/// </summary>
public sealed partial class OptimizedPedestrians : Component, IUpdateable
{
    public const float CullSeconds = 2f;
    const float DefaultSpeed = 0.03f;
    public const string WalkBool = "CustomWalk";
    public const string ForwardFloat = "Forward";

    public required Rigidbody _cacheRigidbody;
    public Animator? animator;
    public Renderer? characterMesh;
    public INpcBrain? eai;
    public CapsuleCollider? _capsuleCollider;
    public string CustomWalkAnimation = "Walk";
    public float walkSpeed = 1.2f;
    public bool isSM_Specific;

    /// <summary>A passenger waiting for a ride, who boards instead of walking on.</summary>
    public bool isProstitute;
    public DetectingObstacles? sensor;
    public bool isSomeOneWantsMeToSitIn;
    public bool _b_IsmyjumpingIsComplete = true;

    public GameLogic? gl;
    public WorldManager? wm;
    public SceneObject? currentNode, PreviousNode, ParentNode;
    public float currentSpeed = DefaultSpeed;
    public Vector3 forward;
    public float disableTimer = CullSeconds;
    public bool activateTimer;

    protected override void OnEnable()
    {
        gl?.RegisterUpdateObject(this);
        if (isSM_Specific && currentSpeed > 0f)
            animator?.SetBool(WalkBool, true);
    }

    protected override void OnDisable() => DeRegisterUpdate();

    public void DeRegisterUpdate() => gl?.DeRegisterUpdateObject(this);

    public void OnUpdate(float dt)
    {
        // Once the brain has noticed the player it moves the NPC itself: the walker lets go, and the body it walked
        // through the crowd with turns solid, to be fought like anyone's.
        if (eai is { HasDetectedPlayer: true })
        {
            if (_capsuleCollider is { } body)
                body.IsTrigger = false;
            Enabled = false;
            return;
        }

        forward = Transform.Forward * currentSpeed * dt;
        _cacheRigidbody.MovePosition(_cacheRigidbody.Position + forward);
        if (activateTimer)
        {
            if (isSM_Specific)
                return;
            disableTimer -= dt;
            if (disableTimer > 0f)
                return;
        }
        else if (eai is { HasDetectedPlayer: true } || isSM_Specific || characterMesh is { IsVisible: true } || !Enabled)
        {
            return;
        }

        Cull();
    }

    void Cull()
    {
        disableTimer = CullSeconds;
        activateTimer = false;
        Enabled = false;
        Object.SetActive(false);
        if (wm is null)
            return;
        if (wm.currentPedestrians > 0)
            wm.currentPedestrians--;

        // The pedestrian count is reset at every car entry, so the police count must not hang on it.
        if (eai is { IsPolice: true } && wm.currentPoliceNPC > 0)
            wm.currentPoliceNPC--;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<Nodes>() is not { nodeType: Nodes.NodeType.Pedestrian, isStaticSpawn: false } node)
            return;
        var count = node.connect_Nodes.Count;
        if (count == 0)
        {
            // A path that ends here sends the walker back the way it came, rather than on across the town.
            TurnBack(node.Object);
            return;
        }

        var i = Runtime.Random.Range(0, count);
        if (node.connect_Nodes[i] == PreviousNode)
            i = (i + 1) % count;
        PreviousNode = currentNode ?? ParentNode;
        currentNode = node.connect_Nodes[i];
        Face(currentNode.Transform.Position - Transform.Position);
    }

    void TurnBack(SceneObject node)
    {
        var back = PreviousNode ?? ParentNode;
        PreviousNode = node;
        currentNode = back;
        Face(back is not null && back != node ? back.Transform.Position - Transform.Position : -Transform.Forward);
    }

    void Face(Vector3 towards)
    {
        towards.Y = 0f;
        if (towards.LengthSquared() > 0f)
            Transform.Rotation = Engine.Maths.Rotation.LookRotation(towards);
    }
}
