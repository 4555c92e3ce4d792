using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class WaterCraftTests
{
    /// <summary>Out along the marina's middle pontoon to its far end, where the jet ski is moored beyond the rail.</summary>
    static readonly Vector3[] ToTheMooring = [new(70f, 0, 102f), new(70f, 0, 118f), new(62f, 0, 126f)];

    static Vector3 Ski(Driver game) => game.Runtime.Find("Jet Ski")!.Transform.Position;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void The_jet_ski_is_boarded_at_its_mooring_steered_left_and_boarded_again()
    {
        using var game = Driver.StartInPlay();
        game.RunAlongPavements(new Vector3(70f, 0, 96f));
        game.RunThrough(ToTheMooring[..^1]);
        game.RunTo(ToTheMooring[^1], until: () => game.Shown("RideJetSki") is not null, maxSeconds: 15f);
        Assert.Single(game.Runtime.FindAll<Lowtide.Game.Shops.JetskiController>());

        game.Press("RideJetSki");
        game.WaitUntil(() => game.Shown("Throttle") is not null, "the jet ski's controls", 5f);
        var moored = Ski(game);
        game.Hold(Key.W, 2.5f);
        var ahead = Ski(game);
        Assert.True(Flat(moored, ahead) > 3f, $"Throttle takes the jet ski out; it went from {moored} to {ahead}.");

        var heading = game.Runtime.Find("Jet Ski")!.Transform.Forward;
        game.KeyDown(Key.W);
        game.Hold(Key.A, 1.5f);
        game.KeyUp(Key.W);
        var turned = game.Runtime.Find("Jet Ski")!.Transform.Forward;
        Assert.True(Vector3.Cross(heading, turned).Y < -0.1f, $"Leaning left turns the jet ski left; it faced {heading} and then {turned}.");

        game.Press("GetOff");
        game.WaitUntil(() => game.Runtime.FindWithTag("Player") is not null, "Vosi to be off the jet ski", 5f);
        Assert.True(Flat(game.VosiAt(), Ski(game)) < 2f, $"Vosi is left in the water at the jet ski: he is at {game.VosiAt()}, the jet ski at {Ski(game)}.");
        Assert.Null(game.Shown("Throttle"));

        game.Press("RideJetSki");
        game.WaitUntil(() => game.Shown("Throttle") is not null, "the jet ski's controls again", 5f,
            () => string.Join(", ", game.Runtime.FindAll<Lowtide.Engine.Ui.Selectable>().Where(c => c.IsInteractable).Select(c => c.Object.Name)) + $" vosi {game.Runtime.FindWithTag("Player")?.Transform.Position} ski {Ski(game)}");
        var again = Ski(game);
        game.Hold(Key.W, 2f);
        Assert.True(Flat(again, Ski(game)) > 2f, "The jet ski goes again for its second ride.");
    }
}
