using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

public sealed class DrivingTests
{
    /// <summary>
    /// From the old town's side street to its east avenue, south, east into downtown and north up Exchange Avenue: a third
    /// of a kilometre, on the right-hand lane all the way, as the traffic drives.
    /// </summary>
    public static readonly Vector3[] AcrossTown =
    [
        new(98.3f, 0, -37.3f), new(98.3f, 0, -131.7f), new(221.7f, 0, -131.7f), new(221.7f, 0, -45f),
    ];

    [Fact]
    public void A_parked_car_is_got_into_driven_across_town_and_left_standing_on_the_road()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var car = hands.GetIntoAParkedCar();
        Assert.Same(car, hands.Car);
        Assert.NotNull(game.Shown("ExitCar"));
        Assert.Null(game.Shown("EnterCar"));
        Assert.True(car.Transform.Find("Seated Driver")?.Object.ActiveInHierarchy, "Vosi sits at the wheel where he can be seen.");

        var start = car.Transform.Position;
        hands.DriveThrough(AcrossTown, maxSeconds: 150f);
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 150f, $"The car only got to {car.Transform.Position}.");

        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => !hands.Hub.inCar, "Vosi to get out", 5f);
        game.Run(0.5f);
        var vosi = hands.Vosi.Transform.Position;
        Assert.Equal(0f, vosi.Y, 0.05f);
        Assert.True(Vector3.Distance(vosi, car.Transform.Position) < 4f, "Vosi stands beside the car he left.");
        Assert.NotNull(game.Shown("Sprint"));
        Assert.Null(game.Shown("ExitCar"));
        Assert.True(car.rg.IsKinematic, "A car left behind stands still.");
    }
}
