/*
 * Drives a walker's sensor sphere, whose object name picks its role: a high-speed sensor only gets
 * its radius set, while one that reacts stops and releases the walker from trigger events. Enter
 * and exit share a count of blocking colliders, and the walker moves on only when the last has
 * left. The sphere grows while something blocks and shrinks back afterwards. For a passenger,
 * entry also runs the boarding check.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>A walker's feeler: it stops the walker while traffic or other people stand in front of it, and lets it go once they have gone.</summary>
public sealed partial class DetectingObstacles : Component
{
    public const int SensorLayer = 29;
    public const int TrafficLayer = 19;
    public const string PedestrianTag = "Pedestrian";
    const string HighSpeedName = "HighSpeedVehicleDetector";
    const string ReactingName = "AICarDector";

    public required SphereCollider _sphereCollier;
    public required OptimizedPedestrians _opP;
    public float _fColliderRadius = 1f;
    public float _fLargeColliderSize = 1.2f;
    public float _fColliderRadiusHighSpeed = 2f;
    public int _i_noOfEntitiesInThisCollider;

    bool Reacts => Name.Contains(ReactingName, StringComparison.Ordinal);

    protected override void OnCreate()
    {
        Object.Layer = SensorLayer;
        _sphereCollier.IsTrigger = true;
        if (Name.Contains(HighSpeedName, StringComparison.Ordinal))
        {
            _sphereCollier.Radius = _fColliderRadiusHighSpeed;
            return;
        }

        // Overwrites values set on these fields before creation; the high-speed branch returns
        // earlier and keeps its own.
        _fColliderRadius = 1f;
        _fLargeColliderSize = 1.2f;
        _sphereCollier.Radius = _fColliderRadius;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Reacts)
            return;
        // Runs before the blocking test, so a collider of any layer or tag can start the boarding
        // of a called passenger.
        if (_opP.isProstitute)
            SitThroughtAFunction();
        if (!Blocks(other))
            return;
        _opP.StopYourself();
        _sphereCollier.Radius = _fLargeColliderSize;
        _i_noOfEntitiesInThisCollider++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Reacts || !Blocks(other))
            return;
        _i_noOfEntitiesInThisCollider--;
        // With two cars in the sphere, the first to leave brings the count to 1 and the walker
        // stays put; the second brings it to 0.
        if (_i_noOfEntitiesInThisCollider >= 1)
            return;
        _opP.ContinueWalking();
        _sphereCollier.Radius = _fColliderRadius;
    }

    /// <summary>Turns the walker back the way it came, once nothing stands in its way.</summary>
    public void OnUltaChalnaFunctionality()
    {
        // Turning back ends in walking on, which would override the stop while something still
        // blocks.
        if (_i_noOfEntitiesInThisCollider > 0)
            return;
        _opP.UltaChalJao();
        _sphereCollier.Radius = _fColliderRadius;
    }

    bool Blocks(Collider other) =>
        (other.Object.Layer == TrafficLayer || other.Object.Tag == PedestrianTag) && _opP._b_IsmyjumpingIsComplete;
}
