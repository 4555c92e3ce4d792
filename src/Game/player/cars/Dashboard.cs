using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The gauges of the car the player drives: the fuel left in its tank, and its speed.</summary>
public sealed class Dashboard : Component
{
    public required GameManager gm;
    public Image? fuelGauge;
    public Text? speedText;

    int shownSpeed = -1;

    CarController? Car => gm.currentCar?.Transform.Parent?.Object.Get<CarController>();

    protected override void OnLateUpdate()
    {
        if (Car is not { } car)
            return;
        if (fuelGauge is not null)
            fuelGauge.FillAmount = car.FuelTankCapacity > 0f ? car.FuelTank / car.FuelTankCapacity : 0f;
        var kmh = (int)MathF.Round(MathF.Abs(car.ForwardSpeed) * 3.6f);
        if (speedText is not null && kmh != shownSpeed)
        {
            // Only a new figure makes a new string.
            shownSpeed = kmh;
            speedText.Value = kmh.ToString(CultureInfo.InvariantCulture);
        }
    }
}
