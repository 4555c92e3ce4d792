using System.Numerics;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>A waiting passenger's feeler pulses so that a car pulling up is noticed, and boards her when she has been called.</summary>
public sealed partial class DetectingObstacles
{
    public const string PulseRoutine = "BigUpAndSmallDownTheCollider";
    public const string BoardingRoutine = "SittingInACarie";
    static readonly Vector3 PassengerSensorPlace = new(0f, 0.5f, 0f);
    const float PulseSeconds = 0.2f;
    const float SmallRadius = 0.1f;
    const float LargeRadius = 0.35f;
    const float BoardingSeconds = 1f;

    protected override void OnEnable()
    {
        if (!_opP.isProstitute)
            return;
        Transform.LocalPosition = PassengerSensorPlace;
        StartRoutine(PulseRoutine, Pulse());
    }

    protected override void OnDisable()
    {
        if (!_opP.isProstitute)
            return;
        Transform.LocalPosition = PassengerSensorPlace;
        StopRoutine(PulseRoutine);
    }

    IEnumerable<Wait> Pulse()
    {
        var small = true;
        while (true)
        {
            yield return Wait.RealSeconds(PulseSeconds);
            _sphereCollier.Radius = small ? SmallRadius : LargeRadius;
            small = !small;
        }
    }

    /// <summary>The passenger stops; one who was called gets into the player's car behind a fade.</summary>
    public void SitThroughtAFunction()
    {
        _opP.StopYourself();
        if (!_opP.isSomeOneWantsMeToSitIn)
            return;
        _opP.isSomeOneWantsMeToSitIn = false;
        StartRoutine(BoardingRoutine, SittingInACarie());
    }

    IEnumerable<Wait> SittingInACarie()
    {
        var gm = _opP.wm?.gm;
        GameManager.Toggle(gm?.uicontroller?.FadePanel);
        yield return Wait.Seconds(BoardingSeconds);
        if (gm?.currentCar is { } car)
            _opP.Transform.SetParent(car.Transform);
        GameManager.Show(gm?.uicontroller?.vehicleControls, true);
        _opP.wm?.prostituteManager?.OnSittingInsideEvents();
        gm?.CurrentCarDreaggFinish();
        GameManager.Toggle(gm?.uicontroller?.FadePanel);

        // Last: putting her away ends this routine, and what it held goes with it.
        _opP.Object.SetActive(false);
    }
}
