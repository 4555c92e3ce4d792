/*
 * Plays the lock-picking game against the hub's lock pick count. Lock builds a world with a
 * strongbox and a hidden guarded object, and PickWhen ticks the world until the moving pick is
 * well on or well off the gold before pressing. A press on the spot sets a pin and costs nothing,
 * while a miss costs one pick. Setting all pins completes the level, and running out of picks
 * fails it.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Tests;

public sealed class LockHackTests
{
    static (OpenWorld World, LockHackGame Game, SceneObject Guarded) Lock(float picks)
    {
        LockHackGame? game = null;
        SceneObject? guarded = null;
        var world = OpenWorld.Create(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetFloat(GameManager.ResourceType.LockPicks, picks);
        });
        world.Load((hub, s) =>
        {
            guarded = s.Create("Takings");
            guarded.SetActive(false);
            game = s.Create("Strongbox").Add(new LockHackGame { gameManager = hub, GUIToEnable = [guarded] });
            // The game's own Succeeded and Failed are bound to its events, as these do not come
            // bound by default here.
            game.onSuccess.Add(game.Succeeded);
            game.onFailure.Add(game.Failed);
        });
        return (world, game!, guarded!);
    }

    /// <summary>Waits for the pick to pass over the gold, or to be far from it, then presses.</summary>
    static void PickWhen(OpenWorld world, LockHackGame game, bool onTheSpot)
    {
        // Gives up after 2000 ticks of 1/120 s, about 17 seconds, and presses anyway, so a pick
        // that never gets there fails the test instead of hanging it.
        for (var i = 0; i < 2000; i++)
        {
            var off = MathF.Abs(game.PickAt - game.SpotCentre);
            // The margins keep the press away from the edge of the spot. With a width of 8, a hit
            // waits for a distance under 2 and a miss for one over 8.
            if (onTheSpot ? off < game.spotWidth * 0.25f : off > game.spotWidth)
                break;
            world.Runtime.Tick(1f / 120f);
        }

        game.Pick();
    }

    static float Picks(OpenWorld world) => world.Hub.CheckResourceValue(GameManager.ResourceType.LockPicks);

    [Fact]
    public void Setting_every_pin_opens_the_lock_without_spending_a_pick_and_starts_the_completion()
    {
        // First case: the only pick is lost on a miss, which ends the game at once.
        var (world, game, guarded) = Lock(picks: 1f);
        game.Open();
        PickWhen(world, game, onTheSpot: false);
        Assert.Equal(0f, Picks(world));
        Assert.False(game.playing);

        (world, game, guarded) = Lock(picks: 2f);
        game.Open();
        for (var pin = 0; pin < game.pins; pin++)
            PickWhen(world, game, onTheSpot: true);

        Assert.Equal(2f, Picks(world));
        Assert.True(guarded.ActiveSelf);
        Assert.True(world.Hub.IsRunning(GameManager.LevelCompleteRoutine));
        Assert.False(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
    }

    [Fact]
    public void The_last_pick_broken_fails_the_lock_and_starts_the_failure()
    {
        var (world, game, guarded) = Lock(picks: 2f);
        game.Open();
        // The hit leaves both picks. The first miss then leaves one and the game goes on; the
        // second leaves none and ends it.
        PickWhen(world, game, onTheSpot: true);
        PickWhen(world, game, onTheSpot: false);
        Assert.True(game.playing);
        PickWhen(world, game, onTheSpot: false);

        Assert.Equal(0f, Picks(world));
        Assert.False(game.playing);
        // The guarded object is switched on after a failure as well as after a success.
        Assert.True(guarded.ActiveSelf);
        Assert.True(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
    }

    [Fact]
    public void Without_a_pick_the_lock_cannot_be_tried()
    {
        var (world, game, _) = Lock(picks: 0f);
        game.Open();
        // Open has refused to start, so this press must neither spend a pick nor count as a
        // failure.
        game.Pick();

        Assert.False(game.playing);
        Assert.False(world.Player.MovementLocked);
        Assert.False(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
    }
}
