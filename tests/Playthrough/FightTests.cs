using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>Fights in the town, played by keys and the mouse alone: the player walks up, punches and takes down.</summary>
public sealed class FightTests
{
    static Vector3 VosiAt(Driver game) => game.Runtime.FindWithTag("Player")!.Transform.Position;

    static vThirdPersonMotor Vosi(Driver game) => game.Runtime.FindWithTag("Player")!.Get<vThirdPersonMotor>()!;

    static v3rdPersonCamera Camera(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!;

    static EnemyAI_Alternate Enemy(Driver game, string name) => game.Runtime.Find(name)!.Get<EnemyAI_Alternate>()!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static void FistFight(Driver game, EnemyAI_Alternate enemy, float maxSeconds = 40f) => Fists.FightOut(game, enemy, maxSeconds);

    /// <summary>Out to Foundry Lane and along it, until the enemy is a short way off.</summary>
    static void GoFind(Driver game, EnemyAI_Alternate enemy, float within = 12f)
    {
        game.RoamTo(enemy.Transform.Position, () => Flat(VosiAt(game), enemy.Transform.Position) < within);
    }

    [Theory]
    [InlineData("Lane Thug")]
    [InlineData("Lane Bruiser")]
    [InlineData("Lane Gunman")]
    public void Vosi_beats_each_kind_of_enemy_with_his_fists(string name)
    {
        using var game = Driver.StartInPlay();
        var enemy = Enemy(game, name);
        var health = enemy.hm.health;

        GoFind(game, enemy);
        Fists.WalkTo(game, () => enemy.Transform.Position, 6f);
        FistFight(game, enemy);

        Assert.True(enemy.isDead, $"{name} should be down; his health is {enemy.hm.health} of {health}, Vosi's {Vosi(game).currentHealth}.");
        Assert.True(Vosi(game).currentHealth > 0f);
        Assert.True(enemy.playerDetected || enemy.isDead);
    }

    [Fact]
    public void A_takedown_finishes_a_thug_without_a_punch()
    {
        using var game = Driver.StartInPlay();
        var thug = Enemy(game, "Lane Thug");
        GoFind(game, thug);
        Fists.WalkTo(game, () => thug.Transform.Position, 4f);

        // Squares up to him with a short step his way, until the takedown is offered.
        var end = game.Runtime.Clock.RealTime + 15f;
        while (game.Shown("Takedown") is null)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, "The takedown was never offered.");
            Fists.Face(game, thug.Transform.Position);
            game.Hold(Key.W, 0.05f);
            game.Run(0.1f);
        }

        game.Hold(KeyMap.Takedown, 0.1f);
        game.WaitUntil(() => thug.isDead, "the takedown to finish the thug", 8f);

        Assert.True(Vosi(game).currentHealth > 0f);
    }

    [Fact]
    public void Three_thugs_at_the_crossing_are_a_fair_fight_for_Vosi_with_his_fists()
    {
        using var game = Driver.StartInPlay();
        var gang = new[] { "Crossing Thug 1", "Crossing Thug 2", "Crossing Thug 3" }.Select(n => Enemy(game, n)).ToArray();
        GoFind(game, gang[1]);
        Fists.WalkTo(game, () => gang[1].Transform.Position, 6f);

        // He takes on whoever is nearest, turning to the next as each goes down.
        var end = game.Runtime.Clock.RealTime + 120f;
        while (gang.Any(t => !t.isDead) && Vosi(game).currentHealth > 0f && game.Runtime.Clock.RealTime < end)
        {
            var next = gang.Where(t => !t.isDead).MinBy(t => Flat(VosiAt(game), t.Transform.Position))!;
            FistFight(game, next, maxSeconds: 4f);
        }

        var vosi = Vosi(game);
        Assert.True(gang.All(t => t.isDead), $"Still standing: {string.Join(", ", gang.Where(t => !t.isDead).Select(t => $"{t.Name} ({t.hm.health})"))}; Vosi has {vosi.currentHealth}.");
        Assert.True(vosi.currentHealth > 0f, "The three thugs beat Vosi.");

        // A fair fight, not a walkover: all three came at him and they hurt him.
        Assert.All(gang, t => Assert.True(t.playerDetected));
        Assert.True(vosi.currentHealth < vosi.maxHealth * 0.9f, $"Three thugs barely touched him: he has {vosi.currentHealth} of {vosi.maxHealth}.");
    }

    [Fact]
    public void Vosi_creeps_up_behind_a_thug_at_a_walk_and_knocks_him_out()
    {
        using var game = Driver.StartInPlay();
        var thug = Enemy(game, "Lane Thug");
        var post = thug.Transform.Position;

        // He stands looking up the lane; Vosi comes down the far pavement, crosses well behind him and keeps out
        // of the wedge of his sight.
        var across = new Vector3(post.X - 16f, 0f, post.Z - 10f);
        var behind = post - (thug.Transform.Forward * 5f);
        game.RoamTo(across, () => Flat(VosiAt(game), across) < 2f);
        Assert.False(thug.playerDetected, $"The thug saw Vosi on his way down the lane, at {VosiAt(game)}.");
        Fists.WalkTo(game, () => behind, 1f);
        Assert.False(thug.playerDetected, $"The thug saw Vosi crossing behind him, at {VosiAt(game)}.");
        game.Hold(KeyMap.WalkRun, 0.1f);

        var end = game.Runtime.Clock.RealTime + 20f;
        while (game.Shown("Takedown") is null)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"The takedown was never offered; Vosi is {Flat(VosiAt(game), thug.Transform.Position):0.0} m from him.");
            Assert.False(thug.playerDetected, "The thug heard Vosi creeping up.");
            Fists.Face(game, thug.Transform.Position);
            game.Hold(Key.W, 0.1f);
        }

        game.Hold(KeyMap.Takedown, 0.1f);
        game.Run(0.5f);
        Assert.True(thug.animator!.GetCurrentState(0).IsName(Game.Player.PlayerScript.TargetKnockOutState), "Vosi did not take him from behind.");
        game.WaitUntil(() => thug.isDead, "the knock-out to finish the thug", 8f);
        game.Run(1f);
        Assert.True(thug.Object.ActiveInHierarchy && Flat(thug.Transform.Position, VosiAt(game)) < 2f, $"His body is gone from where he fell: {thug.Transform.Position}.");
        Assert.True(Vosi(game).currentHealth > 0f);
    }

    [Fact]
    public void The_dock_camera_catches_Vosi_walking_into_the_yard()
    {
        using var game = Driver.StartInPlay();
        var hub = game.Runtime.Find(GameManager.ObjectName)!.Get<GameManager>()!;
        var caught = hub.uicontroller!.InGameUI!.Transform.Find("CaughtOnCamera")!.Object;
        Assert.False(caught.ActiveSelf);

        // Out to the ironworks gate, then in through it, until the camera over the gateway has him.
        game.RoamTo(new Vector3(-548f, 0f, -39f));
        var end = game.Runtime.Clock.RealTime + 20f;
        while (!caught.ActiveInHierarchy)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"The camera never caught Vosi; he is at {VosiAt(game)}.");
            Fists.Face(game, new Vector3(-566f, 0f, -38f));
            game.Hold(Key.W, 0.2f);
        }

        game.WaitUntil(() => hub.uicontroller.LevelFailedPanel!.ActiveInHierarchy, "the failure that follows", 5f);
    }

    /// <summary>
    /// The first job's collector stands inside his fight's mark on the ground, and Vosi walks up to his face and waits
    /// with his hands down: neither the mark nor the reach Vosi lifts crates with may hide him from the collector's eyes.
    /// </summary>
    [Fact]
    public void Galvets_collector_sees_Vosi_stand_before_him_in_the_fight_zone_and_beats_him_down()
    {
        using var game = Driver.Start();
        game.Press("Skip", 15f);
        game.WaitUntil(() => game.Shown("Go") is not null, "the street card after the intro", 45f);
        game.Run(0.6f);
        game.Press("Go");
        Campaign.ReadThrough(game, "OK");
        game.WaitUntil(() => game.Runtime.Preferences.GetInt(Game.Ui.UIController.MapHintKey) == 1 && game.Hint() is null, "the card about the minimap, read and closed", 5f);
        Campaign.TalkAt(game, Content.Missions.Places.PelkosCorner);
        Campaign.ReadThrough(game, "OK");

        var collector = Enemy(game, "Galvet's Collector");
        Campaign.Go(game, Content.Missions.Places.FishMarket.Position, until: () => Flat(collector.Transform.Position, VosiAt(game)) < 2.5f);
        game.WaitUntil(() => collector.playerDetected, "the collector to see Vosi before him", 5f, () => $"Vosi stands at {VosiAt(game)}, the collector at {collector.Transform.Position}.");
        game.WaitUntil(() => Vosi(game).currentHealth <= 50f, "the collector's fists to wear Vosi down", 40f, () => $"Vosi has {Vosi(game).currentHealth} health.");
    }
}
