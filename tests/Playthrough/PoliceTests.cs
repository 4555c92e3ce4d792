using System.Globalization;
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>
/// Two stars earned the hard way, by beating an officer on the side street, and lost again: by keeping out of the
/// police's way until the heat cools, by paying the officers off from the HUD, or by paying the lawyer. Keys and the
/// mouse only.
/// </summary>
public sealed class PoliceTests
{
    const float CoolDownSeconds = 60f;

    /// <summary>The side street's north pavement, near the avenue, where officers walk their beat.</summary>
    static readonly Vector3 SideStreet = new(88f, 0, -33.5f);

    static Vector3 Lawyer => TownPlan.Plan.Places.First(p => p.Kind == PlaceKind.Lawyer).Door;

    static vThirdPersonMotor Vosi(Driver game) => game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static float Cash(Driver game) => float.Parse(Hands.Says(game, "Cash")!.TrimStart('$'), CultureInfo.InvariantCulture);

    /// <summary>The officers out on the street now, nearest first.</summary>
    static List<EnemyAI_Alternate> Officers(Driver game) =>
        [.. game.Runtime.FindAll<EnemyAI_Alternate>()
            .Where(b => b.NPCType == EnemyAI_Alternate.NpcType.Police && b.Object.ActiveInHierarchy && !b.isDead)
            .OrderBy(b => Flat(b.Transform.Position, game.VosiAt()))];

    /// <summary>Walks up to an officer and beats him with his fists until he is down: a police killing is two stars.</summary>
    static void BeatAnOfficer(Driver game, Hands hands)
    {
        hands.WalkTo(new Vector3(7.05f, 0, -39f));
        hands.WalkTo(new Vector3(40f, 0, -31f));
        hands.WalkTo(SideStreet, within: 2f);

        // He waits on the side street for an officer on his beat to come within a short run.
        EnemyAI_Alternate? officer = null;
        game.WaitUntil(() => (officer = Officers(game).FirstOrDefault(o => Flat(o.Transform.Position, game.VosiAt()) < 40f)) is not null,
            "an officer to come along the side street", 90f);
        var target = officer!;
        Fists.WalkTo(game, () => target.Transform.Position, 2f);
        Fight(game, target);
        Assert.True(target.isDead, $"The officer is still standing with {target.hm.health} health, {Flat(target.Transform.Position, game.VosiAt()):0.0} m off, {target.NPCState}; Vosi has {Vosi(game).currentHealth}.");
        Assert.Equal(2f, hands.Stars);
    }

    static void Fight(Driver game, EnemyAI_Alternate enemy, float maxSeconds = 60f)
    {
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        while (!enemy.isDead && Vosi(game).currentHealth > 0f && game.Runtime.Clock.RealTime < end)
        {
            Fists.Face(game, enemy.Transform.Position);
            if (Flat(game.VosiAt(), enemy.Transform.Position) > 1.1f)
                game.Hold(Key.W, 0.15f);
            else
                Fists.Punch(game);
        }
    }

    [Fact]
    public void Two_stars_go_out_a_minute_after_the_last_officer_on_Vosi_s_heels_is_down()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        BeatAnOfficer(game, hands);
        var lastDown = game.Runtime.Clock.Time;

        // He keeps his head down; any officer who comes after him meanwhile is dealt with as the first was.
        var end = game.Runtime.Clock.RealTime + 240f;
        while (hands.Stars > 0f)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"Still {hands.Stars} stars four minutes on; "
                + $"{hands.Hub.fs!.PoliceNoAfterVoss} after Vosi, at {string.Join(", ", Officers(game).Where(o => o.playerDetected).Select(o => o.Transform.Position))}.");
            if (Officers(game).FirstOrDefault(o => o.playerDetected) is { } chaser)
            {
                // Whoever is after him is met head on, near or far.
                if (Flat(chaser.Transform.Position, game.VosiAt()) > 6f)
                    game.RoamTo(chaser.Transform.Position, () => Flat(game.VosiAt(), chaser.Transform.Position) < 6f || chaser.isDead);
                Fight(game, chaser);
                if (chaser.isDead)
                    lastDown = game.Runtime.Clock.Time;
                Assert.True(Vosi(game).currentHealth > 0f, "Vosi lost the fight.");
                continue;
            }

            Assert.Equal(2f, hands.Stars);
            game.Run(0.5f);
        }

        Assert.InRange(game.Runtime.Clock.Time - lastDown, CoolDownSeconds, CoolDownSeconds + 2f);
        Assert.Null(game.Shown("Pay"));
    }

    /// <summary>The HUD's own offer under the stars, and not the lawyer's button of the same name.</summary>
    static Selectable? BribeOffer(Driver game) =>
        game.Runtime.FindAll<Selectable>().Find(s => s.Object.Name == "Pay" && s.Transform.Parent?.Object.Name == "PoliceBribePanel" && s.IsInteractable);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bribe_on_the_HUD_buys_off_two_stars_where_Vosi_stands(bool byKey)
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        BeatAnOfficer(game, hands);

        game.WaitUntil(() => BribeOffer(game) is not null, "the bribe to be offered under the stars", 3f);
        var cash = Cash(game);
        Assert.True(cash >= Content.Streets.StreetLife.Bribe, $"Vosi has only ${cash} for the bribe.");
        var at = game.VosiAt();
        if (byKey)
            game.Hold(Key.B, 0.1f);
        else
        {
            // The pointer is freed to click the offer, as on any HUD button during play.
            game.KeyDown(KeyMap.FreePointer);
            game.Run(0.1f);
            game.Click(BribeOffer(game)!);
            game.KeyUp(KeyMap.FreePointer);
        }

        game.Run(0.2f);
        Assert.Equal(0f, hands.Stars);
        Assert.Equal(cash - Content.Streets.StreetLife.Bribe, Cash(game));
        Assert.Null(BribeOffer(game));
        Assert.Null(game.Shown("Close"));
        Assert.Equal(0, hands.Hub.fs!.PoliceNoAfterVoss);
        Assert.True(Flat(at, game.VosiAt()) < 1f, "The bribe is paid where he stands, not at the lawyer's.");

        // Paid off, he is left alone: nobody takes up the chase while he walks on along the street.
        game.Hold(Key.W, 3f);
        game.Run(10f);
        Assert.Equal(0f, hands.Stars);
        Assert.DoesNotContain(Officers(game), o => o.playerDetected);
    }

    [Fact]
    public void Paying_the_lawyer_clears_two_stars_and_the_police_can_see_Vosi_again()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        BeatAnOfficer(game, hands);

        // The HUD goes while the lawyer talks: the cash is read on the way in.
        var cash = Cash(game);
        bool Offered()
        {
            if (Hands.Says(game, "Cash") is not null)
                cash = Cash(game);
            return game.Shown("Leave") is not null;
        }

        game.RoamTo(Lawyer, Offered);
        game.WaitUntil(Offered, "the lawyer's offer", 5f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Assert.True(hands.Hub.fs!.InConversation);
        Assert.Null(Hands.Says(game, "Cash"));

        game.Press("Pay");
        game.WaitUntil(() => game.Shown("Leave") is null, "the lawyer's panel to close", 3f);
        Assert.Equal(0f, hands.Stars);
        Assert.Equal(cash - Content.Streets.StreetLife.LawyerFee, Cash(game));
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        Assert.False(hands.Hub.fs.InConversation, "The talk is over once the fee is paid.");

        var at = game.VosiAt();
        game.Hold(Key.W, 1.5f);
        Assert.True(Flat(at, game.VosiAt()) > 1f, "Vosi walks out of the lawyer's.");
    }
}
