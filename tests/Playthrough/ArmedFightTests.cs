using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>
/// Fights with what Vosi picks up from the crates on Harbour Street against the men on Foundry Lane, each kind of weapon against each kind of enemy,
/// and one he loses. Keys and the mouse only: he walks up, picks from the tray, closes in or keeps his distance, and uses it.
/// </summary>
public sealed class ArmedFightTests
{
    public enum Kind { Fists, Melee, Gun, Throwable }

    static vThirdPersonMotor Vosi(Driver game) => game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;

    static EnemyAI_Alternate Enemy(Driver game, string name) => game.Runtime.Find(name)!.Get<EnemyAI_Alternate>()!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static bool Over(Driver game, EnemyAI_Alternate enemy, double end) =>
        enemy.isDead || Vosi(game).currentHealth <= 0f || game.Runtime.Clock.RealTime > end;

    /// <summary>Up the pavement past every crate, then the weapon from its tray.</summary>
    static void Arm(Driver game, Kind kind)
    {
        game.Hold(Key.W, 9f);
        game.Run(0.5f);
        var (tray, weapon) = kind switch
        {
            Kind.Fists => (KeyMap.MeleeRangedTray, "Fists"),
            Kind.Melee => (KeyMap.MeleeRangedTray, "Bat"),
            Kind.Gun => (KeyMap.MeleeRangedTray, "Pistol"),
            _ => (KeyMap.ThrowableTray, "Grenade"),
        };
        WeaponTests.Pick(game, tray, weapon);
    }

    /// <summary>Closes in to arm's length and strikes, with the fists or what is in hand.</summary>
    static void Strike(Driver game, EnemyAI_Alternate enemy, double end)
    {
        while (!Over(game, enemy, end))
        {
            Fists.Face(game, enemy.Transform.Position);
            if (Flat(game.VosiAt(), enemy.Transform.Position) > 1.1f)
                game.Hold(Key.W, 0.15f);
            else
                Fists.Punch(game);
        }
    }

    /// <summary>Puts the cross-hair on his chest and fires short bursts, reloading when the clip runs dry.</summary>
    static void Shoot(Driver game, EnemyAI_Alternate enemy, double end)
    {
        while (!Over(game, enemy, end))
        {
            WeaponTests.Aim(game, enemy.Transform.Position + new Vector3(0f, 1.2f, 0f));
            if (game.Shown("Fire") is null)
            {
                game.Hold(KeyMap.Reload, 0.1f);
                game.Run(1.5f);
                continue;
            }

            game.Hold(KeyMap.Attack, 0.15f);
            game.Run(0.3f);
        }
    }

    /// <summary>Throws a grenade at him as he comes within a throw, then backs off out of the blast.</summary>
    static void Bomb(Driver game, EnemyAI_Alternate enemy, double end)
    {
        while (!Over(game, enemy, end))
        {
            Fists.Face(game, enemy.Transform.Position);
            var apart = Flat(game.VosiAt(), enemy.Transform.Position);
            if (apart > 12f)
            {
                game.Hold(Key.W, 0.15f);
                continue;
            }

            game.Hold(KeyMap.Throw, 0.1f);
            game.Hold(Key.S, 2.5f);
            game.Run(0.5f);
        }
    }

    [Theory]
    [InlineData(Kind.Fists, "Lane Thug")]
    [InlineData(Kind.Melee, "Lane Thug")]
    [InlineData(Kind.Melee, "Lane Bruiser")]
    [InlineData(Kind.Melee, "Lane Gunman")]
    [InlineData(Kind.Gun, "Lane Thug")]
    [InlineData(Kind.Gun, "Lane Bruiser")]
    [InlineData(Kind.Throwable, "Lane Thug")]
    [InlineData(Kind.Throwable, "Lane Bruiser")]
    [InlineData(Kind.Throwable, "Lane Gunman")]
    public void Vosi_armed_from_the_crates_wins_the_fight(Kind kind, string name)
    {
        using var game = Driver.StartInPlay();
        Arm(game, kind);
        var enemy = Enemy(game, name);
        var health = enemy.hm.health;

        // Out to Foundry Lane and along it until he is a fight away; with a pistol that is close enough to see past
        // the lamp posts and kerb clutter between them.
        var apart = kind == Kind.Gun ? 10f : 14f;
        game.RoamTo(enemy.Transform.Position, () => enemy.playerDetected || Flat(game.VosiAt(), enemy.Transform.Position) < apart);

        var end = game.Runtime.Clock.RealTime + 60f;
        switch (kind)
        {
            case Kind.Gun:
                Shoot(game, enemy, end);
                break;
            case Kind.Throwable:
                Bomb(game, enemy, end);
                break;
            default:
                Strike(game, enemy, end);
                break;
        }

        Assert.True(enemy.isDead, $"{name} should be down after the {kind}; his health is {enemy.hm.health} of {health}, Vosi's {Vosi(game).currentHealth}.");
        Assert.True(Vosi(game).currentHealth > 0f, $"Vosi fell beating {name} with the {kind}.");
    }

    [Theory]
    [InlineData(Kind.Gun, "Lane Gunman")]
    public void Vosi_with_a_pistol_outguns_the_gunman(Kind kind, string name) => Vosi_armed_from_the_crates_wins_the_fight(kind, name);

    [Fact]
    public void Vosi_standing_still_before_the_gunman_dies_and_wakes_up_again()
    {
        using var game = Driver.StartInPlay();
        var gunman = Enemy(game, "Lane Gunman");

        // To a spot a few paces before him, where he looks, not up to his shoulder where he does not.
        var before = gunman.Transform.Position + (gunman.Transform.Forward * 6f);
        game.RoamTo(before, () => gunman.playerDetected);
        game.WaitUntil(() => gunman.playerDetected, "the gunman to see Vosi standing before him", 10f);

        // He does not fight back, and turns down the low-health offer when it stops the shooting.
        game.WaitUntil(() => Vosi(game).currentHealth <= 0f || game.Shown("NoThanks") is not null, "the gunman to shoot Vosi down", 90f);
        if (game.Shown("NoThanks") is not null)
            game.Press("NoThanks");
        game.WaitUntil(() => Vosi(game).currentHealth <= 0f, "the gunman to shoot Vosi down after the offer", 90f);
        game.WaitUntil(() => game.Shown("Continue") is not null, "the failed screen after the fall", 15f);
        var fell = game.VosiAt();
        game.Press("Continue");
        game.WaitUntil(() => game.Runtime.FindWithTag("Player") is { } p && p.Get<vThirdPersonMotor>() is { currentHealth: > 0f }, "Vosi to be revived", 20f);
        game.Run(1f);

        var revived = Vosi(game);
        Assert.Equal(revived.maxHealth, revived.currentHealth);
        Assert.True(Flat(game.VosiAt(), fell) > 5f, $"Vosi woke where he fell, at {game.VosiAt()}.");

        // And he is back in play: he walks off.
        var woke = game.VosiAt();
        game.Hold(Key.W, 1.5f);
        Assert.True(Flat(game.VosiAt(), woke) > 1f, "The revived Vosi does not walk.");
    }
}
