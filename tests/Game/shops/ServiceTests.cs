/*
 * Drives a car into a fuel station and a repair garage and checks what each visit costs and does.
 * Drive sets the player's cash, builds the service and parks the car away from it; Arrive and
 * Leave then move the car in and out of the service's trigger. Buttons are pressed through their
 * onClick events, as the interface would. A service hides the car's controls while it works and
 * must give them back, so the tests step the game until the work is over.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Tests;

public sealed class ServiceTests
{
    static readonly Vector3 Forecourt = new(200f, 0f, 200f);
    /// <summary>
    /// 60 units from the forecourt, far outside the triggers, which reach 4 units from their
    /// centre.
    /// </summary>
    static readonly Vector3 Away = new(260f, 0f, 200f);

    static (Streets Streets, CarScript Car, T Service) Drive<T>(float cash, Func<Streets, T> build)
        where T : Component
    {
        var streets = Streets.Start();
        // Spends whatever is above the wanted cash. Starting from 500 with 20 wanted, it would use
        // up 480.
        streets.Hub.UseResource(GameManager.ResourceType.Cash, streets.Hub.CheckResourceValue(GameManager.ResourceType.Cash) - cash);
        var service = build(streets);
        var car = streets.Car(Away);
        return (streets, car, service);
    }

    static SceneObject Panel(SceneObject parent, string name)
    {
        // Panels start hidden, so one that is shown later was opened by the service.
        var o = new SceneObject(name, parent);
        o.Add(new UiRect());
        o.SetActive(false);
        return o;
    }

    static Button Press(SceneObject parent, string name) => new SceneObject(name, parent).Add(new Button());

    static FuelStation Station(Streets s)
    {
        var zone = new SceneObject("Fuel");
        zone.Transform.Position = Forecourt;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(8f, 3f, 8f) });
        var screen = Panel(s.Hub.uicontroller!.InGameUI!, "GasScreen");
        var station = zone.Add(new FuelStation
        {
            gm = s.Hub,
            RefillCost = 20f,
            refillSpeed = 50f,
            GasParentPanel = screen,
            GasStationPopUp = Panel(screen, "Offer"),
            fillGasPanel = Panel(screen, "Gauge"),
            warningPanel = Panel(screen, "Warning"),
            CarControls = Panel(s.Hub.uicontroller.InGameUI!, "CarControls"),
            gasBar = new SceneObject("Bar", screen).Add(new Image()),
        });
        station.Yes = Press(screen, "Yes");
        station.No = Press(screen, "No");
        station.videoDetuct = Press(screen, "Video");
        // Spawned last, so the station enters the running scene with its panels and buttons
        // already set.
        s.Play.Runtime.Spawn(zone);
        return station;
    }

    static void Arrive(Streets s, CarScript car)
    {
        // The car is placed directly, without driving; the steps let physics notice that it
        // entered the trigger.
        car.Transform.Position = Forecourt;
        s.Play.Steps(3);
    }

    static void Leave(Streets s, CarScript car)
    {
        car.Transform.Position = Away;
        s.Play.Steps(3);
    }

    /// <summary>
    /// 20 is exactly the refill cost and must be enough, while 19 must be refused with the cash and
    /// the fuel untouched.
    /// </summary>
    [Theory]
    [InlineData(20f, true, 0f)]
    [InlineData(19f, false, 19f)]
    public void A_paid_refill_costs_its_price_once_and_too_little_cash_is_warned_off_and_refused(float cash, bool fills, float left)
    {
        var (s, car, station) = Drive(cash, Station);
        car.tavel!.FuelTank = 10f;
        Arrive(s, car);
        Assert.True(s.Play.Shown(station.GasStationPopUp));

        station.Yes!.onClick.Invoke();
        Assert.Equal(!fills, s.Play.Shown(station.warningPanel));
        // Long enough for the tank to fill, or for the warning to go away again.
        s.Play.Seconds(3.2f);

        Assert.Equal(left, s.Hub.CheckResourceValue(GameManager.ResourceType.Cash));
        Assert.Equal(fills ? car.tavel.FuelTankCapacity : 10f, car.tavel.FuelTank, 2);
        Assert.True(s.Play.Shown(station.CarControls), "The car's controls come back either way.");
        Assert.False(s.Play.Shown(station.GasStationPopUp));
    }

    [Fact]
    public void Each_visit_wires_the_buttons_once_so_a_press_pays_for_one_refill()
    {
        var (s, car, station) = Drive(100f, Station);
        // Three visits without a press. If each arrival added another listener, the one press on
        // the fourth visit would charge four times and leave 20 instead of 80.
        for (var visit = 0; visit < 3; visit++)
        {
            Arrive(s, car);
            Leave(s, car);
        }

        car.tavel!.FuelTank = 10f;
        Arrive(s, car);
        station.Yes!.onClick.Invoke();

        Assert.Equal(80f, s.Hub.CheckResourceValue(GameManager.ResourceType.Cash));
        Leave(s, car);
        Assert.Null(s.Hub.currentFuelStation);
        // The fuel station component is present on the zone only during a visit, so leaving has to
        // remove it.
        Assert.Null(station.Object.Get<Engine.Vehicles.CarFuelStation>());
    }

    static RepairShop Garage(Streets s)
    {
        var zone = new SceneObject("Garage");
        zone.Transform.Position = Forecourt;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(8f, 3f, 8f) });
        var screen = Panel(s.Hub.uicontroller!.InGameUI!, "RepairScreen");
        var garage = zone.Add(new RepairShop
        {
            gm = s.Hub,
            amountOfRepair = 40f,
            RepairPanel = screen,
            RewardPanel = Panel(screen, "Offer"),
            repairBarPanel = Panel(screen, "Bar"),
            warningPopUp = Panel(screen, "Warning"),
            carControl = Panel(s.Hub.uicontroller.InGameUI!, "CarControls"),
            repairBar = new SceneObject("Fill", screen).Add(new Image()),
        });
        garage.btnCashDetuct = Press(screen, "Cash");
        garage.btnWatchVideo = Press(screen, "Video");
        garage.No = Press(screen, "No");
        s.Play.Runtime.Spawn(zone);
        return garage;
    }

    [Fact]
    public void A_repair_mends_the_car_at_once_charges_once_per_visit_and_hands_the_car_back_when_the_bar_is_full()
    {
        // 80 pays for exactly two repairs of 40. A double charge on the first visit would leave
        // nothing for the second.
        var (s, car, garage) = Drive(80f, Garage);
        for (var visit = 0; visit < 2; visit++)
        {
            car.hm.health = 30;
            Arrive(s, car);
            garage.btnCashDetuct!.onClick.Invoke();
            // The health is full before any step has run; the bar that follows only holds back the
            // controls.
            Assert.Equal(car.hm.maxHealth, car.hm.health);
            Assert.False(s.Play.Shown(garage.carControl));

            // Enough steps for the repair bar to run full, which is when the controls return and
            // the panel closes.
            s.Play.Steps(1001);
            Assert.True(s.Play.Shown(garage.carControl));
            Assert.False(s.Play.Shown(garage.RepairPanel));
            Leave(s, car);
        }

        Assert.Equal(0f, s.Hub.CheckResourceValue(GameManager.ResourceType.Cash));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_refill_runs_like_a_paid_one_and_completes_the_task_only_when_the_mission_asked_for_it(bool task)
    {
        // No cash at all, so the refill can only come from the video.
        var (s, car, station) = Drive(0f, Station);
        station.SetLevelComplete(task);
        car.tavel!.FuelTank = 10f;
        Arrive(s, car);

        station.VideoFillTank();
        // Stops as soon as the refill ends. The limit of 200 steps turns a refill that never ends
        // into a failed assertion below.
        for (var i = 0; i < 200 && station.isRefilling; i++)
            s.Play.Steps(1);

        Assert.False(station.isRefilling);
        Assert.True(s.Play.Shown(station.CarControls));
        Assert.Equal(task, s.Hub.IsRunning(GameManager.LevelCompleteRoutine));
    }
}
