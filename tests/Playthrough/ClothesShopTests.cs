/*
 * Buys from the clothes shop by button presses, then starts the game a second time on the same
 * data folder without passing any saved values. What is worn is read from the active objects under
 * the player, both in the shop and after the restart. The money shown before the first purchase is
 * kept and compared with the cash stored at the end.
 */
using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class ClothesShopTests
{
    static readonly Vector3 Counter = new(39.11f, 0f, -47.94f);

    [Fact]
    public void A_hat_too_dear_is_refused_a_hat_paid_for_is_worn_and_still_worn_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-clothes").FullName;
        try
        {
            float cash;
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.RunAlongPavements(Counter, until: () => game.Shown("Browse") is not null);
                game.Press("Browse");
                Assert.Equal(1, game.FadesWhile(() => game.Shown("Try Watch beanie") is null));
                game.Run(1f);
                Assert.Null(game.Shown("Browse"));
                // Read before either purchase and parsed with the invariant culture, so the
                // machine's locale cannot change the result; a label of "$ 320" gives 320.
                cash = float.Parse(Says(game, "Money")!.TrimStart('$', ' '), System.Globalization.CultureInfo.InvariantCulture);
                game.Press("Try Captain's hat");
                game.Press("Buy Captain's hat");
                game.Press("ConfirmBuy");
                game.Press("OK");
                Assert.False(Worn(game, "Captain's hat"));

                game.Press("Try Watch beanie");
                game.Press("Buy Watch beanie");
                game.Press("ConfirmBuy");
                game.WaitUntil(() => game.Shown("Continue") is not null, "the first purchase to end the task", 10f);
                Assert.True(Worn(game, "Watch beanie"));
                game.Press("Continue");
                game.WaitUntil(() => game.Shown("Go") is not null || game.Runtime.Input.PointerCaptured, "play to go on", 20f);
            }

            using var again = Driver.Start(dataDirectory: data);
            again.Run(1f);
            Assert.True(Worn(again, "Watch beanie"));
            Assert.False(Worn(again, "Bare head"));
            // Covers both purchases: from 320 exactly 275 must be left, so a charge for the
            // refused hat would fail here too.
            Assert.Equal(cash - 45f, again.Runtime.Preferences.GetFloat("Cash"));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed before its folder is
            // deleted, even when an assertion fails.
            Directory.Delete(data, recursive: true);
        }
    }

    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Lowtide.Engine.Ui.Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    /// <summary>Whether Vosi himself, the one walking the streets, has the item on.</summary>
    static bool Worn(Driver game, string item) => Has(game.Runtime.FindWithTag("Player")!.Transform, item);

    /// <summary>
    /// Looks at t itself, then down through its children; an item that is present but switched off
    /// does not count as worn.
    /// </summary>
    static bool Has(Lowtide.Engine.Scenes.Transform t, string item) =>
        (t.Object.Name == item && t.Object.ActiveInHierarchy) || t.Children.Any(c => Has(c, item));
}
