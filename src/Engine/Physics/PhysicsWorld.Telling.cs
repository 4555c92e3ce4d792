using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Physics;

/// <summary>
/// Tells each contact to both sides: to every component of the collider's object and of its body's object, disabled
/// ones included. Exits go first, then enters, then stays, each in the order of the pairs' serials.
/// </summary>
public sealed partial class PhysicsWorld
{
    enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    readonly List<(Touch Touch, Phase Phase)> news = [];

    void TellContacts()
    {
        news.Clear();
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            var before = i < previous.Count ? previous[i] : default;
            var now = j < current.Count ? current[j] : default;
            if (j >= current.Count || (i < previous.Count && before.Key < now.Key))
            {
                if (before.IsLive)
                    news.Add((before, Phase.Exit));
                i++;
            }
            else if (i >= previous.Count || now.Key < before.Key)
            {
                news.Add((now, Phase.Enter));
                j++;
            }
            else
            {
                // A pair from before a switch-off, or of another kind, is a new one: the old one simply ends.
                var same = before.IsLive && before.Trigger == now.Trigger;
                if (!same && before.IsLive)
                    news.Add((before, Phase.Exit));
                news.Add((now, same ? Phase.Stay : Phase.Enter));
                i++;
                j++;
            }
        }

        (previous, current) = (current, previous);
        foreach (var phase in (ReadOnlySpan<Phase>)[Phase.Exit, Phase.Enter, Phase.Stay])
            foreach (var (touch, p) in news)
                if (p == phase)
                    Tell(touch, phase);
    }

    void Tell(Touch t, Phase phase)
    {
        // A callback earlier in this list may have switched one side off; then nothing more is said of the pair.
        if (!t.IsLive)
            return;
        if (t.Trigger)
        {
            TellSide(t.A, phase, t.B, null);
            if (t.IsLive)
                TellSide(t.B, phase, t.A, null);
            return;
        }

        TellSide(t.A, phase, t.B, new Collision { Collider = t.B, Point = t.Point, Normal = t.Normal, RelativeVelocity = t.RelativeVelocity });
        if (t.IsLive)
            TellSide(t.B, phase, t.A, new Collision { Collider = t.A, Point = t.Point, Normal = -t.Normal, RelativeVelocity = -t.RelativeVelocity });
    }

    void TellSide(Collider self, Phase phase, Collider other, Collision? collision)
    {
        var own = self.Object;
        Deliver(own, phase, other, collision);
        if (self.Host?.ObjectOrNull is { } bodyObject && bodyObject != own)
            Deliver(bodyObject, phase, other, collision);
    }

    void Deliver(SceneObject target, Phase phase, Collider other, Collision? collision)
    {
        if (!target.IsLive)
            return;
        var components = target.Components;
        var count = components.Count;
        for (var k = 0; k < count && k < components.Count; k++)
        {
            var c = components[k];
            if (c.IsDestroyed)
                continue;
            if (collision is null)
            {
                switch (phase)
                {
                    case Phase.Enter: runtime.Guard(c, "trigger enter", other, static (c, o) => c.OnTriggerEnter(o)); break;
                    case Phase.Stay: runtime.Guard(c, "trigger stay", other, static (c, o) => c.OnTriggerStay(o)); break;
                    default: runtime.Guard(c, "trigger exit", other, static (c, o) => c.OnTriggerExit(o)); break;
                }
            }
            else
            {
                switch (phase)
                {
                    case Phase.Enter: runtime.Guard(c, "collision enter", collision, static (c, h) => c.OnCollisionEnter(h)); break;
                    case Phase.Stay: runtime.Guard(c, "collision stay", collision, static (c, h) => c.OnCollisionStay(h)); break;
                    default: runtime.Guard(c, "collision exit", collision, static (c, h) => c.OnCollisionExit(h)); break;
                }
            }
        }
    }
}
