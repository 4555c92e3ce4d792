using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>A strip of moving things that loops a fixed set along a straight line, each one coming back at the start as it leaves the end.</summary>
public sealed class TrafficPool : Component
{
    static readonly float[] InitialOffsets = [50f, 100f, 150f, 200f, 250f, 300f];

    /// <summary>The pool created last, which every strip object reports to.</summary>
    public static TrafficPool? SharedInstance;

    static TrafficPool() => Engine.StaticState.Register(static () => SharedInstance = null);

    public readonly List<SceneObject> pooledObjects = [];
    public Template[] objectsToPool = [];
    public int amountToPool;
    public SceneObject? poolStartPos;
    public int temp;

    protected override void OnCreate() => SharedInstance = this;

    protected override void OnStart()
    {
        if (objectsToPool.Length == 0)
            return;
        for (var i = 0; i < amountToPool; i++)
        {
            var copy = Runtime.Instantiate(objectsToPool[temp], Transform.Position, Transform.Rotation, Transform);
            temp = (temp + 1) % objectsToPool.Length;
            copy.SetActive(false);
            pooledObjects.Add(copy);
        }
    }

    public SceneObject? GetPooledObject() => pooledObjects.FirstOrDefault(o => !o.ActiveSelf);

    /// <summary>Puts a free object back at the start of the strip, carrying over how far the last one overshot the end.</summary>
    public void Shoot(float moveDelta, float lanePosition)
    {
        if (GetPooledObject() is not { } o)
            return;
        o.Transform.LocalPosition = new Vector3(lanePosition, poolStartPos?.Transform.Position.Y ?? 0f, moveDelta);
        o.SetActive(true);
    }

    public void InitialTracks()
    {
        foreach (var offset in InitialOffsets)
        {
            if (GetPooledObject() is not { } o)
                return;
            o.Transform.Position += new Vector3(offset, 0f, 0f);
            o.SetActive(true);
        }
    }
}
