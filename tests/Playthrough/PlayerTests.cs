/*
 * Taps the walk/run key twice in play and checks that the controller's isWalkOnly flag turns on,
 * then off again.
 */
using Lowtide.Engine.Input;
using Torvanix.CharacterController;

namespace Lowtide.Playthrough;

public sealed class PlayerTests
{
    [Fact]
    public void The_walk_run_key_makes_Vosi_walk_and_pressing_it_again_lets_him_run()
    {
        using var game = Driver.StartInPlay();
        var controller = game.Runtime.FindWithTag("Player")!.Get<vTopDownController>()!;
        Assert.False(controller.isWalkOnly);

        game.Hold(KeyMap.WalkRun, 0.1f);
        // Gives the game a few frames to act on the key.
        game.Run(0.1f);
        Assert.True(controller.isWalkOnly);

        game.Hold(KeyMap.WalkRun, 0.1f);
        game.Run(0.1f);
        Assert.False(controller.isWalkOnly);
    }
}
