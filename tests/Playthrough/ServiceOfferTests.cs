/*
 * Drives a penniless player's car into the fuel station or the repair garage and takes up the
 * video on the service's card, either letting it run out or closing it after two seconds. The
 * car's tank, its damage and the running repair show whether the work was done, and the stored
 * cash must not change. Once the game has been disposed, the analytics file in the temporary data
 * folder is searched for the matching grant event. That folder ties the two halves together, so it
 * is deleted last.
 */
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Shops;
using Xunit.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>
/// The videos that the fuel station and the repair garage offer a car that pulls in: one watched to its end starts the
/// free work, one closed early leaves the card up and gives nothing.
/// </summary>
public sealed class ServiceOfferTests(ITestOutputHelper log)
{
    public enum Service { Fuel, Repair }

    const float NoCash = 0f;

    [Theory]
    [InlineData(Service.Fuel, true)]
    [InlineData(Service.Fuel, false)]
    [InlineData(Service.Repair, true)]
    [InlineData(Service.Repair, false)]
    public void A_service_s_video_does_the_work_only_when_watched_to_its_end(Service service, bool watchToTheEnd)
    {
        // `card` is the screen whose buttons are looked up, and `grant` ends the analytics line
        // that must be present after a full viewing and absent after an early close.
        var (card, grant) = service == Service.Fuel ? ("FuelScreen", "GasReceived_Video") : ("RepairScreen", "RepairReceived_Video");
        var folder = Directory.CreateTempSubdirectory("lowtide-service-offer-").FullName;
        try
        {
            // Both services open, and not a note in the pocket: whatever the car gets, the video paid for.
            using (var game = Driver.Start(dataDirectory: folder, saved: AnalyticsFile.KeptIn(folder, store =>
            {
                // Runs first so that the settings below win wherever both write the same key, the
                // empty pocket above all.
                Driver.ReturningPlayer(store);
                store.SetInt(Game.Ui.UIController.MapHintKey, 1);
                store.SetInt(FuelStation.UnlockKey, 1);
                store.SetInt(RepairShop.UnlockKey, 1);
                store.SetFloat(Game.Core.GameManager.ResourceType.Cash, NoCash);
            })))
            {
                game.Press("Go");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
                // From here the test itself decides when a video is closed; the driver must not do
                // it, or the two cases would no longer differ.
                game.ClosesAdverts = false;
                var hands = new Hands(game);
                hands.WalkToAParkedCar(locked: false);
                hands.GetIn();
                var car = hands.Car!;
                var engine = car.tavel!;

                if (service == Service.Fuel)
                {
                    hands.DriveThrough(Campaign.ByRoad(car, Places.FuelStation.Position), maxSeconds: 150f);
                    Campaign.RollInto(game, car, Places.FuelStation.Position, () => Campaign.ShownOn(game, card, "WatchVideo") is not null, "the fuel station's offer");
                }
                else
                {
                    // The garage is approached in two legs: by road to a point 18 along Z from its
                    // pavement, then a roll into the bay until the card offers the video.
                    hands.DriveThrough(Campaign.ByRoad(car, Places.GaragePavement.Position + new System.Numerics.Vector3(0, 0, 18f)), maxSeconds: 150f);
                    Campaign.RollInto(game, car, Places.RepairBay.Position, () => Campaign.ShownOn(game, card, "WatchVideo") is not null, "the garage's offer");
                }

                // Fuel and cash are noted on arrival, with the card already up, so the drive's own
                // use of fuel doesn't blur the comparisons.
                var tank = engine.FuelTank;
                var cash = game.Runtime.Preferences.GetFloat(Game.Core.GameManager.ResourceType.Cash);
                log.WriteLine($"in at {car.Transform.Position} with {tank} litres and {engine.Damage} damage");
                // With a full tank the later wait for a filled one would pass at once and prove
                // nothing.
                Assert.True(tank < engine.FuelTankCapacity, "The drive burnt some of the tank.");

                Campaign.PressOn(game, card, "WatchVideo");
                game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the video to play");
                if (watchToTheEnd)
                {
                    // The close button stands for the video: its disappearance without a press
                    // means that the video ran to its end.
                    game.WaitUntil(() => game.Shown("CloseVideo") is null, "the video to end", 8f);
                    game.WaitUntil(() => Campaign.ShownOn(game, card, "WatchVideo") is null, "the offer to give way to the work", 3f);
                    if (service == Service.Fuel)
                        game.WaitUntil(() => engine.FuelTank >= engine.FuelTankCapacity, "the tank to be filled", 60f, () => $"{engine.FuelTank} litres");
                    else
                    {
                        // The start has to be seen first, since waiting only for no shop to be
                        // repairing would succeed before the work began.
                        game.WaitUntil(() => game.Runtime.FindAll<RepairShop>().Any(r => r.isRepairing), "the repair to start", 3f);
                        game.WaitUntil(() => !game.Runtime.FindAll<RepairShop>().Any(r => r.isRepairing), "the repair to be done", 40f);
                        Assert.Equal(0f, engine.Damage);
                    }
                }
                else
                {
                    game.Run(2f);
                    game.Press("CloseVideo");
                    // Gives wrongly granted work time to show before the checks that nothing
                    // happened.
                    game.Run(2f);
                    Assert.NotNull(Campaign.ShownOn(game, card, "WatchVideo"));
                    // Less fuel than before is accepted, as the engine may burn some meanwhile;
                    // only a gain fails.
                    Assert.True(engine.FuelTank <= tank, $"A video closed early put fuel in the tank: {tank} then {engine.FuelTank}.");
                    Assert.False(game.Runtime.FindAll<RepairShop>().Any(r => r.isRepairing), "A video closed early started the repair.");
                    Campaign.PressOn(game, card, "NoThanks");
                    game.WaitUntil(() => Campaign.ShownOn(game, card, "WatchVideo") is null, "the card to close", 3f);
                }

                // Holds for both endings: the finished service is free, and declining costs
                // nothing.
                Assert.Equal(cash, game.Runtime.Preferences.GetFloat(Game.Core.GameManager.ResourceType.Cash));
            }

            // Read after the `using` block has disposed the game and before `finally` removes the
            // folder.
            if (watchToTheEnd)
                AnalyticsFile.Holds(folder, "engine PostAdAction " + grant);
            else
                AnalyticsFile.Lacks(folder, "engine PostAdAction " + grant);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
