/*
 * Checks that GroundSpeed gives walkSpeed at a locomotion value of 0.5, runningSpeed at 1 and
 * sprintSpeed at 1.5.
 */
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests.Controller;

public sealed class MotorTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 4f)]
    [InlineData(1.5f, 6.5f)]
    public void Ground_speed_follows_the_walk_run_and_sprint_marks_of_the_locomotion_blend(float locomotion, float metresPerSecond)
    {
        // At 0.25, halfway to the walk mark, half of 1.5 gives 0.75.
        var player = new vTopDownController { walkSpeed = 1.5f, runningSpeed = 4f, sprintSpeed = 6.5f };

        Assert.Equal(metresPerSecond, player.GroundSpeed(locomotion), 4);
    }
}
