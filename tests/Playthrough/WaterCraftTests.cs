/*
 * Plays two water rides from start to finish through the game's input: the jet ski moored off the
 * marina and the raft at the beach. Each test walks Vosi to the craft, boards, drives straight,
 * turns, gets off and boards again, and compares positions and facings read from the running game
 * before and after each stage. The stages depend on one another, since every ride begins where the
 * last one left the craft. On-screen control names tell which state the game is in.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class WaterCraftTests
{
    /// <summary>Out along the marina's middle pontoon to its far end, where the jet ski is moored beyond the rail.</summary>
    static readonly Vector3[] ToTheMooring = [new(70f, 0, 102f), new(70f, 0, 118f), new(62f, 0, 126f)];

    static Vector3 Ski(Driver game) => game.Runtime.Find("Jet Ski")!.Transform.Position;

    /// <summary>
    /// Leaves height out, so bobbing on the water doesn't count as travel: from (0, 3, 0) to (3, 9,
    /// 4) is 5.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void The_jet_ski_is_boarded_at_its_mooring_steered_left_and_boarded_again()
    {
        using var game = Driver.StartInPlay();
        game.RunAlongPavements(new Vector3(70f, 0, 96f));
        game.RunThrough(ToTheMooring[..^1]);
        // The last leg may end short of its point, because the ride button can appear before Vosi
        // gets there.
        game.RunTo(ToTheMooring[^1], until: () => game.Shown("RideJetSki") is not null, maxSeconds: 15f);
        Assert.Single(game.Runtime.FindAll<Lowtide.Game.Shops.JetskiController>());

        game.Press("RideJetSki");
        game.WaitUntil(() => game.Shown("Throttle") is not null, "the jet ski's controls", 5f);
        // Read only once the controls are up, so that boarding itself adds nothing to the distance
        // measured.
        var moored = Ski(game);
        game.Hold(Key.W, 2.5f);
        var ahead = Ski(game);
        Assert.True(Flat(moored, ahead) > 3f, $"Throttle takes the jet ski out; it went from {moored} to {ahead}.");

        var heading = game.Runtime.Find("Jet Ski")!.Transform.Forward;
        // W stays down while A is held, so the ski is under throttle for the whole turn.
        game.KeyDown(Key.W);
        game.Hold(Key.A, 1.5f);
        game.KeyUp(Key.W);
        var turned = game.Runtime.Find("Jet Ski")!.Transform.Forward;
        // For level unit vectors the cross product's Y is the sine of the turn, negative to the
        // left: from (0, 0, 1) to (-1, 0, 0) it is -1. A limit of 0.1 asks for about six degrees.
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

    /// <summary>The top of the beach's slipway, and the wet sand at the water's edge behind the raft.</summary>
    static readonly Vector3 SlipwayTop = new(500f, 0, 88f), WaterEdge = new(500f, 0, 111f);

    static Vector3 RaftAt(Driver game) => game.Runtime.Find("Raft")!.Transform.Position;

    [Fact]
    public void The_raft_is_boarded_from_the_beach_paddled_out_turned_left_in_the_water_and_boarded_again()
    {
        using var game = Driver.StartInPlay();

        // The promenade passes the diner's counter and a cash machine: a player on his way says no to each offer and
        // walks on past it, rather than turning back to the corner behind and walking into it again.
        for (var offers = 0; offers < 4 && Flat(game.VosiAt(), SlipwayTop) > 3f; offers++)
        {
            // The journey ends at the slipway or at an offer's Leave button, whichever comes
            // first; without a button the loop goes back to its distance check.
            game.Travel(SlipwayTop, until: () => game.Shown("Leave") is not null);
            if (game.Shown("Leave") is null)
                continue;
            game.Press("Leave");
            game.Hold(Key.W, 1.5f);
        }

        game.RunTo(WaterEdge, until: () => game.Shown("EnterCar") is not null, maxSeconds: 20f, sprint: false);
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the raft's boarding button at the slipway", 3f, () => $"Vosi at {game.VosiAt()}, raft at {RaftAt(game)}");

        // The raft is boarded through the same EnterCar button as a car, so the car card and the
        // lock pick must both stay away.
        Assert.False(new Hands(game).CarHintShown, "The card about cars waits for a car; at the raft it would only puzzle.");
        Assert.Null(game.Shown("PickLock"));
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => game.Shown("GetOffRaft") is not null, "the raft's controls", 5f);
        Assert.Null(game.Runtime.FindWithTag("Player"));
        // A missing Rider gives null, which fails this check and the later one for False alike, so
        // the object has to exist even while it is hidden.
        Assert.True(game.Runtime.Find("Raft")!.Transform.Find("Rider")?.Object.ActiveInHierarchy, "Vosi sits on the raft.");
        Assert.Null(game.Shown("Punch"));

        var moored = RaftAt(game);
        var heading = game.Runtime.Find("Raft")!.Transform.Forward;
        game.Hold(Key.W, 3f);
        var out1 = RaftAt(game);
        Assert.True(Flat(moored, out1) > 3f, $"Paddling takes the raft out; it went from {moored} to {out1}.");
        // A dot product of 0.7 allows about 45 degrees off the bow. The distance check before it
        // ensures there is a real direction to normalise.
        Assert.True(Vector3.Dot(Vector3.Normalize(out1 - moored), heading) > 0.7f, $"The raft goes the way it faces, {heading}; it went from {moored} to {out1}.");

        game.KeyDown(Key.W);
        game.Hold(Key.D, 1.5f);
        game.KeyUp(Key.W);
        var turned = game.Runtime.Find("Raft")!.Transform.Forward;
        Assert.True(Vector3.Cross(heading, turned).Y > 0.1f, $"D turns the raft right; it faced {heading} and then {turned}.");

        game.Press("GetOffRaft");
        game.WaitUntil(() => game.Runtime.FindWithTag("Player") is not null, "Vosi to be off the raft", 5f);
        // He is put in the water where he stood to board, a stroke or two from the raft.
        Assert.True(Flat(game.VosiAt(), RaftAt(game)) < 6f, $"Vosi is left in the water by the raft: he is at {game.VosiAt()}, the raft at {RaftAt(game)}.");
        Assert.Null(game.Shown("GetOffRaft"));
        Assert.NotNull(game.Shown("Punch"));
        Assert.False(game.Runtime.Find("Raft")!.Transform.Find("Rider")?.Object.ActiveInHierarchy, "The raft's rider is gone with Vosi off it.");
        var left = RaftAt(game);
        game.Run(2f);
        // Less than 1 unit in two seconds, measured from where the raft was just after Vosi got
        // off.
        Assert.True(Flat(left, RaftAt(game)) < 1f, "With nobody aboard the raft drifts to a stop.");

        // The target is the raft's position at this moment and doesn't follow it; the boarding
        // button ends the swim early.
        game.RunTo(RaftAt(game), until: () => game.Shown("EnterCar") is not null, maxSeconds: 15f, sprint: false);
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the raft to be offered again as Vosi swims up to it", 3f);
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => game.Shown("GetOffRaft") is not null, "the raft's controls again", 5f);
        var again = RaftAt(game);
        game.Hold(Key.W, 2f);
        Assert.True(Flat(again, RaftAt(game)) > 2f, "The raft goes again for its second trip.");
    }
}
