/*
 * Plays the lock-picking game as a player would, by watching the pick on screen and pressing Enter
 * at the right or the wrong moment. AtTheStrongbox brings a new game as far as the lock's screen
 * with two picks in hand, and SetPinWhen makes one attempt. The tests then compare the saved
 * LockPicks count with the outcome shown.
 */
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

public sealed class StrongboxTests
{
    /// <summary>
    /// The strongbox is found from this point too, 7.5 units further along Z, so moving it shifts
    /// both walks.
    /// </summary>
    static readonly Vector3 Locksmith = new(-209f, 0f, -80f);

    /// <summary>Buys two picks at the locksmith and walks up the street to the strongbox, whose lock is then on screen.</summary>
    static Driver AtTheStrongbox()
    {
        // The caller owns the running game that is returned and has to dispose of it.
        var game = Driver.StartInPlay();
        game.RunAlongPavements(Locksmith, until: () => game.Shown("Buy") is not null);
        game.Press("Buy");
        game.Press("Buy");
        game.Press("Leave");
        game.RunTo(Locksmith + new Vector3(0, 0, 7.5f), until: () => game.Shown("PickTheLock") is not null);
        game.Press("PickTheLock");
        game.WaitUntil(() => game.Shown("SetPin") is not null, "the lock's screen", 3f);
        return game;
    }

    /// <summary>
    /// The mark must be on screen: with no active one the lookup gives null and this throws.
    /// </summary>
    static float Centre(Driver game, string mark) => game.Runtime.FindAll<UiRect>().Find(r => r.Object.Name == mark && r.Object.ActiveInHierarchy)!.Rect.Centre.X;

    static float Width(Driver game, string mark) => game.Runtime.FindAll<UiRect>().Find(r => r.Object.Name == mark)!.Rect.Size.X;

    /// <summary>Watches the pick on screen and presses Enter when it is over the gold, or well clear of it.</summary>
    static void SetPinWhen(Driver game, bool overTheGold)
    {
        // Both places are read anew at every check. With gold 40 wide, half is 20: a hit needs the
        // centres less than 10 apart, a miss more than 40. The gap between the two keeps a
        // slightly late press from changing the result.
        game.WaitUntil(() =>
        {
            var off = MathF.Abs(Centre(game, "Pick") - Centre(game, "SweetSpot"));
            var half = Width(game, "SweetSpot") * 0.5f;
            return overTheGold ? off < half * 0.5f : off > half * 2f;
        }, overTheGold ? "the pick over the gold" : "the pick away from the gold", 5f);
        game.Hold(KeyMap.Confirm, 0.05f);
    }

    static string? Says(Driver game, string name) => game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    [Fact]
    public void Setting_all_three_pins_opens_the_strongbox()
    {
        using var game = AtTheStrongbox();
        for (var pin = 0; pin < 3; pin++)
            SetPinWhen(game, overTheGold: true);

        game.WaitUntil(() => game.Shown("Continue") is not null, "the lock to count as done", 5f);
        // Pins set well cost nothing, so both picks bought are still there.
        Assert.Equal(2f, game.Runtime.Preferences.GetFloat("LockPicks"));
        Assert.True(game.Runtime.Find("Takings") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Missing_with_both_picks_breaks_them_and_the_lock_wins()
    {
        using var game = AtTheStrongbox();
        SetPinWhen(game, overTheGold: false);
        Assert.Equal("Picks: 1", Says(game, "Picks"));
        SetPinWhen(game, overTheGold: false);

        // Continue comes up after a win as well, so the Failed panel has to be showing too.
        game.WaitUntil(() => game.Shown("Continue") is not null && game.Runtime.Find("Failed") is { ActiveInHierarchy: true }, "the lock to count as lost", 6f);
        Assert.Equal(0f, game.Runtime.Preferences.GetFloat("LockPicks"));
    }
}
