/*
 * Plays the cash machine on Harbour Street and the locksmith as a customer would, on foot and
 * through the buttons on their cards. The tests check that an open card holds Vosi still and that
 * leaving it frees him, that money and lock picks change by the right amounts, and that purchases
 * outlast a restart. Amounts are read from the HUD's text or the stored preferences. The tests
 * that look at saved data each use a temporary folder of their own, deleted at the end even when a
 * check fails.
 */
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

    /// <summary>
    /// Reads "$70" as 70 and a plain "3" as 3, with a point for decimals whatever the machine's
    /// locale. The text must be on screen, since a null here throws.
    /// </summary>
    static float Amount(string? shown) => float.Parse(shown!.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_cash_machine_offers_its_video_and_leaving_it_lets_Vosi_walk_on()
    {
        using var game = Driver.StartInPlay();
        game.RunThrough(new Vector3(7f, 0, -40f));
        game.RunTo(HarbourCashMachine, until: () => game.Shown("WatchVideo") is not null);
        game.WaitUntil(() => game.Shown("WatchVideo") is not null, "the cash machine's card", 3f);

        // The one reference point for both checks: W for a second must leave him within 0.2 of it,
        // and after Leave, S must take him more than 1.5 away.
        var held = game.VosiAt();
        game.Hold(Key.W, 1f);
        Assert.True(Vector3.Distance(held, game.VosiAt()) < 0.2f, "Vosi stands at the machine while its card is up.");

        game.Press("Leave");
        Assert.Null(game.Shown("WatchVideo"));
        game.Hold(Key.S, 1.5f);
        Assert.True(Vector3.Distance(held, game.VosiAt()) > 1.5f, "Leaving the machine frees Vosi.");
    }

    /// <summary>The cash machine's free cash: a video watched to its end pays 100 once, one closed early pays nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cash_machine_s_video_pays_only_when_watched_to_its_end(bool watchToTheEnd)
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-free-cash-").FullName;
        try
        {
            // Past the job that first opens the cash machines, so that using one is no more than the cash.
            using (var game = Driver.Start(dataDirectory: folder, saved: AnalyticsFile.KeptIn(folder, store =>
            {
                Driver.ReturningPlayer(store);
                // Set after the returning player's data, so that these values win over anything it
                // stores under the same keys.
                store.SetInt(Game.Shops.vHealthItem.ATMUnlockedKey, 1);
                store.SetFloat("Cash", 70f);
            })))
            {
                game.Press("Go");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
                // Otherwise the driver could close the video itself and spoil the case that
                // watches it to the end.
                game.ClosesAdverts = false;
                game.RunThrough(new Vector3(7f, 0, -40f));
                game.RunTo(HarbourCashMachine, until: () => game.Shown("WatchVideo") is not null);
                // Notes picked up on the way count: the cash is taken as he stands at the machine.
                var before = game.Runtime.Preferences.GetFloat("Cash");

                game.Press("WatchVideo");
                game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the video to play");
                // A video watched through takes its close button away by itself; the other case
                // presses that button after two seconds.
                if (watchToTheEnd)
                    game.WaitUntil(() => game.Shown("CloseVideo") is null, "the video to end", 8f);
                else
                {
                    game.Run(2f);
                    game.Press("CloseVideo");
                }

                // The grant comes a moment after the video; then he walks away, and the HUD shows what is stored.
                game.Run(2f);
                // The card may already have gone by now, so Leave is pressed only if it is there.
                if (game.Shown("Leave") is not null)
                    game.Press("Leave");
                // Starting from 70 with no notes found, the store must hold 170 after a full video
                // and still 70 after one cut short.
                var paid = watchToTheEnd ? 100f : 0f;
                Assert.Equal(before + paid, game.Runtime.Preferences.GetFloat("Cash"));
                // The HUD counts up to a new amount.
                game.WaitUntil(() => Says(game, "Cash") is { } shown && Amount(shown) == before + paid, $"the HUD to show {before + paid}", 5f, () => $"It shows {Says(game, "Cash")}.");
            }

            // Read only after the game above has been disposed. The offer is logged in both cases,
            // the cash only when the video ran to its end.
            AnalyticsFile.Holds(folder, "engine AdOfferRewarded FreeCashOffer");
            if (watchToTheEnd)
                AnalyticsFile.Holds(folder, "engine PostAdAction CashReceived_Video");
            else
                AnalyticsFile.Lacks(folder, "engine PostAdAction CashReceived_Video");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Lock_picks_bought_at_the_locksmith_are_still_in_the_pocket_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("lowtide-picks").FullName;
        try
        {
            // Declared outside the first game's block, because the second game is compared with
            // them.
            float cash, picks;
            using (var game = Driver.Start(dataDirectory: data, saved: Driver.ReturningPlayer))
            {
                game.Press("Go");
                game.RunAlongPavements(Locksmith, until: () => game.Shown("Buy") is not null);

                // Cash found on the way counts: Vosi buys until the locksmith asks for more than is left.
                (cash, picks) = (Amount(Says(game, "Cash")), Amount(Says(game, "LockPicks")));
                var bought = 0;
                // Each round costs 20 and adds one pick: 70 in cash goes to 50, 30 and 10, and
                // then the offer turns into the refusal.
                while (Says(game, "Offer") != "Need 20$ to buy")
                {
                    game.Press("Buy");
                    bought++;
                    // An empty offer is not the refusal, so without this wait the loop could press
                    // Buy again before the locksmith has answered.
                    game.WaitUntil(() => Says(game, "Offer") is { Length: > 0 }, "the locksmith's next offer", 3f);
                }

                // Had he arrived too poor to buy, the loop would not run and the sums below would
                // hold without testing anything.
                Assert.True(bought > 0, "Vosi could pay for at least one pick.");
                Assert.Null(game.Shown("Buy"));
                (cash, picks) = (cash - (20f * bought), picks + bought);
                Assert.Equal((cash, picks), (Amount(Says(game, "Cash")), Amount(Says(game, "LockPicks"))));

                game.Press("Leave");
                var left = game.VosiAt();
                game.Hold(Key.S, 1.5f);
                Assert.True(Vector3.Distance(left, game.VosiAt()) > 1.5f, "Leaving the locksmith frees Vosi.");
            }

            // Given the same folder but no starting data, so what it shows must come from what the
            // first game stored. It is disposed before the folder is deleted.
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
