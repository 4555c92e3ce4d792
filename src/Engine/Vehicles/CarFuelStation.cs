using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>Fills the tank of each car that stands in this object's trigger by <see cref="RefillSpeed"/> litres a second.</summary>
public sealed class CarFuelStation : Component
{
    readonly List<CarController> filledThisStep = [];
    long filledStep = -1;

    public float RefillSpeed { get; set; } = 1f;

    protected internal override void OnTriggerEnter(Collider other) => Fill(other);

    protected internal override void OnTriggerStay(Collider other) => Fill(other);

    void Fill(Collider other)
    {
        // Contacts reach a switched-off component too; a closed pump fills nothing.
        if (!IsActiveAndEnabled || other.Object.GetInParent<CarController>() is not { } car)
            return;
        // A car with several colliders in the trigger is still one tank.
        if (filledStep != Time.StepCount)
        {
            filledThisStep.Clear();
            filledStep = Time.StepCount;
        }

        if (filledThisStep.Contains(car))
            return;
        filledThisStep.Add(car);
        car.Refuel(RefillSpeed * Time.DeltaTime);
    }
}
