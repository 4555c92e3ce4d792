using Lowtide.Engine.Scenes;

namespace Lowtide.Engine;

/// <summary>How objects come alive, switch on and off, and go.</summary>
public sealed partial class Runtime
{
    internal void AdoptScene(Scene scene)
    {
        // An object made as a root and then put under another while the scene was built is no root any more; kept
        // as one, it would join the scene twice and stay in the index after the scene had gone.
        scene.roots.RemoveAll(static r => r.Transform.Parent is not null);
        foreach (var root in scene.Roots)
            Join(root, scene);
        Bring(scene.Roots.Where(r => r.ActiveSelf).SelectMany(Subtree).Where(o => o.ActiveInHierarchy));
    }

    /// <summary>A detached object (and everything under it) joins a scene, wired whole, and then comes alive.</summary>
    internal void Adopt(SceneObject root, Scene? scene)
    {
        scene ??= Scenes.Active ?? Scenes.Persistent;
        if (root.Transform.Parent is null && !scene.roots.Contains(root))
            scene.roots.Add(root);
        Join(root, scene);
        if (root.ActiveInHierarchy)
            Bring(Subtree(root).Where(o => o.ActiveInHierarchy));
    }

    void Join(SceneObject root, Scene scene)
    {
        foreach (var o in Subtree(root))
        {
            o.Runtime = this;
            o.Scene = scene;
            Index.Add(o);
        }
    }

    void SetScene(SceneObject root, Scene scene)
    {
        foreach (var o in Subtree(root))
            o.Scene = scene;
    }

    /// <summary>Objects that have just become active: create what is new, the hub first, then enable.</summary>
    void Bring(IEnumerable<SceneObject> objects)
    {
        var list = objects.ToList();
        var toCreate = list.SelectMany(o => o.Components).Where(c => !c.Created && !c.IsDestroyed)
            .OrderBy(c => c.CreateOrder).ToList();
        foreach (var c in toCreate)
        {
            c.Created = true;
            Guard(c, "create", c.OnCreate);
        }

        foreach (var o in list)
            foreach (var c in o.Components.ToArray())
                Enable(c);
    }

    void Enable(Component c)
    {
        if (c.EnabledCalled || !c.Created || !c.IsActiveAndEnabled)
            return;
        c.EnabledCalled = true;
        TakePart(c, true);
        if (!c.Started)
            pendingStart.Add(c);
        Guard(c, "enable", c.OnEnable);
    }

    void Disable(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        TakePart(c, false);
        Guard(c, "disable", c.OnDisable);
    }

    /// <summary>Puts a component into the lists of the passes its type takes part in, or takes it out of them.</summary>
    void TakePart(Component c, bool on)
    {
        var passes = Passes.Of(c);
        Join(stepping, Pass.Step);
        Join(updating, Pass.Update);
        Join(lateUpdating, Pass.LateUpdate);

        void Join(List<Component> list, Pass pass)
        {
            if (!passes.HasFlag(pass))
                return;
            if (on)
                list.Add(c);
            else
                list.Remove(c);
        }
    }

    internal void ActivationChanged(SceneObject o, bool nowActive)
    {
        if (nowActive)
        {
            Bring(Subtree(o).Where(x => x.ActiveInHierarchy));
            return;
        }

        foreach (var x in Subtree(o))
        {
            foreach (var c in x.Components.ToArray())
            {
                Disable(c);
                // Deactivating an object ends its routines; its delayed calls live on.
                c.Routines?.StopAll();
            }
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.Object.IsLive)
            return;
        if (c.Enabled)
            Enable(c);
        else
            Disable(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (c.Object.ActiveInHierarchy)
            Bring([c.Object]);
    }

    internal void HierarchyChanged(SceneObject o)
    {
        var nowActive = o.ActiveInHierarchy;
        if (o.Transform.Parent is null)
        {
            if (o.Scene is { } scene && !scene.roots.Contains(o))
                scene.roots.Add(o);
        }
        else
        {
            o.Scene?.roots.Remove(o);
            var parentScene = o.Transform.Parent.Object.Scene;
            if (parentScene is not null)
                SetScene(o, parentScene);
        }

        if (nowActive)
            Bring(Subtree(o).Where(x => x.ActiveInHierarchy));
        else
            ActivationChanged(o, false);
    }

    void FinishDestruction()
    {
        while (pendingComponentDestroy.Count > 0 || pendingDestroy.Count > 0)
        {
            var components = pendingComponentDestroy.ToArray();
            pendingComponentDestroy.Clear();
            foreach (var c in components)
                DestroyComponent(c);
            var objects = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            DestroyNow(objects);
        }
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        Disable(c);
        if (c.Created)
            Guard(c, "destroy", c.OnDestroy);
        c.Routines?.StopAll();
        c.IsDestroyed = true;
        c.ObjectOrNull?.RemoveComponent(c);
    }

    /// <summary>Takes objects out of play at once: disabled, told they go, and then reading as missing.</summary>
    internal void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            if (root.IsDestroyed)
                continue;
            var all = Subtree(root).ToList();
            foreach (var o in all)
                foreach (var c in o.Components.ToArray())
                    Disable(c);
            foreach (var o in all)
                foreach (var c in o.Components.ToArray())
                {
                    if (c.Created)
                        Guard(c, "destroy", c.OnDestroy);
                    c.Routines?.StopAll();
                    c.IsDestroyed = true;
                }

            root.Scene?.roots.Remove(root);
            foreach (var o in all)
            {
                Index.Remove(o);
                o.IsDestroyed = true;
                o.DestroyPending = false;
                o.Runtime = null;
                o.Scene = null;
            }

            // Detached last, once nothing is live, so that leaving the parent wakes no callback.
            root.Transform.SetParent(null);
        }
    }

    static IEnumerable<SceneObject> Subtree(SceneObject root)
    {
        var stack = new Stack<SceneObject>();
        stack.Push(root);
        var order = new List<SceneObject>();
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            order.Add(o);
            for (var i = o.Transform.ChildCount - 1; i >= 0; i--)
                stack.Push(o.Transform.GetChild(i).Object);
        }

        return order;
    }
}
