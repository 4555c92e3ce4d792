using Lowtide.Engine.Physics;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the steps below in frame order; a component that
/// needs none of them is plain data. See the engine rules in the architecture notes for the exact life cycle.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on any object.");
    internal SceneObject? ObjectOrNull => owner;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    /// <summary>The runtime of the object; reading it before the object is live is a wiring fault.</summary>
    public Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException($"{Object.Path} is not in a loaded scene.");

    public Clock Time => Runtime.Clock;
    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal RoutineSet? Routines { get; set; }

    /// <summary>Components with a lower order are created first within one batch; the hub goes before the rest.</summary>
    protected internal virtual int CreateOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.Runtime?.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is { IsLive: true } o && o.ActiveInHierarchy;

    internal void Attach(SceneObject o) => owner = o;

    internal void Detach() => owner = null;

    /// <summary>Once, when the object is first active in a loaded scene, even while this component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, before the first update after the component is first enabled.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Each physics step of 0.02 s of game time, before the bodies move.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnBecameVisible() { }

    protected internal virtual void OnBecameInvisible() { }

    /// <summary>A named message sent to the object, such as "Init".</summary>
    protected internal virtual void ReceiveMessage(string message) { }

    /// <summary>Starts a routine under a name; its first step runs before this call returns.</summary>
    public Routine StartRoutine(string name, IEnumerable<Wait> steps) => RoutinesOrNew().Start(name, steps);

    /// <summary>Stops every running routine of that name on this component, then starts the new one.</summary>
    public Routine Restart(string name, IEnumerable<Wait> steps)
    {
        StopRoutine(name);
        return StartRoutine(name, steps);
    }

    public void StopRoutine(string name) => Routines?.Stop(name);

    public void StopAllRoutines() => Routines?.StopAll();

    public bool IsRunning(string name) => Routines?.IsRunning(name) ?? false;

    /// <summary>Calls an action after a delay in game time; it survives disabling and deactivation.</summary>
    public void CallLater(string name, float delaySeconds, Action action) => RoutinesOrNew().CallLater(name, delaySeconds, action);

    public void CancelCall(string name) => Routines?.CancelCall(name);

    public bool IsCallPending(string name) => Routines?.IsCallPending(name) ?? false;

    RoutineSet RoutinesOrNew() => Routines ??= Runtime.Scheduler.SetFor(this);

    public static void Destroy(SceneObject target) => target.Runtime?.Destroy(target);

    public static void Destroy(Component target) => target.Object.Runtime?.Destroy(target);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";
}
