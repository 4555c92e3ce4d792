/*
 * Picks the strongbox's lock near the locksmith's, once cleanly and once missing on purpose. Both
 * tests start through WithPicks, which saves a number of picks, walks Vosi to the box and returns
 * with the lock's screen open. SetPinWhen then times each key press by measuring the drawn lock
 * through Lock, so the tests depend on what is on the screen and not on the lock's inner state.
 * The outcome is read from the status text and the saved pick count.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

public sealed class LockHackTests
{
    /// <summary>Up the front from the locksmith's door.</summary>
    static Vector3 Strongbox()
    {
        var shop = TownPlan.Plan.Place(TownPlan.LockPicks);
        // The shop's yaw turns unit X to run along its front, so the point moves with the shop if
        // the plan changes.
        return shop.Door + (Vector3.Transform(Vector3.UnitX, Rotation.Yaw(shop.Yaw)) * 7.5f);
    }

    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    /// <summary>
    /// The picks are saved after the returning player's values, so this count is the one that
    /// stands. The caller must dispose the game it gets back.
    /// </summary>
    static Driver WithPicks(float picks)
    {
        var game = Driver.Start(saved: store =>
        {
            Driver.ReturningPlayer(store);
            store.SetFloat("LockPicks", picks);
        });
        game.Press("Go");
        var box = Strongbox();
        game.RunAlongPavements(box, until: () => game.Shown("PickTheLock") is not null || game.Shown("Leave") is not null);
        if (game.Shown("Leave") is not null)
        {
            // The locksmith's counter is on the way: no, thank you.
            game.Press("Leave");
            game.RunTo(box, until: () => game.Shown("PickTheLock") is not null, maxSeconds: 15f);
        }

        game.Press("PickTheLock");
        game.WaitUntil(() => game.Shown("SetPin") is not null, "the lock's screen", 3f);
        return game;
    }

    /// <summary>Where the pick and the gold stand on the lock as drawn, from 0 at its left end to 1 at its right.</summary>
    static (float Pick, float SpotFrom, float SpotTo) Lock(Driver game)
    {
        var track = game.Runtime.Find("Lock")!.Get<UiRect>()!.Rect;
        var pick = game.Runtime.Find("Pick")!.Get<UiRect>()!.Rect;
        var spot = game.Runtime.Find("SweetSpot")!.Get<UiRect>()!.Rect;
        // Measures from the track's left end in track widths: on a track at x 100 and 400 wide, a
        // pick centred at 300 gives 0.5.
        float At(float x) => (x - track.X) / track.Width;
        return (At(pick.Centre.X), At(spot.X), At(spot.X + spot.Width));
    }

    /// <summary>Waits for the pick to be over the middle of the gold (or well away from it) and presses Enter.</summary>
    static void SetPinWhen(Driver game, bool onTheGold)
    {
        game.WaitUntil(() =>
        {
            var (pick, from, to) = Lock(game);
            var middle = (from + to) * 0.5f;
            // With gold from 0.4 to 0.6, a hit needs the pick between 0.46 and 0.54, and a miss
            // needs it below 0.2 or above 0.8. Both stay well off the gold's edges, leaving room
            // for the pick to move before the key registers.
            return onTheGold ? MathF.Abs(pick - middle) < (to - from) * 0.2f : MathF.Abs(pick - middle) > (to - from) * 1.5f;
        }, onTheGold ? "the pick to pass over the gold" : "the pick to be clear of the gold", 5f);
        game.Hold(Key.Enter, 0.05f);
    }

    [Fact]
    public void Setting_each_pin_while_the_pick_is_over_the_gold_opens_the_strongbox_and_keeps_the_picks()
    {
        using var game = WithPicks(3f);
        for (var pin = 0; pin < 3; pin++)
            SetPinWhen(game, onTheGold: true);
        Assert.Equal("The lock gives.", Says(game, "Status"));
        Assert.True(game.Runtime.Find("Takings") is { ActiveInHierarchy: true }, "The takings show in the open box.");
        Assert.Equal(3f, game.Runtime.Preferences.GetFloat("LockPicks"));
        game.WaitUntil(() => game.Shown("SetPin") is null, "the lock's screen to close", 3f);
    }

    [Fact]
    public void Missing_the_gold_breaks_a_pick_each_time_until_the_last_one_snaps()
    {
        // Two picks are the fewest that show both messages: the first miss leaves one, the second
        // leaves none and closes the screen.
        using var game = WithPicks(2f);
        SetPinWhen(game, onTheGold: false);
        Assert.Equal("Snap. A pick broke.", Says(game, "Status"));
        Assert.Equal("Picks: 1", Says(game, "Picks"));
        SetPinWhen(game, onTheGold: false);
        Assert.Equal("The last pick snapped.", Says(game, "Status"));
        Assert.Equal(0f, game.Runtime.Preferences.GetFloat("LockPicks"));
        game.WaitUntil(() => game.Shown("SetPin") is null, "the lock's screen to close", 3f);
    }
}
