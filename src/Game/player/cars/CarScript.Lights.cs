using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Vehicles;

namespace Lowtide.Game.Player;

/// <summary>The horn and its passenger call, the alarm's lights, the brake lights, repairs, loose props, and the hand-over to the car's physics.</summary>
public sealed partial class CarScript
{
    public const string HornRoutine = "HornStart";
    public const string LightsRoutine = "LightsOnOff";
    const string InteractiveObjectTag = "InteractiveObject";
    const string HaloLightName = "HaloLight";
    public const int TrafficLayer = 19;
    const float PropLifeSeconds = 8f;
    const float ThrowShare = 1.1f;
    const float ThrowLift = 2.5f;
    const float ThrowSpin = 4f;

    /// <summary>Only a car that stands nearly still calls a waiting passenger over.</summary>
    const float HornCallSpeed = 2f;
    const float HornCallSeconds = 0.5f;
    const float AlarmFlashSeconds = 0.25f;

    public void PlayHorn() => StartRoutine(HornRoutine, HornStart());

    IEnumerable<Wait> HornStart()
    {
        Horn?.Play();
        if (!isAI && rg.Velocity.Length() < HornCallSpeed)
            Show(detectionRange_Horn, true);
        yield return Wait.Seconds(HornCallSeconds);
        Show(detectionRange_Horn, false);
    }

    IEnumerable<Wait> LightsOnOff()
    {
        Show(AllLights, true);
        yield return Wait.Seconds(AlarmFlashSeconds);
        Show(AllLights, false);
        yield return Wait.Seconds(AlarmFlashSeconds);
        if (carAlarm is { IsPlaying: true })
            StartRoutine(LightsRoutine, LightsOnOff());
        else
            Show(AllLights, false);
    }

    public void BrakeLight(bool val)
    {
        foreach (var light in brakeLight)
            Show(light, val);
    }

    /// <summary>Full health and no fire; the controller mends its own damage. A wreck stays a wreck.</summary>
    public void RepairCar()
    {
        if (tavel is not null)
            tavel.RepairRequested = true;
        hm.health = hm.maxHealth;
        Show(fireParticle, false);
        Show(explosionParticle, false);
    }

    /// <summary>Hands the car to its physics when the player takes the wheel (true), and takes it back when he leaves.</summary>
    public void CarEngineTavel(bool val)
    {
        if (tavel is not null)
        {
            tavel.Enabled = val;
            if (val)
                tavel.StartEngine();
            else
                tavel.StopEngine();
        }

        Show(ParentWheelColliders, val);
        foreach (var wheel in new[] { wheelFL, wheelFR, wheelRL, wheelRR })
        {
            if (wheel?.Object.Get<CarControllerWheel>() is { } link)
                link.Enabled = val;
        }

        // The headlights stay on after the player has left.
        foreach (var light in HeadLights)
            Show(light, true);
        if (!val)
            Transform.Find(AudioSourcesName)?.Object.SetActive(false);
        if (CarObstacle is not null)
            CarObstacle.Enabled = !val;
        isDriving = val;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == InteractiveObjectTag)
            KnockLoose(other);
        else
            PassNode(other);
    }

    protected override void OnTriggerExit(Collider other) => LeaveNode(other);

    /// <summary>A knocked prop flies on ahead of the car a little faster than it hit, lifted and tumbling over.</summary>
    void Throw(Collider piece, float impactSpeed)
    {
        KnockLoose(piece);
        if (piece.AttachedBody is not { } body)
            return;
        var ahead = Transform.Forward;
        body.Velocity = (ahead * impactSpeed * ThrowShare) + (Vector3.UnitY * ThrowLift);
        body.AngularVelocity = Vector3.Cross(Vector3.UnitY, ahead) * ThrowSpin;
    }

    /// <summary>A prop held still until something hits it falls free and is cleared away a little later.</summary>
    void KnockLoose(Collider prop)
    {
        if (prop.AttachedBody is { } body)
            body.IsKinematic = false;
        prop.Transform.Find(HaloLightName)?.Object.SetActive(false);
        prop.Object.Layer = TrafficLayer;
        prop.IsTrigger = false;
        var thing = prop.Object;
        CallLater($"{nameof(KnockLoose)} {thing.Name}", PropLifeSeconds, () => Destroy(thing));
    }
}
