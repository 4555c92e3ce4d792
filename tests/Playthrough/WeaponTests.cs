using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

public sealed class WeaponTests
{
    /// <summary>Walks up the pavement to the first crates, turns the wheel to the pistol and fires a few rounds.</summary>
    static void ArmAndFire(Driver game)
    {
        game.Hold(Key.W, 2.6f);
        game.Run(0.5f);
        // The wheel: bat, then the pistol, a step a second.
        game.Hold(KeyMap.WheelNext, 0.05f);
        game.Run(1.2f);
        game.Hold(KeyMap.WheelNext, 0.05f);
        game.WaitUntil(() => game.Shown("Fire") is not null, "the pistol's fire button", 5f);
        game.Hold(KeyMap.Attack, 1.2f);
        game.Run(0.6f);
    }

    [Fact]
    public void A_pistol_taken_from_its_crate_fires_and_is_still_owned_with_its_rounds_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-weapons").FullName;
        try
        {
            int clipAfterFiring;
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
                ArmAndFire(game);

                var reserve = game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Reserve")!;
                // A first pistol starts with the store's 50 in reserve; the crate adds 24, and shots come from the clip.
                Assert.Equal("(74)", reserve.Value);
                clipAfterFiring = game.Runtime.Preferences.GetInt("CurrentAmmo_Pistol");
                Assert.InRange(clipAfterFiring, 1, 11);
                game.Run(1.2f);
            }

            using var again = Driver.Start(dataDirectory: data);
            again.Press("Go");
            again.WaitUntil(() => again.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
            Assert.Equal(1, again.Runtime.Preferences.GetInt("WeaponID2"));
            Assert.Equal(clipAfterFiring, again.Runtime.Preferences.GetInt("CurrentAmmo_Pistol"));

            // Back to the pistol through the wheel, without walking to any crate: it is still his.
            again.Run(0.6f);
            again.Hold(KeyMap.WheelNext, 0.05f);
            again.Run(1.2f);
            again.Hold(KeyMap.WheelNext, 0.05f);
            again.WaitUntil(() => again.Shown("Fire") is not null, "the pistol's fire button after the restart", 5f);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
