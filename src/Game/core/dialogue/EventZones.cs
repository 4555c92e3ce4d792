using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Core;

/// <summary>A zone that only fires its events as tagged objects come and go.</summary>
public class TriggerActionEvents : Component
{
    public List<string> activatorTags = [];
    public readonly DesignerEvent TriggerEnter_Events = new();
    public readonly DesignerEvent TriggerExit_Events = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (activatorTags.Contains(other.Object.Tag))
            TriggerEnter_Events.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (activatorTags.Contains(other.Object.Tag))
            TriggerExit_Events.Invoke();
    }
}

/// <summary>The same event zone under the name older scenes use.</summary>
public sealed class TriggerEnterExitEvents : TriggerActionEvents
{
}

/// <summary>Turns a cousin who walks in to a set pose and holds him there.</summary>
public sealed class Rotate_Axis : Component
{
    public float x;
    public float y;
    public float z;
    public bool changeRotation;
    public bool isNPCAlone;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (!changeRotation || !o.Name.Contains("Cousin", StringComparison.Ordinal))
            return;
        o.Transform.LocalEulerAngles = new System.Numerics.Vector3(x, y, z);
        if (o.Get<Rigidbody>() is { } body)
            body.IsKinematic = true;
    }
}

/// <summary>Takes the van away when it drives in, once.</summary>
public sealed class DestroyObjectCollision : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != "Van")
            return;
        Destroy(other.Object);
        if (Object.Get<Collider>() is { } zone)
            zone.Enabled = false;
    }
}
