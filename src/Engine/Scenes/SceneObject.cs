/*
 * Models one node of the scene tree: name, tag, flags and components are kept here, while the tree
 * links live in the paired Transform, which the hierarchy walks follow. Whether Runtime is set
 * decides if a change is merely stored or also reported, so name, tag, activation and component
 * changes reach the runtime only on a live object. Transform.SetParent calls back into
 * ParentChanged, which is how a detached object joins the runtime of its new parent.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lowtide.Engine.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and its components. An object is built detached,
/// wired whole, and comes alive only when it joins a loaded scene; no callback runs before that.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    string name;
    string tag = Untagged;
    bool activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        this.name = name;
        Transform = new Transform(this);
        // Parenting comes last: under a live parent it reaches Adopt before this constructor
        // returns, so the name and the transform must already be set.
        if (parent is not null)
            Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    public Transform Transform { get; }
    public ReadOnlyItems<Component> Components => new(components);

    /// <summary>The runtime this object lives in; empty while it is being built or after it is destroyed.</summary>
    public Runtime? Runtime { get; internal set; }

    public Scene? Scene { get; internal set; }
    public bool IsLive => Runtime is not null;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    public bool IsPersistent { get; internal set; }
    public int Layer { get; set; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value)
                return;
            // The old name is passed along because the object itself already holds the new one
            // when the index hears of it.
            var old = name;
            name = value;
            Runtime?.Index.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            var old = tag;
            tag = value;
            Runtime?.Index.Retagged(this, old);
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Walks up the parents on each read: one inactive ancestor makes it false, and a root depends
    /// on its own flag alone.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    public string Path => Transform.Parent is null ? name : $"{Transform.Parent.Object.Path}/{name}";

    public T Add<T>(T component)
        where T : Component
    {
        if (component.ObjectOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Object.Path}.");
        // Ownership and list membership are settled before the runtime hears of the component; on
        // a detached object there is no one to tell.
        component.Attach(this);
        components.Add(component);
        Runtime?.ComponentAdded(component);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        // The earliest added match wins; a component already marked destroyed may still be in the
        // list and is passed over.
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGet<T>([MaybeNullWhen(false)] out T component)
        where T : class
    {
        component = Get<T>();
        return component is not null;
    }

    public IEnumerable<T> GetAll<T>()
        where T : class
    {
        // Runs lazily over the live list, so adding or removing a component between two steps
        // makes the enumeration throw.
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed)
                yield return match;
    }

    /// <summary>The first match on this object or below it, depth first; inactive objects only when asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object hides its whole subtree, so the search need not look further down.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (child.Object.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy)
                return;
            into.AddRange(o.GetAll<T>());
            foreach (var child in o.Transform.Children)
                Collect(child.Object, into, inactive);
        }
    }

    public T? GetInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Object.Get<T>() is { } found)
                return found;
        return null;
    }

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // Read before the flag flips. Under an inactive parent both readings are false, so the new
        // flag is stored and the runtime is not called.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (Runtime is { } runtime && wasActive != ActiveInHierarchy)
            runtime.ActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>Sends a named message to every component of this object, disabled ones included.</summary>
    public void SendMessage(string message)
    {
        // The copy lets a handler add or remove components during the loop. Runtime is read anew
        // for each one, so once it turns null the rest receive nothing.
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed)
                Runtime?.Guard(c, message, () => c.ReceiveMessage(message));
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void ParentChanged()
    {
        // A detached object under a live parent is adopted into that parent's scene. A live object
        // reports a hierarchy change whatever its new parent, even none. Detached under detached
        // does nothing yet.
        var parentRuntime = Transform.Parent?.Object.Runtime;
        if (parentRuntime is not null && Runtime is null)
            parentRuntime.Adopt(this, Transform.Parent!.Object.Scene);
        else if (Runtime is not null)
            Runtime.HierarchyChanged(this);
    }

    public override string ToString() => Path;
}
