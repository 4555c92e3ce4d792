/*
 * Leads an NPC along its waypoints by handing each one to aicc as a target and watching nma for
 * the arrival. Each arrival sets triggerHit, which blocks further arrivals until ResetTriggerHit
 * clears it. Reaching the end of a single pass, or being sent to the stop point, disables the
 * component; enabling it again starts from the first waypoint.
 */
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>A patrol route: the NPC walks its waypoints in a loop, or once and stops at the end or at a stop point.</summary>
public sealed class RunCirclesNavMesh : Component
{
    public const string ResetTriggerHitRoutine = "ResetTriggerHit";
    const float ArrivalStoppingDistance = 1f;
    const float ArrivalLockSeconds = 2f;

    public float speed = 1f;
    public bool repeatWaypoints = true;
    public bool allowStop;
    public SceneObject[] waypoint = [];
    public int previousWaypoint;
    public int currentWaypoint;
    public int stopWaypoint;
    public bool triggerHit;
    public required NavAgent nma;
    public required AICharacterControl aicc;
    public float nmaStoppingDistance;

    /// <summary>
    /// This is -1 for an empty route, which OnPhysicsStep turns away before using it.
    /// </summary>
    int Last => waypoint.Length - 1;

    protected override void OnEnable()
    {
        // The agent's distance must be read before the next line overwrites it.
        nmaStoppingDistance = nma.StoppingDistance;
        nma.StoppingDistance = ArrivalStoppingDistance;
        Begin();
    }

    protected override void OnStart() => Begin();

    void Begin()
    {
        previousWaypoint = 0;
        currentWaypoint = 0;
        nma.Speed = speed;
        if (waypoint.Length > 0)
            aicc.SetTarget(waypoint[0].Transform);
    }

    public void isStop(bool value) => allowStop = value;

    /// <summary>
    /// The index is not checked here; GoTo keeps the old target when it lies outside the route.
    /// </summary>
    public void SetStopPoint(int index) => stopWaypoint = index;

    protected override void OnPhysicsStep()
    {
        if (waypoint.Length == 0 || triggerHit || nma.RemainingDistance > nma.StoppingDistance)
            return;
        triggerHit = true;
        if (repeatWaypoints)
        {
            previousWaypoint = currentWaypoint;
            // With three waypoints the index runs 0, 1, 2 and back to 0.
            currentWaypoint = currentWaypoint < Last ? currentWaypoint + 1 : 0;
            GoTo(currentWaypoint);
        }
        else if (currentWaypoint >= Last)
        {
            aicc.SetTarget(null);
            StartRoutine(ResetTriggerHitRoutine, ResetTriggerHit());
            Enabled = false;
            if (Object.Get<Rigidbody>() is { } body)
                body.IsKinematic = true;
        }
        else
        {
            previousWaypoint = currentWaypoint;
            if (allowStop)
            {
                // The walker heads there from its next arrival, skipping any waypoints between,
                // and currentWaypoint keeps its old value.
                GoTo(stopWaypoint);
                Enabled = false;
            }
            else
                GoTo(++currentWaypoint);
        }
    }

    void GoTo(int index)
    {
        if (index >= 0 && index < waypoint.Length)
            aicc.SetTarget(waypoint[index].Transform);
        // Started even when the index was out of range, so that the lock is still timed to open.
        StartRoutine(ResetTriggerHitRoutine, ResetTriggerHit());
    }

    // Also covers the steps right after a new destination, while the agent may still report nothing left to walk.
    IEnumerable<Wait> ResetTriggerHit()
    {
        yield return Wait.Seconds(ArrivalLockSeconds);
        triggerHit = false;
    }
}
