using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Shops;

/// <summary>Setting the passenger down: a fade, the fare, a look back at her from behind the car, and the road again.</summary>
public sealed partial class ProstituteSystem
{
    static readonly Vector3 DropShotPlace = new(0f, 3f, -6f);
    static readonly Vector3 DropShotTilt = new(25f, 0f, 0f);
    const float FadeSeconds = 1f;
    const float DropShotSeconds = 3f;

    IEnumerable<Wait> DroppingPassenger()
    {
        var fade = gm?.uicontroller?.FadePanel;
        GameManager.Toggle(fade);
        yield return Wait.Seconds(FadeSeconds);

        GameManager.Show(DropPanel, false);
        GameManager.Show(ExitCarButton, true);
        GameManager.Show(PasengerDropArea, false);
        gm?.PauseGame(1);
        gm?.CurrentCarDreaggFinish();
        GameManager.Show(VehicleControls, false);

        var passenger = currentProstituteNPC;
        if (passenger is not null)
        {
            passenger.Transform.SetParent(null);
            passenger.Object.SetActive(true);
        }

        if (RideHaveMoney)
            gm?.AddResource(GameManager.ResourceType.Cash, AmountToDropThisPasanger);
        if (LevelCompleteOnDrop)
            gm?.LevelComplete_Direct(1);
        StopRoutine(TimerRoutine);
        GameManager.Show(_Txt_TimerPassenger?.Object, false);

        LookBackAt(passenger);
        OnPassengerDrop.Invoke();
        GameManager.Toggle(fade);
        yield return Wait.Seconds(DropShotSeconds);
        GameManager.Toggle(fade);
        yield return Wait.Seconds(FadeSeconds);

        GameManager.Show(gm?.car_Cam, true);
        GameManager.Show(ProstCamera, false);
        passenger?.Object.SetActive(false);
        currentProstituteNPC = null;
        GameManager.Show(VehicleControls, true);
        GameEvents.Custom("PimpRide_Completed");
        GameManager.Toggle(fade);
    }

    /// <summary>The drop camera rides behind the car and turns to the passenger as she steps away.</summary>
    void LookBackAt(World.OptimizedPedestrians? passenger)
    {
        if (ProstCamera is null)
            return;
        // The car itself, not its door, so that the shot looks over the middle of the roof.
        if ((gm?.CurrentCarScript?.Object ?? gm?.currentCar) is { } car)
            ProstCamera.Transform.SetParent(car.Transform, keepWorldPose: false);
        ProstCamera.Transform.LocalPosition = DropShotPlace;
        ProstCamera.Transform.LocalRotation = Rotation.Euler(DropShotTilt);
        if (passenger is not null)
            ProstCamera.Transform.LookAt(passenger.Transform.Position);
        GameManager.Show(gm?.car_Cam, false);
        GameManager.Show(ProstCamera, true);
    }
}
