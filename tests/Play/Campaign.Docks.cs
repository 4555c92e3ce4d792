using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.World;

namespace Lowtide.Playthrough;

/// <summary>A player's part in the last jobs: the lawyer's fee, a guard taken from behind, a lock, and the raft.</summary>
static partial class Campaign
{
    /// <summary>The stars the HUD shows.</summary>
    public static float Stars(Driver game) => new Hands(game).Stars;

    /// <summary>With the police after him, in through the lawyer's door and his fee paid.</summary>
    public static void PayTheLawyer(Driver game)
    {
        Go(game, Places.LawyersDoor.Position, until: () => LawyersFee(game) is not null);
        game.WaitUntil(() => LawyersFee(game) is not null, "the lawyer's offer");
        game.Run(0.5f);
        game.Click(LawyersFee(game)!);
    }

    /// <summary>The lawyer's own Pay button: the police's bribe offer on the HUD has one of that name too.</summary>
    static Selectable? LawyersFee(Driver game) =>
        game.Runtime.FindAll<Selectable>().Find(s => s.Object.Name == "Pay" && s.Transform.Parent?.Object.Name == "LawyerPanel" && s.IsInteractable);

    /// <summary>
    /// Up behind a guard who stands looking away: at a walk from the spot behind him, facing him, until the takedown
    /// is offered, then F. Fails if he turns on Vosi first.
    /// </summary>
    public static void TakeDownFromBehind(Driver game, string name)
    {
        var guard = game.Runtime.Find(name)!.Get<EnemyAI_Alternate>()!;
        game.Hold(KeyMap.WalkRun, 0.1f);
        var end = game.Runtime.Clock.RealTime + 20f;
        while (game.Shown("Takedown") is null)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"The takedown was never offered; Vosi stands at {game.VosiAt()}, the guard at {guard.Transform.Position}.");
            Assert.False(guard.playerDetected, $"{name} heard Vosi creeping up, at {game.VosiAt()}.");
            Fists.Face(game, guard.Transform.Position);
            game.Hold(Key.W, 0.1f);
        }

        game.Hold(KeyMap.Takedown, 0.1f);
        game.WaitUntil(() => guard.isDead, $"the takedown to finish {name}", 8f);
        game.Hold(KeyMap.WalkRun, 0.1f);
    }

    /// <summary>The lock's screen on view: where its pick and its gold stand, from 0 at the lock's left end to 1 at its right.</summary>
    static (float Pick, float From, float To) LockAsShown(Driver game)
    {
        UiRect Shown(string part) => game.Runtime.FindAll<UiRect>().Find(r => r.Object.Name == part && r.Object.ActiveInHierarchy)!;
        var track = Shown("Lock").Rect;
        var pick = Shown("Pick").Rect;
        var spot = Shown("SweetSpot").Rect;
        float At(float x) => (x - track.X) / track.Width;
        return (At(pick.Centre.X), At(spot.X), At(spot.X + spot.Width));
    }

    /// <summary>Sets a pin: waits for the pick to be over the middle of the gold, or well clear of it to miss, and presses Enter.</summary>
    public static void SetPin(Driver game, bool onTheGold)
    {
        game.WaitUntil(() =>
        {
            var (pick, from, to) = LockAsShown(game);
            var middle = (from + to) * 0.5f;
            return onTheGold ? MathF.Abs(pick - middle) < (to - from) * 0.2f : MathF.Abs(pick - middle) > (to - from) * 1.5f;
        }, onTheGold ? "the pick to pass over the gold" : "the pick to be clear of the gold", 5f);
        game.Hold(Key.Enter, 0.05f);
    }

    static Vector3 TownPlanSlipTop => Places.Slipway.Position with { Z = Places.Slipway.Position.Z - 20f };

    /// <summary>
    /// Aboard the raft at the foot of the slipway, then paddling for a spot on the water until the condition holds:
    /// W held, A or D while the bow is off the spot.
    /// </summary>
    public static void Paddle(Driver game, Vector3 to, Func<bool> until)
    {
        var raft = game.Runtime.FindAll<Game.Shops.RaftController>().Single().Transform;
        // Down the slipway to the water's edge, then straight on down the wet sand to where the raft is moored.
        Go(game, TownPlanSlipTop, until: () => game.Shown("EnterCar") is not null);
        var wade = game.Runtime.Clock.RealTime + 20f;
        while (game.Shown("EnterCar") is null)
        {
            Assert.True(game.Runtime.Clock.RealTime < wade, $"The raft's door was never offered; Vosi is at {game.VosiAt()}, the raft at {raft.Position}.");
            Fists.Face(game, raft.Position);
            game.Hold(Key.W, 0.2f);
        }

        game.Hold(KeyMap.Interact, 0.1f);
        game.WaitUntil(() => game.Shown("GetOffRaft") is not null, "the raft's controls");
        var end = game.Runtime.Clock.RealTime + 90f;
        game.KeyDown(Key.W);
        try
        {
            while (!until())
            {
                Assert.True(game.Runtime.Clock.RealTime < end, $"The raft never reached {to}; it is at {raft.Position}.");
                var turn = Hands.Bearing(raft.Forward, raft.Position, to);
                foreach (var (side, wanted) in new[] { (Key.A, turn < -8f), (Key.D, turn > 8f) })
                {
                    if (wanted)
                        game.KeyDown(side);
                    else
                        game.KeyUp(side);
                }

                game.Frame();
            }
        }
        finally
        {
            foreach (var key in new[] { Key.W, Key.A, Key.D })
                game.KeyUp(key);
        }
    }
}
