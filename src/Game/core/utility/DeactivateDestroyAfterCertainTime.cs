using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.Core;

/// <summary>A while after it is switched on, destroys or hides a list of objects, and may then remove itself.</summary>
public sealed class DeactivateDestroyAfterCertainTime : Component
{
    public const string RoutineName = "TurnOff";

    public bool _Destroy;
    public bool DeActivate;
    public bool DestroyMeeAfterWork;
    public float CertainTime;
    public SceneObject[] ObjectsToTurnOff = [];

    protected override void OnEnable() => Restart(RoutineName, TurnOff());

    IEnumerable<Wait> TurnOff()
    {
        yield return Wait.Seconds(CertainTime);
        if (_Destroy)
            foreach (var o in ObjectsToTurnOff)
                if (o is not null)
                    Destroy(o);
        if (DeActivate)
            foreach (var o in ObjectsToTurnOff)
                o?.SetActive(false);
        if (DestroyMeeAfterWork)
            Destroy(this);
    }
}
