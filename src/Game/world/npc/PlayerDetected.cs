using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.World;

/// <summary>
/// A vision cone of an NPC or a camera: a front cone needs a clear line to the player, a rear zone only a player who
/// walks up close without crouching; a camera or a run-on-sight watcher fails the mission when it sees the player.
/// </summary>
public sealed class PlayerDetected : Component
{
    public const string PlayerTag = "Player";
    public const string DisguiseName = "PoliceDisguise";
    const float EyeHeight = 1.3f;
    const float ChestHeight = 0.6f;
    const int CameraFailDelay = 1;
    const int WatcherFailDelay = 2;

    public enum VisionType { FrontVision = 0, RearVision = 1, Camera = 2, RunOnSight = 3 }

    public required Transform parentEnemyObject;
    public VisionType visionType;
    public SceneObject? caughtText;
    public Transform? runOnSightTarget;
    public LayerMask layerMask = LayerMask.Everything;
    public PlayerScript? playerScript;
    public bool castLine;
    public RaycastHit hit;

    GameManager? hub;

    protected override void OnStart()
    {
        hub = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        playerScript ??= hub?.player;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag) && visionType != VisionType.RearVision)
            castLine = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(PlayerTag) && visionType != VisionType.RearVision)
            castLine = false;
    }

    /// <summary>
    /// The rear zone feels a player close behind; crouching, creeping up at a walk, or the disguise keeps them unseen.
    /// Walking counts because on foot the walk is the player's only quiet pace, and a knock-out from behind needs one.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (visionType != VisionType.RearVision || !other.Object.CompareTag(PlayerTag) || other.Object.Name == DisguiseName)
            return;
        if (other.Object.Get<vThirdPersonMotor>() is { crouch: true } or vTopDownController { isWalkOnly: true })
            return;
        Brain?.PlayerDetected();
        Object.Transform.Parent?.Object.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!castLine || playerScript is not { } player)
            return;
        var from = parentEnemyObject.Position + new Vector3(0f, EyeHeight, 0f);
        var to = player.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        if (!Runtime.Physics.Linecast(from, to, out hit, layerMask, QueryTriggers.Ignore) || !hit.Collider.Object.CompareTag(PlayerTag))
            return;
        Alert();
    }

    void Alert()
    {
        switch (visionType)
        {
            case VisionType.FrontVision:
                Brain?.PlayerDetected();
                SwitchOff();
                break;
            case VisionType.Camera:
                hub?.StartLevelFailed(CameraFailDelay);
                caughtText?.SetActive(true);
                if (parentEnemyObject.Object.Get<AICharacterControl>() is not null)
                    Brain?.PlayerDetected();
                SwitchOff();
                break;
            case VisionType.RunOnSight:
                // The watcher stays armed: while it sees the player it keeps asking for the failure.
                hub?.StartLevelFailed(WatcherFailDelay);
                caughtText?.SetActive(true);
                Brain?.RunToPoint(runOnSightTarget);
                break;
        }
    }

    EnemyAI_Alternate? Brain => parentEnemyObject.Object.Get<EnemyAI_Alternate>();

    /// <summary>A cone that has fired goes dark with its parent until the brain re-arms the vision.</summary>
    void SwitchOff() => Object.Transform.Parent?.Object.SetActive(false);
}
