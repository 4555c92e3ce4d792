/*
 * Drives the raft from the virtual stick and reports reaching the goal. Each frame OnUpdate turns
 * the stick into thrust, torque, animation speed and splash sounds, but only while the rider
 * object is active in the scene. Touching a goal trigger completes the level through GameManager.
 */
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>The raft: the left stick pushes it along and turns it while its rider is aboard; a goal on the water ends the task.</summary>
public sealed class RaftController : Component
{
    public const string GoalTag = "LevelCompleteTarget";
    const float ThrustPerUnit = 120f;
    const float TurnPerUnit = 25f;

    public VirtualStick? leftStick;
    public int inputMultiplier = 100;

    /// <summary>The rider on the raft, shown while the player is aboard.</summary>
    public SceneObject? player;

    public AudioClip[] splashAudio = [];
    public Animator? playerAnimator;
    public float speed;
    public Rigidbody? myRigidbody;
    public AudioSource? myAudio;

    protected override void OnStart()
    {
        // The rider's own animator is preferred, then one among its children.
        playerAnimator ??= player?.Get<Animator>() ?? player?.GetInChildren<Animator>();
        myRigidbody ??= Object.Get<Rigidbody>();
        myAudio ??= Object.Get<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (player is not { ActiveInHierarchy: true } || leftStick is null || myRigidbody is null)
            return;
        var dt = Time.DeltaTime;
        speed = leftStick.Vertical;
        playerAnimator?.SetFloat("Speed", speed);
        // With the stick at 1, a 0.02 s frame and the default multiplier, thrust is 0.02 * 1 * 120
        // * 100 = 240; the matching turn below is 50.
        myRigidbody.AddRelativeForce(new System.Numerics.Vector3(0, 0, dt * speed * ThrustPerUnit * inputMultiplier));
        myRigidbody.AddRelativeTorque(new System.Numerics.Vector3(0, dt * leftStick.Horizontal * TurnPerUnit * inputMultiplier, 0));
        // A new splash waits until the source is silent, and the length check keeps an empty clip
        // list from being indexed.
        if (myAudio is { IsPlaying: false } audio && speed != 0f && splashAudio.Length > 0)
            audio.PlayOneShot(splashAudio[Runtime.Random.Range(0, splashAudio.Length)]);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(GoalTag))
            return;
        Runtime.Find(GameManager.ObjectName)?.Get<GameManager>()?.LevelComplete_Direct(1);
        // Hiding the goal keeps it from being entered again.
        other.Object.SetActive(false);
    }
}
