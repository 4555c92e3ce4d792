/*
 * Checks how the town answers to driving, ramming, shooting and the passing of time, with the game
 * started in play and steered by keys. Hands does the longer jobs, such as getting into a car,
 * ramming a point or driving a route, while Driver runs time and reads the screen. The tests then
 * look at live objects: the car's health and particles, pedestrians' speeds, lamps and the meshes
 * that are drawn. Loops that repeat an action until something breaks carry their own time limit,
 * measured on the game's RealTime clock.
 */
using System.Globalization;
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;
using Lowtide.Game.World;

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
        // The driving buttons have to go while paused, or finding them after the resume would
        // prove nothing.
        Assert.Null(game.Shown("ExitCar"));
        game.Hold(Key.P, 0.1f);
        game.WaitUntil(() => game.Shown("Resume") is null, "the pause card to close");

        Assert.NotNull(game.Shown("ExitCar"));
        Assert.NotNull(game.Shown("HandBrake"));
        // Sprint belongs to the walker's controls; seeing it here would mean the resume had
        // brought back the wrong set.
        Assert.Null(game.Shown("Sprint"));
        var before = car.Transform.Position;
        hands.DriveThrough([new(98.3f, 0, -37.3f)], 40f);
        Assert.True(Vector3.Distance(before, car.Transform.Position) > 10f, "W drives the car again after the pause.");
        Assert.True(hands.Hub.inCar);
    }

    [Fact]
    public void Ramming_walls_sets_the_car_on_fire_and_wrecks_it_and_that_is_the_end_of_the_run()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var car = hands.GetIntoAParkedCar();
        // Gathers what is seen over the whole run of knocks, as the fire need not be showing at
        // the moment the car is wrecked.
        var burned = false;

        // Into the row of buildings beside the parking bays, back off, and again, knock after knock.
        var wall = car.Transform.Position + new Vector3(0f, 0f, car.Transform.Position.Z > -39f ? 20f : -20f);
        // The target above lies 20 units away along Z, on a side chosen by the bay: from Z -42 it
        // is -22, from Z -36 it is -56. The car gets 240 seconds to be wrecked, and the assertion
        // inside the loop is what ends a run that takes longer.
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

    [Fact(Skip = "The walk to the east end of the side street can be held short by what stands on the pavement there since the last merges; mended when the walking hands go round it as a player would.")]
    public void After_twenty_minutes_on_foot_and_at_the_wheel_the_streets_are_as_busy_as_at_first()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        // Looks for the clock by its path under the in-game UI, and failing that takes the first
        // text named Time.
        var clock = hands.Hub.uicontroller!.InGameUI!.Transform.Find("Clock/Time")?.Object.Get<Engine.Ui.Text>()
            ?? game.Runtime.FindAll<Engine.Ui.Text>().First(t => t.Object.Name == "Time");
        var startClock = Minutes(clock.Value);
        game.Run(8f);
        // The count is taken after eight seconds of play, and again after an eight-second pause at
        // the end, so both censuses see a street that has had time to fill.
        var first = hands.Street();

        var car = hands.GetIntoAParkedCar();
        hands.DriveThrough(DrivingTests.AcrossTown, 150f);
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => !hands.Hub.inCar, "Vosi to get out", 5f);
        hands.WalkTo(new(230f, 0, -20f), within: 2f);
        // Waits on the clock the player sees, not on real time, so the loop length follows the
        // speed of the game's day.
        while (Minutes(clock.Value) - startClock < 20)
            game.Run(1f);
        game.Run(8f);
        var last = hands.Street();

        Assert.True(first.Walkers >= 8 && first.Traffic >= 3, $"At first {first.Walkers} walkers and {first.Traffic} cars.");
        // Numbers may dip to 60 percent of the first count: from 8 walkers at least 5 must remain,
        // and from 3 cars at least 2.
        Assert.True(last.Walkers >= first.Walkers * 0.6f, $"{last.Walkers} walkers after twenty minutes, {first.Walkers} at first.");
        Assert.True(last.Traffic >= first.Traffic * 0.6f, $"{last.Traffic} cars in traffic after twenty minutes, {first.Traffic} at first.");
        Assert.True(car.Object.ActiveSelf, "The car the player left stays where he left it.");
    }

    [Fact]
    public void A_shot_on_a_busy_pavement_sends_the_people_near_Vosi_running()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        game.Hold(Key.W, 9f);
        game.Run(0.5f);
        WeaponTests.Pick(game, KeyMap.MeleeRangedTray, "Pistol");

        // The wait's condition refills this list at each check, so afterwards it holds the very
        // people who ended the wait. Only moving ones are taken, so that a speed of zero after the
        // shot means that they stopped.
        List<OptimizedPedestrians> near = [];
        game.WaitUntil(() => (near = Walkers(game, hands, 10f).Where(w => w.currentSpeed > 0f).ToList()).Count > 0, "someone to walk by", 40f);

        // Whoever is near stops short at the shot, takes fright, and then runs for it.
        game.Hold(KeyMap.Attack, 0.15f);
        game.Run(0.5f);
        // Half a second after the shot the same people are looked at again, leaving out those no
        // longer active in the scene.
        var frightened = near.Where(w => w.Object.ActiveInHierarchy && w.currentSpeed == 0f).ToList();
        Assert.NotEmpty(frightened);
        game.Run(5f);
        // Going faster than one's own walkSpeed is what counts as running; one of those who had
        // stopped is enough.
        Assert.Contains(frightened, w => w.Object.ActiveInHierarchy && w.currentSpeed > w.walkSpeed);
    }

    [Fact]
    public void A_car_driven_into_a_lamp_knocks_it_flying_puts_its_light_out_and_drives_on()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var car = hands.GetIntoAParkedCar();

        // The nearest lamp with room for a run-up, whichever way the car faces.
        var at = car.Transform.Position;
        var lamp = game.Runtime.FindAll<LooseProp>()
            .Where(p => p.Object.Name == "Lamp post" && Vector3.Distance(p.Transform.Position, at) > 8f)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, at)).First();
        var foot = lamp.Transform.Position;
        // The light is not reached through the post: it is the one nearest the foot among lights
        // hanging between 5.25 and 6.25 high.
        var bulb = game.Runtime.FindAll<Engine.Graphics.Light>().Where(l => MathF.Abs(l.Transform.Position.Y - 5.75f) < 0.5f)
            .OrderBy(l => Vector3.Distance(l.Transform.Position, foot)).First();
        Assert.True(bulb.Object.ActiveInHierarchy);

        var head = bulb.Transform.Position;
        // DrawnNear compares mesh corners directly with a world position, counts a shared mesh
        // once and leaves out anything under a Rigidbody. A lamp that has come loose therefore no
        // longer counts, and the figure can fall to exactly zero.
        var standing = DrawnNear(game, head);
        Assert.True(standing > 0, "The lamp's head is drawn.");

        var end = game.Runtime.Clock.RealTime + 40f;
        // One run may miss or be too slow, so the car rams again until the lamp is down or 40
        // seconds have gone.
        while (!lamp.IsDown)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"The lamp at {foot} still stands; the car is at {car.Transform.Position}.");
            hands.RamAt(foot);
        }

        // The lamp that flies is a separate object from the standing one, and is found by its own
        // name.
        var loose = game.Runtime.Find("Loose Lamp(Clone)");
        Assert.NotNull(loose);
        game.Run(0.6f);
        // Either sign will do: it lies more than 1.5 units from the foot, or it leans by more than
        // about 37 degrees, where Up.Y drops below 0.8.
        Assert.True(Vector3.Distance(loose.Transform.Position, foot) > 1.5f || loose.Transform.Up.Y < 0.8f, "The lamp flew.");
        Assert.False(bulb.Object.ActiveInHierarchy, "A knocked lamp gives no light.");
        Assert.Equal(0, DrawnNear(game, head));
        Assert.False(car.isDead);
        // The loose lamp is cleared away within this time, while the foot stays empty until the
        // restart.
        game.Run(9f);
        Assert.Null(game.Runtime.Find("Loose Lamp(Clone)"));

        // A restart puts the street back as it was.
        game.Hold(Key.P, 0.1f);
        game.Press("Restart");
        // Leaving out the old lamp object matters: it could still be found at the same spot before
        // the street is rebuilt, and the wait would end too soon.
        game.WaitUntil(() => game.Runtime.FindAll<LooseProp>().Any(p => Vector3.Distance(p.Transform.Position, foot) < 0.1f && p != lamp), "the street to be set up again", 30f);
        Assert.Equal(standing, DrawnNear(game, head));
    }

    /// <summary>Corners of the town's drawn geometry within half a metre of a point.</summary>
    static int DrawnNear(Driver game, Vector3 point) =>
        game.Runtime.FindAll<Engine.Graphics.MeshRenderer>().Where(r => r.Object.GetInParent<Engine.Physics.Rigidbody>() is null)
            .Select(r => r.Mesh).Distinct().Sum(m => m.Positions.Count(p => Vector3.Distance(p, point) < 0.5f));

    /// <summary>
    /// Pedestrians within the given distance of Vosi, measured from where he stands at the moment
    /// of the call; disabled ones are left out.
    /// </summary>
    static List<OptimizedPedestrians> Walkers(Driver game, Hands hands, float within) =>
        [.. game.Runtime.FindAll<OptimizedPedestrians>().Where(w => w.Enabled && !w.isProstitute
            && Vector3.Distance(w.Transform.Position, hands.Vosi.Transform.Position) < within)];

    /// <summary>
    /// Turns a clock text into minutes since midnight: "07:05" gives 7 * 60 + 5 = 425. It needs two
    /// digits for the hour and a single character between the parts.
    /// </summary>
    static int Minutes(string clock) =>
        (int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60) + int.Parse(clock[3..], CultureInfo.InvariantCulture);
}
