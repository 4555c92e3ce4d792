using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Core;

/// <summary>A while after it is switched on, hides or destroys its own object.</summary>
public sealed class DisableMe : Component
{
    public const string RoutineName = "DisableAfter";

    public bool destroy;
    public float time;

    protected override void OnEnable() => Restart(RoutineName, Disable());

    // Switched off before its time, the wait is dropped with the routine; switched on again, it waits afresh.
    protected override void OnDisable() => StopRoutine(RoutineName);

    IEnumerable<Wait> Disable()
    {
        yield return Wait.Seconds(time);
        if (destroy)
            Destroy(Object);
        else
            Object.SetActive(false);
    }
}
