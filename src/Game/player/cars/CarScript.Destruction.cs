using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>How a car burns and is destroyed, and how the designers put one away.</summary>
public sealed partial class CarScript
{
    /// <summary>A hit that leaves exactly this much health sets the car on fire.</summary>
    public const int BurningHealth = 60;
    const float DestroyedShake = 0.7f;
    const string RadarSpriteName = "radarSprite";

    void Destroyed(bool byDriving)
    {
        isDead = true;
        if (byDriving)
            Transform.Find(AudioSourcesName)?.Object.SetActive(false);
        if (incrementObjective)
            gameManager?.IncrementObjective(objectiveName, 1);
        Object.Tag = SceneObject.Untagged;
        carAlarm?.Stop();
        StopAllRoutines();
        if (carDoor is not null)
        {
            Show(gameManager?.uicontroller?.EnterCarDoor_UI, false);
            carDoor.SetActive(false);
        }

        Show(fireParticle, false);
        Show(explosionParticle, true);
        var lens = byDriving ? gameManager?.car_Cam : gameManager?.player_Cam;
        if (lens?.GetAllInChildren<ImpactCameraShake>(includeInactive: true).FirstOrDefault() is { } shake)
        {
            shake.shake = DestroyedShake;
            shake.Enabled = true;
        }

        foreach (var behaviour in Object.Components.Where(IsScript).ToList())
            behaviour.Enabled = false;
        if (byDriving)
        {
            gameManager?.StopCarForMissionFail();
        }
        else
        {
            rg.IsKinematic = true;
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                if (Transform.GetChild(i).Object is { Name: RadarSpriteName } sprite)
                    sprite.SetActive(false);
            }
        }

        if (!isSMSpecificCar)
            gameManager?.wm?.LowerTrafficCount();

        // Whatever destroyed it, losing the car the player sits in ends the run; otherwise he would stay shut in a wreck.
        if (byDriving || isDriving)
            gameManager?.StartWasted();
        AfterDeathActions();
    }

    /// <summary>The car's own behaviour and its physics controller; its body, colliders and looks stay.</summary>
    static bool IsScript(Component c) => c is Engine.Vehicles.CarController || c.GetType().Namespace?.StartsWith("Lowtide.Game", StringComparison.Ordinal) == true;

    /// <summary>Puts a car away unless it is a wreck or a mission's car.</summary>
    public void DisableCar()
    {
        if (isDead || isSMSpecificCar)
            return;
        PutAway();
    }

    public void DisableCar2(float delay)
    {
        if (isDead || isSMSpecificCar)
            return;
        CallLater(nameof(DisableCar2), delay, PutAway);
    }

    void PutAway()
    {
        Enabled = false;
        rg.IsKinematic = true;
        Object.SetActive(false);
    }
}
