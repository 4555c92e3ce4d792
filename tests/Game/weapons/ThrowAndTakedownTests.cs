/*
 * Checks two static calculations with plain numbers and no world: whether a takedown counts as
 * coming from behind, and how hard an explosive is pushed.
 */
using Lowtide.Game.Player;

namespace Lowtide.Game.Tests.Weapons;

public sealed class ThrowAndTakedownTests
{
    /// <summary>
    /// Headings wrap at 360, so 350 against 10 is 20 degrees apart and not 340. A gap of 90 still
    /// counts, while 105 (45 against 300) does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(350f, 10f, true)]
    [InlineData(10f, 350f, true)]
    [InlineData(300f, 30f, true)]
    [InlineData(100f, 190f, true)]
    [InlineData(0f, 180f, false)]
    [InlineData(350f, 200f, false)]
    [InlineData(45f, 300f, false)]
    public void A_target_facing_the_players_way_is_knocked_out_from_behind_whatever_the_compass_says(float player, float target, bool knockOut) =>
        Assert.Equal(knockOut, Takedown.IsKnockOut(player, target));

    /// <summary>
    /// At 1.5 or nearer the push is exactly 0, down to a distance of 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 9.1269f)]
    [InlineData(1.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void An_explosive_is_pushed_to_land_short_of_its_target_and_a_near_one_is_not_pushed(float distance, float impulse)
    {
        var v = ThrowArc.Impulse(distance);
        Assert.False(float.IsNaN(v));
        Assert.Equal(impulse, v, 3);
    }
}
