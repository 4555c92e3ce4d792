using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Player;

/// <summary>A passing effect (a flash, a puff of dust, a blast) that takes itself away once it has played.</summary>
public sealed class TimedRemoval : Component
{
    public float seconds = 2f;

    protected override void OnCreate() => StartRoutine(nameof(TimedRemoval), Remove());

    IEnumerable<Wait> Remove()
    {
        yield return Wait.Seconds(seconds);
        Destroy(Object);
    }
}
