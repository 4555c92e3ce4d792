using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>Steps every registered NPC brain, walker and car once per physics step, in registration order.</summary>
public sealed class GameLogic : Component
{
    /// <summary>The step length of the current pass.</summary>
    public float dt;

    readonly List<IUpdateable> _updateableObjects = [];

    public IReadOnlyList<IUpdateable> UpdateableObjects => _updateableObjects;

    /// <summary>Appends an object; one that is already registered keeps its place.</summary>
    public void RegisterUpdateObject(IUpdateable obj)
    {
        if (!_updateableObjects.Contains(obj))
            _updateableObjects.Add(obj);
    }

    public void DeRegisterUpdateObject(IUpdateable obj) => _updateableObjects.Remove(obj);

    protected override void OnPhysicsStep()
    {
        dt = Time.DeltaTime;

        // The count is read again before every call: an object registered during the pass is stepped in it, and
        // one that leaves shifts the rest down, so the object moving into its place waits for the next step.
        for (var i = 0; i < _updateableObjects.Count; i++)
        {
            var item = _updateableObjects[i];
            if (item is Component component)
                Runtime.Guard(component, "scheduled update", () => item.OnUpdate(dt));
            else
                item.OnUpdate(dt);
        }
    }
}
