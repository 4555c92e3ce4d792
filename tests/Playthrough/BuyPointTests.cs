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
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.RunAlongPavements(Locksmith, until: () => game.Shown("Buy") is not null);
                game.Press("Buy");
                game.Press("Buy");
                game.WaitUntil(() => Says(game, "Offer") == "Need 20$ to buy", "the locksmith to ask for more than is left", 3f);
                Assert.Null(game.Shown("Buy"));
                Assert.Equal(("$10", "2"), (Says(game, "Cash"), Says(game, "LockPicks")));

                game.Press("Leave");
                var left = game.VosiAt();
                game.Hold(Key.S, 1.5f);
                Assert.True(Vector3.Distance(left, game.VosiAt()) > 1.5f, "Leaving the locksmith frees Vosi.");
            }

            using var again = Driver.Start(dataDirectory: data);
            again.Press("Go");
            Assert.Equal(("$10", "2"), (Says(again, "Cash"), Says(again, "LockPicks")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
