using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.Shops;
using Lowtide.Game.World;
using Torvanix;
using Xunit.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>
/// The counters Vosi walks up to, each used three ways: with cash enough, with too little, and left without a
/// purchase. Every visit ends with Vosi walking off and the cash (and the health or the picks bought) what the
/// counter's card said they would be.
/// </summary>
public sealed class ServicesEveryWayTests(ITestOutputHelper log)
{
    public enum Visit { Enough, TooLittle, WalkAway }

    /// <summary>
    /// A counter: the point's name in the town, its card's main button, what it charges, the HUD line that counts what
    /// it sells, and whether it heals (so Vosi comes hurt) and by a video rather than for cash.
    /// </summary>
    sealed record Counter(string Point, string Button, float Price, string Counted = "", bool Heals = false, bool ByVideo = false);

    static readonly Dictionary<string, Counter> Counters = new()
    {
        ["locksmith"] = new("LockPickSeller", "Buy", 20f, Counted: "LockPicks"),
        ["diner"] = new(vHealthItem.DinerName, "Eat", 15f, Heals: true),
        ["hospital"] = new(vHealthItem.HospitalName, "WatchVideo", 0f, Heals: true, ByVideo: true),
    };

    const float MealHealth = 40f;

    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Lowtide.Engine.Ui.Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    static float Amount(string? shown) => float.Parse(shown!.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    static vThirdPersonMotor Vosi(Driver game) => game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;

    public static TheoryData<string, Visit, float> Visits() => new()
    {
        { "locksmith", Visit.Enough, 100f },
        { "locksmith", Visit.TooLittle, 5f },
        { "locksmith", Visit.WalkAway, 100f },
        { "diner", Visit.Enough, 100f },
        { "diner", Visit.WalkAway, 100f },
        // The hospital asks no cash: a video heals the penniless as well as the rest.
        { "hospital", Visit.Enough, 100f },
        { "hospital", Visit.TooLittle, 0f },
        { "hospital", Visit.WalkAway, 100f },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void A_counter_used_with_cash_enough_with_too_little_or_walked_away_from_leaves_Vosi_free_and_the_cash_right(string place, Visit visit, float cash)
    {
        var counter = Counters[place];
        var folder = Directory.CreateTempSubdirectory("lowtide-counter-").FullName;
        try
        {
            using var game = Driver.Start(dataDirectory: folder, saved: store =>
            {
                Driver.ReturningPlayer(store);
                store.SetInt(vHealthItem.HospitalUnlockedKey, 1);
                store.SetInt(vHealthItem.MealHealthUnlockedKey, 1);
                store.SetFloat("Cash", cash);
            });
            game.Press("Go");
            game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
            if (counter.Heals)
                TakeABeating(game);

            var door = game.Runtime.Find(counter.Point)!.Transform.Position;
            game.RunAlongPavements(door, until: () => game.Shown("Leave") is not null);
            game.WaitUntil(() => game.Shown("Leave") is not null, $"the {place}'s card", 5f);

            // Notes picked up on the way count: the cash is taken as he stands at the counter.
            var before = game.Runtime.Preferences.GetFloat("Cash");
            var count = counter.Counted.Length > 0 ? Amount(Says(game, counter.Counted)) : 0f;
            var health = Vosi(game).currentHealth;
            var offer = Says(game, "Offer");
            log.WriteLine($"{place} with {before} cash and {health} health: \"{offer}\"");

            var held = game.VosiAt();
            game.Hold(Key.W, 0.8f);
            Assert.True(Vector3.Distance(held, game.VosiAt()) < 0.2f, "Vosi stands at the counter while its card is up.");

            var button = game.Shown(counter.Button);
            var (paid, healed, got) = (0f, health, 0f);
            switch (visit)
            {
                case Visit.Enough or Visit.TooLittle when counter.ByVideo:
                    Assert.True(button is { IsInteractable: true }, $"The {place}'s video can be played with {before} in the pocket.");
                    game.ClosesAdverts = false;
                    game.Press(counter.Button);
                    game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the video to play");
                    game.WaitUntil(() => game.Shown("CloseVideo") is null, "the video to end", 10f);
                    game.Run(1.5f);
                    healed = Vosi(game).maxHealth;
                    break;
                case Visit.Enough:
                    Assert.True(before >= counter.Price, $"Vosi came with {before}, enough for {counter.Price}.");
                    Assert.True(button is { IsInteractable: true }, $"The {place}'s {counter.Button} can be pressed with {before} in the pocket.");
                    game.Press(counter.Button);
                    game.Run(0.5f);
                    (paid, got) = (counter.Price, 1f);
                    if (counter.Heals)
                        healed = MathF.Min(Vosi(game).maxHealth, health + MealHealth);
                    break;
                case Visit.TooLittle:
                    Assert.True(before < counter.Price, $"Vosi picked up {before} on the way, which pays for the {place}'s {counter.Price}.");
                    Assert.Equal($"Need {counter.Price:0}$ to buy", offer);
                    Assert.False(button is { IsInteractable: true }, $"The {place}'s {counter.Button} cannot be pressed with {before}.");
                    game.Hold(KeyMap.Confirm, 0.1f);
                    game.Run(0.5f);
                    break;
                case Visit.WalkAway:
                    break;
            }

            // A meal or a healing closes the card itself; otherwise Vosi says no and goes.
            if (game.Shown("Leave") is not null)
                game.Press("Leave");
            game.Run(0.3f);
            Assert.Null(game.Shown("Leave"));
            var left = game.VosiAt();
            game.Hold(Key.S, 1.5f);
            Assert.True(Vector3.Distance(left, game.VosiAt()) > 1.5f, $"Leaving the {place} frees Vosi; he is held ({game.Runtime.FindWithTag("Player")!.Get<Torvanix.CharacterController.vTopDownController>()!.lockMovement}) at {game.VosiAt()}.");

            Assert.Equal(before - paid, game.Runtime.Preferences.GetFloat("Cash"));
            Assert.Equal(healed, Vosi(game).currentHealth, 0.5f);
            if (counter.Counted.Length > 0)
                Assert.Equal(count + got, Amount(Says(game, counter.Counted)));
            game.WaitUntil(() => Says(game, "Cash") is { } shown && Amount(shown) == before - paid, $"the HUD to show {before - paid}", 5f, () => $"It shows {Says(game, "Cash")}.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Out to the thug on Foundry Lane: lets him land a blow or two, then puts him down.</summary>
    static void TakeABeating(Driver game)
    {
        var thug = game.Runtime.Find("Lane Thug")!.Get<EnemyAI_Alternate>()!;
        game.RoamTo(thug.Transform.Position, () => Vector3.Distance(game.VosiAt(), thug.Transform.Position) < 12f);
        Fists.WalkTo(game, () => thug.Transform.Position, 1.5f);
        var vosi = Vosi(game);
        game.WaitUntil(() =>
        {
            Fists.Face(game, thug.Transform.Position);
            return vosi.currentHealth < vosi.maxHealth * 0.8f;
        }, "the thug to hurt Vosi", 30f);
        Fists.FightOut(game, thug);
        Assert.True(thug.isDead && vosi.currentHealth > 0f, $"Vosi should beat the thug; he has {vosi.currentHealth}, the thug {thug.hm.health}.");
    }
}
