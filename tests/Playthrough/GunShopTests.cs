/*
 * Plays a pistol refill at the gun shop from start to finish, then checks that it survives a
 * restart. The first game is given savings, picks the pistol up off the street, walks in to the
 * counter and pays for the rounds. It is disposed before a second game opens on the same data
 * folder, with nothing seeded, so what the second reads can only have come from the folder. The
 * cash expected there is carried across in one local variable.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Maths;

namespace Lowtide.Playthrough;

public sealed class GunShopTests
{
    static readonly Vector3 GunShopDoor = new(-138.64f, 0.03f, -14.26f);
    static readonly Vector3 GunCounter = new(-150.5f, 0f, -14.26f);

    [Fact]
    public void Rounds_bought_for_the_pistol_at_the_gun_shop_are_still_there_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-rounds").FullName;
        try
        {
            float left;
            // Savings enough that the stand still offers after the refill: below its full price it only asks for more.
            using (var game = Driver.Start(dataDirectory: data, saved: store =>
            {
                Driver.ReturningPlayer(store);
                store.SetFloat("Cash", 200f);
            }))
            {
                game.Press("Go");

                // The pistol lies on the second crate up the pavement from where Vosi starts.
                var start = StreetBlock.PlayerStart;
                // Unit Z turned by the starting yaw is straight ahead of Vosi, so the crate is
                // looked for 7 units in front of wherever the street block starts him.
                var crate = start.Position + (Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(start.Yaw)) * 7f);
                game.RunTo(crate, sprint: false);
                game.WaitUntil(() => game.Runtime.Preferences.GetInt("WeaponID2") == 1, "the pistol to be picked up", 3f);

                game.RunAlongPavements(GunShopDoor);
                game.RunTo(GunShopDoor + new Vector3(-2.2f, 0, 0), until: () => game.VosiAt().X < -142f, maxSeconds: 5f);
                game.WaitUntil(() => game.VosiAt().X < -143f, "Vosi to be inside the gun shop", 3f);
                game.RunTo(GunCounter, until: () => game.Shown("Browse") is not null, maxSeconds: 10f);
                game.Press("Browse");
                // Exactly one fade may run between pressing Browse and the rack showing its Pistol
                // button; none or two fails.
                Assert.Equal(1, game.FadesWhile(() => game.Shown("Pistol") is null));
                game.Press("Pistol");
                game.WaitUntil(() => Says(game, "Offer") == "Refill for 12.5$", "the refill offer", 3f);
                // Read before the purchase, since the expected balance is worked out from it: $200
                // would leave 187.5, which a float holds exactly, so the comparisons need no
                // tolerance.
                var before = Amount(Says(game, "Money"));
                game.Press("BuyWeapon");
                game.WaitUntil(() => Says(game, "Offer") == "Rounds Full", "the stand to read full", 3f);
                left = before - 12.5f;
                Assert.Equal(left, Amount(Says(game, "Money")));
                game.Press("BackToRack");
                game.Press("CloseShop");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "play to go on", 5f);
            }

            using var again = Driver.Start(dataDirectory: data);
            var pistol = again.Runtime.FindAll<Lowtide.Game.Player.PlayerWeaponObject>().Find(w => w.W_ID == 2)!;
            Assert.Equal(pistol.RW_TotalAmmo_MAX, again.Runtime.Preferences.GetInt("TotalAmmo_Pistol"));
            Assert.Equal(left, again.Runtime.Preferences.GetFloat("Cash"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// "$187.5" becomes 187.5; the invariant culture keeps the point a decimal separator on any
    /// machine. A text that isn't showing arrives as null and throws here.
    /// </summary>
    static float Amount(string? shown) => float.Parse(shown!.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Lowtide.Engine.Ui.Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;
}
