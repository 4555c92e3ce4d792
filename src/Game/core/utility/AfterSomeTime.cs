using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Core;

/// <summary>Shows a list of objects a while after it is switched on, then takes its own object away.</summary>
public sealed class AfterSomeTime : Component
{
    public const string RoutineName = "ActivateAfter";

    public float CertainTime;
    public SceneObject[] ActivateAfterCertainTime = [];

    protected override void OnEnable() => Restart(RoutineName, Activate());

    IEnumerable<Wait> Activate()
    {
        yield return Wait.Seconds(CertainTime);
        foreach (var o in ActivateAfterCertainTime)
            o?.SetActive(true);
        Destroy(Object);
    }
}
