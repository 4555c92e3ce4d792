/*
 * Hands control between the player on foot and a car, in either direction. DriveMode is called
 * from the transition routines and picks TakeTheWheel or StepOut, which mirror each other: player
 * object, cameras, car controls, physics body, then gm.inCar. Both need gm and change nothing on
 * the car without it.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The switch itself: player, cameras and the car's body change hands.</summary>
public sealed partial class EnterCar
{
    public void DriveMode(CarScript car, bool enter)
    {
        gm?.wm?.ResetStreetCounts();
        if (enter)
            TakeTheWheel(car);
        else
            StepOut(car);
    }

    void TakeTheWheel(CarScript car)
    {
        if (gm is null)
            return;
        gm.playerObject?.SetActive(false);
        // Parented to the door, the hidden player travels with the car, so StepOut finds them
        // beside it wherever it was driven.
        gm.playerObject?.Transform.SetParent(Transform);
        GameManager.Show(gm.viewType == GameManager.ViewType.FPS ? gm.FPS_Cam : gm.player_Cam, false);
        if (gm.car_Cam is { } lens)
        {
            lens.Transform.Rotation = car.Transform.Rotation;
            if ((lens.Get<CarCamera>() ?? lens.GetInChildren<CarCamera>(includeInactive: true)) is { } follow)
                follow.Target = car.Transform;
            lens.SetActive(true);
        }

        foreach (var o in carControllers)
            o.SetActive(true);
        // Undoes the freeze and kinematic state that StepOut leaves on a parked car; without this
        // the body could not move.
        car.rg.Constraints = RigidbodyConstraints.None;
        car.rg.Drag = 0f;
        car.rg.IsKinematic = false;
        if (car.isAI)
        {
            // A car taken from the traffic is the player's for good.
            car.Enabled = false;
            car.waypoint = null;
            // Once isAI is false, PlayerVehicleInput reads the player's axes and brakes for this
            // car.
            car.isAI = false;
            if (car.wheelFL is not null)
                car.wheelFL.MotorTorque = 0f;
            if (car.wheelFR is not null)
                car.wheelFR.MotorTorque = 0f;
            car.currentSpeed = 0f;
        }

        car.Enabled = false;
        car.CarEngineTavel(true);
        gm.inCar = true;
    }

    void StepOut(CarScript car)
    {
        if (gm is null)
            return;
        if (gm.playerObject is { } player)
        {
            // All ground lies at height 0, whatever the car stood on.
            player.Transform.SetParent(null);
            var at = player.Transform.Position;
            // Only the height changes: a door at (12, 1.5, 40) puts the player at (12, 0, 40).
            player.Transform.Position = at with { Y = 0f };
            player.SetActive(true);
        }

        GameManager.Show(gm.car_Cam, false);
        foreach (var o in carControllers)
            o.SetActive(false);
        car.rg.Constraints = RigidbodyConstraints.FreezeAll;
        car.rg.IsKinematic = true;
        car.CarEngineTavel(false);
        car.Enabled = false;
        GameManager.Show(gm.viewType == GameManager.ViewType.FPS ? gm.FPS_Cam : gm.player_Cam, true);
        // CarScript takes collision damage only while isDriving is set, so knocks on the parked
        // car no longer count.
        car.isDriving = false;
        gm.inCar = false;
    }
}
