using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class BuyPointTests
{
    static readonly Vector3 HarbourCashMachine = new(8.7f, 0f, -22.3f);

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
}
