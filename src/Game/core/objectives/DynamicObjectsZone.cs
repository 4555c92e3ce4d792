using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>A delivery zone: it fires once it holds the required crates and cars.</summary>
public sealed class DynamicObjectsZone : Component
{
    /// <summary>Objects whose name holds this count as crates.</summary>
    public const string CrateMark = "D_";

    public List<SceneObject> crates = [];
    public List<SceneObject> cars = [];
    public int Requiredcrates;
    public int requiredCars;
    public readonly DesignerEvent TriggerEnterEvents = new();
    public readonly DesignerEvent TriggerExitEvents = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        // A crate that is lifted and put down enters again without having left: it still counts once.
        if (!o.Name.Contains(CrateMark, StringComparison.Ordinal) || crates.Contains(o))
            return;
        crates.Add(o);
        if (crates.Count == Requiredcrates && cars.Count == requiredCars)
            TriggerEnterEvents.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Name.Contains(CrateMark, StringComparison.Ordinal))
            crates.Remove(other.Object);
    }

    // A lifted crate has its collider off, and a collider switched off sends no exit: without this, a crate carried
    // out of the zone would go on counting. Set down again inside, its collider enters afresh and counts once more.
    protected override void OnPhysicsStep() => crates.RemoveAll(IsLifted);

    static bool IsLifted(SceneObject crate) =>
        crate.IsDestroyed || !crate.ActiveInHierarchy || crate.Get<Collider>() is not { Enabled: true };
}
