using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class BuyPointTests
{
    static readonly Vector3 HarbourCashMachine = new(8.7f, 0f, -22.3f);
    static readonly Vector3 Locksmith = new(-209f, 0f, -80f);

    /// <summary>What a shown line of text reads.</summary>
    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Lowtide.Engine.Ui.Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    static float Amount(string? shown) => float.Parse(shown!.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_cash_machine_offers_its_video_and_leaving_it_lets_Vosi_walk_on()
    {
        using var game = Driver.StartInPlay();
        game.RunThrough(new Vector3(7f, 0, -40f));
        game.RunTo(HarbourCashMachine, until: () => game.Shown("WatchVideo") is not null);
        game.WaitUntil(() => game.Shown("WatchVideo") is not null, "the cash machine's card", 3f);

        var held = game.VosiAt();
        game.Hold(Key.W, 1f);
        Assert.True(Vector3.Distance(held, game.VosiAt()) < 0.2f, "Vosi stands at the machine while its card is up.");

        game.Press("Leave");
        Assert.Null(game.Shown("WatchVideo"));
        game.Hold(Key.S, 1.5f);
        Assert.True(Vector3.Distance(held, game.VosiAt()) > 1.5f, "Leaving the machine frees Vosi.");
    }

    [Fact]
    public void Lock_picks_bought_at_the_locksmith_are_still_in_the_pocket_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-picks").FullName;
        try
        {
            float cash, picks;
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.RunAlongPavements(Locksmith, until: () => game.Shown("Buy") is not null);

                // Cash found on the way counts: Vosi buys until the locksmith asks for more than is left.
                (cash, picks) = (Amount(Says(game, "Cash")), Amount(Says(game, "LockPicks")));
                var bought = 0;
                while (Says(game, "Offer") != "Need $20 to buy")
                {
                    game.Press("Buy");
                    bought++;
                    game.WaitUntil(() => Says(game, "Offer") is { Length: > 0 }, "the locksmith's next offer", 3f);
                }

                Assert.True(bought > 0, "Vosi could pay for at least one pick.");
                Assert.Null(game.Shown("Buy"));
                (cash, picks) = (cash - (20f * bought), picks + bought);
                Assert.Equal((cash, picks), (Amount(Says(game, "Cash")), Amount(Says(game, "LockPicks"))));

                game.Press("Leave");
                var left = game.VosiAt();
                game.Hold(Key.S, 1.5f);
                Assert.True(Vector3.Distance(left, game.VosiAt()) > 1.5f, "Leaving the locksmith frees Vosi.");
            }

            using var again = Driver.Start(dataDirectory: data);
            again.Press("Go");
            Assert.Equal((cash, picks), (Amount(Says(again, "Cash")), Amount(Says(again, "LockPicks"))));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
