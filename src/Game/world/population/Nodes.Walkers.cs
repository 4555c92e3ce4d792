using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>The node's pool of walkers.</summary>
public sealed partial class Nodes
{
    public Template[] NPCToPool = [];

    /// <summary>Its length is the pool's size; the slots are filled when the node starts.</summary>
    public OptimizedPedestrians?[] pooledObjects = [];

    /// <summary>One random slot, one try: the dead, those already out, and officers over the police cap are no answer.</summary>
    public OptimizedPedestrians? GetPooledNPC()
    {
        if (pooledObjects.Length == 0)
            return null;
        var walker = pooledObjects[Runtime.Random.Range(0, pooledObjects.Length)];
        if (walker is null || walker.Object.ActiveSelf || walker.eai is { IsDead: true })
            return null;
        if (walker.eai is { IsPolice: true } && wm is { } manager && manager.currentPoliceNPC >= manager.MaxPoliceNPCSpawn)
            return null;
        return walker;
    }

    void FillWalkerPool()
    {
        if (NPCToPool.Length == 0)
            return;
        for (var i = 0; i < pooledObjects.Length; i++)
        {
            var copy = Runtime.Instantiate(Runtime.Random.Pick(NPCToPool), Transform.Position, Transform.Rotation, Transform);
            pooledObjects[i] = copy.Get<OptimizedPedestrians>();
        }
    }
}
