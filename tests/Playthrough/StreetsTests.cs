using System.Globalization;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

public sealed class StreetsTests
{
    [Fact]
    public void Pausing_at_the_wheel_and_resuming_gives_back_the_car_s_controls_not_the_walker_s()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var car = hands.GetIntoAParkedCar();
        game.Run(0.5f);

        game.Hold(Key.P, 0.1f);
        game.WaitUntil(() => game.Shown("Resume") is not null, "the pause card");
        Assert.Null(game.Shown("ExitCar"));
        game.Hold(Key.P, 0.1f);
        game.WaitUntil(() => game.Shown("Resume") is null, "the pause card to close");

        Assert.NotNull(game.Shown("ExitCar"));
        Assert.NotNull(game.Shown("HandBrake"));
        Assert.Null(game.Shown("Sprint"));
        var before = car.Transform.Position;
        hands.DriveThrough([new(98.3f, 0, -37.3f)], 40f);
        Assert.True(System.Numerics.Vector3.Distance(before, car.Transform.Position) > 10f, "W drives the car again after the pause.");
        Assert.True(hands.Hub.inCar);
    }

    [Fact]
    public void Ramming_walls_sets_the_car_on_fire_and_wrecks_it_and_that_is_the_end_of_the_run()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var car = hands.GetIntoAParkedCar();
        var burned = false;

        // Into the row of buildings beside the parking bays, back off, and again, knock after knock.
        var wall = car.Transform.Position + new System.Numerics.Vector3(0f, 0f, car.Transform.Position.Z > -39f ? 20f : -20f);
        var end = game.Runtime.Clock.RealTime + 240f;
        while (!car.isDead)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"After 240 s of ramming the car still has {car.hm.health} health.");
            hands.RamAt(wall);
            burned |= car.fireParticle!.ActiveSelf;
        }

        Assert.True(burned, "The car burned before it blew up.");
        Assert.True(car.explosionParticle!.ActiveSelf);
        game.WaitUntil(() => hands.Hub.uicontroller!.LevelFailedPanel!.ActiveInHierarchy, "the run to end", 10f);
    }

    [Fact]
    public void After_twenty_minutes_on_foot_and_at_the_wheel_the_streets_are_as_busy_as_at_first()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var clock = hands.Hub.uicontroller!.InGameUI!.Transform.Find("Clock/Time")?.Object.Get<Engine.Ui.Text>()
            ?? game.Runtime.FindAll<Engine.Ui.Text>().First(t => t.Object.Name == "Time");
        var startClock = Minutes(clock.Value);
        game.Run(8f);
        var first = hands.Street();

        var car = hands.GetIntoAParkedCar();
        hands.DriveThrough(DrivingTests.AcrossTown, 150f);
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => !hands.Hub.inCar, "Vosi to get out", 5f);
        hands.WalkTo(new(230f, 0, -20f), within: 2f);
        while (Minutes(clock.Value) - startClock < 20)
            game.Run(1f);
        game.Run(8f);
        var last = hands.Street();

        Assert.True(first.Walkers >= 8 && first.Traffic >= 3, $"At first {first.Walkers} walkers and {first.Traffic} cars.");
        Assert.True(last.Walkers >= first.Walkers * 0.6f, $"{last.Walkers} walkers after twenty minutes, {first.Walkers} at first.");
        Assert.True(last.Traffic >= first.Traffic * 0.6f, $"{last.Traffic} cars in traffic after twenty minutes, {first.Traffic} at first.");
        Assert.True(car.Object.ActiveSelf, "The car the player left stays where he left it.");
    }

    static int Minutes(string clock) =>
        (int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60) + int.Parse(clock[3..], CultureInfo.InvariantCulture);
}
