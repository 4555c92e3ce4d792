using Lowtide.Engine.Audio;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>
/// Fear: a walker who hears a gunshot stops, turns to the player and reacts (begs, cowers, calls the police), then
/// runs on along its walk; a pedestrian who is struck cowers, then runs.
/// </summary>
public sealed partial class EnemyAI_Alternate
{
    public const string PanicByShootingRoutine = "PanicByShooting";
    public const string PedestrianPointEscapeRoutine = "PedestrianPointEscape";
    public const string CallPoliceReaction = "CallPolice";
    public const string TerrifiedState = "Terrified";
    public const string ApologizeState = "Apologize";

    /// <summary>The walker's run once the fright has passed.</summary>
    public const float EscapeSpeed = 3.5f;
    const float EscapeForward = 0.9f;
    const float PanicTurnSeconds = 1f;
    const float PanicReactSeconds = 3f;
    const float CowerSeconds = 3f;

    public AudioClip[] FA_Voice_PrePanic = [];
    public AudioClip[] FA_Voice_PostPanic = [];

    /// <summary>State names of the reactions to a gunshot; "CallPolice" also rings the police.</summary>
    public string[] panicReact = [];

    OptimizedPedestrians? Walker => Object.Get<OptimizedPedestrians>();

    /// <summary>A gunshot close by: the population starts this on every frightened NPC that is no officer.</summary>
    public void PanicByShooting() => StartRoutine(PanicByShootingRoutine, PanicingByShooting());

    IEnumerable<Wait> PanicingByShooting()
    {
        if (panicOnced || Walker is not { } walker)
            yield break;
        animator?.SetBool("StartAnim", false);
        animator?.SetFloat("Forward", 0f);
        animator?.SetBool("CustomWalk", false);
        walker.currentSpeed = 0f;
        panicOnced = true;
        FacePlayer();
        Say(FA_Voice_PrePanic);
        yield return Wait.Seconds(PanicTurnSeconds);

        if (playerDetected)
            yield break;
        var reaction = panicReact.Length > 0 ? Runtime.Random.Pick(panicReact) : null;
        animator?.SetBool("Panic", true);
        if (reaction is not null)
            animator?.Play(reaction);
        yield return Wait.Seconds(PanicReactSeconds);

        if (reaction == CallPoliceReaction && Heat is { current_heatLevel: 0f, isCallReported: false } heat)
            heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);
        animator?.SetBool("Panic", false);
        Say(FA_Voice_PostPanic);
        if (NPCState == NPC_STATE.Patrolling)
            RunOn(walker);
    }

    /// <summary>A struck pedestrian cowers where it stands, then runs on along its walk.</summary>
    IEnumerable<Wait> PedestrianPointEscape()
    {
        if (hittedOnced || Walker is not { } walker)
            yield break;
        animator?.SetBool("Panic", true);
        animator?.Play(TerrifiedState);
        panicOnced = true;
        walker.currentSpeed = 0f;
        animator?.SetFloat("Forward", 0f);
        hittedOnced = true;
        yield return Wait.Seconds(CowerSeconds);

        Say(FA_Voice_PrePanic);
        animator?.SetBool("Panic", false);
        walker.currentSpeed = EscapeSpeed;
        Run();
    }

    /// <summary>The first blow on a walking pedestrian: the police on the street come, and it cowers and begs.</summary>
    void StruckPedestrian(bool isGun)
    {
        if (!hittedOnced && Police is { } police && allowFelony)
        {
            police.PlayerDetected();
            PoliceHitFelony(isGun);
        }

        StartRoutine(PedestrianPointEscapeRoutine, PedestrianPointEscape());
        animator?.SetBool("Panic", true);

        // Played in the same frame as the cower, the plea wins; a second blow only pleads.
        animator?.Play(ApologizeState);
        panicOnced = true;
    }

    void RunOn(OptimizedPedestrians walker)
    {
        walker.currentSpeed = EscapeSpeed;
        if (walker.currentNode is { } node)
            LookAtLevel(node.Transform.Position);
        Run();
    }

    /// <summary>The walker's run: its own flee clip, which lasts while its walk flag is up.</summary>
    void Run()
    {
        animator?.SetFloat("Forward", EscapeForward);
        animator?.SetBool("CustomWalk", true);
        animator?.Play(OptimizedPedestrians.FleeState);
    }

    void Say(AudioClip[] lines)
    {
        if (lines.Length > 0)
            audioSource?.PlayOneShot(Runtime.Random.Pick(lines));
    }
}
