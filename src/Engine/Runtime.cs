using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Engine;

/// <summary>What a runtime is started with.</summary>
public sealed record RuntimeOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Where the store, logs and settings live; none keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Tests want a callback's exception to fail them; the game logs it and goes on.</summary>
    public bool RethrowCallbackErrors { get; init; }

    /// <summary>Developer mode: raw keys reach the game and the developer tools are reachable.</summary>
    public bool Developer { get; init; }

    public Log? Log { get; init; }

    /// <summary>Fixed device facts in place of the machine's own, for tests.</summary>
    public Services.IDeviceInfo? Device { get; init; }
}

/// <summary>
/// The one object that owns a running game: clock, scenes, look-up, input, store and the seeded random source.
/// A frame runs: device input, virtual controls, physics steps, frame update, animation, late update, visibility,
/// then the end-of-frame work (destruction, loads, saving). A new runtime resets the game's statics.
/// </summary>
public sealed partial class Runtime
{
    // The switched-on components whose type has a body for the pass, in the order they were switched on.
    readonly List<Component> stepping = [];
    readonly List<Component> updating = [];
    readonly List<Component> lateUpdating = [];
    readonly List<Component> pendingStart = [];
    readonly List<SceneObject> pendingDestroy = [];
    readonly List<Component> pendingComponentDestroy = [];

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        StaticState.ResetAll();
        Log = Options.Log ?? Log.Silent;
        Random = new RandomSource(Options.Seed);
        Scheduler = new Scheduler(Clock, Guard);
        Scenes = new SceneManager(this);
        CreateSystems();
    }

    public RuntimeOptions Options { get; }
    public Clock Clock { get; } = new();
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public ObjectIndex Index { get; } = new();
    public Screen Screen { get; } = new();
    public QualitySettings Quality { get; } = new();
    public Visibility Visibility { get; } = new();
    public RandomSource Random { get; }
    public Log Log { get; }

    /// <summary>Set by a component that asks the application to end; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Called by the host as the application ends: the store's last changes reach the disk before it returns.</summary>
    public void Shutdown() => ShutdownSystems();

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Tick(float realSeconds)
    {
        var real = Math.Max(0f, realSeconds);
        var clamped = Math.Min(real, Clock.MaxFrameSeconds);
        Clock.FrameCount++;
        Clock.RealTime += real;
        Clock.UnscaledDeltaTime = clamped;
        var scaled = clamped * Clock.TimeScale;
        Clock.Accumulator += scaled;

        FrameStart();
        RunPendingStarts();

        while (Clock.Accumulator >= Clock.PhysicsStep - 1e-6f)
        {
            Clock.Accumulator -= Clock.PhysicsStep;
            Clock.InPhysicsStep = true;
            Clock.DeltaTime = Clock.PhysicsStep;
            Clock.StepCount++;
            RunPendingStarts();
            Dispatch(stepping, static c => c.OnPhysicsStep(), "physics step");
            StepSystems(Clock.PhysicsStep);
            Scheduler.ResumeAfterPhysicsStep();
            Clock.InPhysicsStep = false;
        }

        Clock.Accumulator = Math.Max(0f, Clock.Accumulator);
        Clock.StepFraction = Clock.Accumulator / Clock.PhysicsStep;
        Clock.DeltaTime = scaled;
        Clock.Time += scaled;

        Dispatch(updating, static c => c.OnUpdate(), "update");
        Scheduler.ResumeFrame();
        AfterUpdate();
        Dispatch(lateUpdating, static c => c.OnLateUpdate(), "late update");
        Visibility.Update();
        AfterLateUpdate();

        FinishDestruction();
        Scenes.Process();
        FrameEnd();
    }

    public SceneObject? Find(string name) => Index.Find(name);

    public SceneObject? FindWithTag(string tag) => Index.FindWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag) => Index.FindAllWithTag(tag);

    /// <summary>The first live, active component of a type in any loaded scene; a scan, so for start-up only.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                if (root.GetInChildren<T>() is { } found)
                    return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var all = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                all.AddRange(root.GetAllInChildren<T>(includeInactive));
        return all;
    }

    /// <summary>Builds a copy of a template whole, places it, and only then brings it alive.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = template.Build();
        copy.Transform.SetPositionAndRotation(position, rotation);
        if (parent is not null)
            copy.Transform.SetParent(parent);
        else
            Adopt(copy, Scenes.Active ?? Scenes.Persistent);
        return copy;
    }

    /// <summary>Brings a detached, hand-built object into the active scene.</summary>
    public SceneObject Spawn(SceneObject root)
    {
        Adopt(root, Scenes.Active ?? Scenes.Persistent);
        return root;
    }

    /// <summary>Keeps a root object alive across every later load.</summary>
    public void MakePersistent(SceneObject root)
    {
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException($"Only a root object can persist; {root.Path} has a parent.");
        root.Scene?.roots.Remove(root);
        Scenes.Persistent.roots.Add(root);
        SetScene(root, Scenes.Persistent);
        root.IsPersistent = true;
    }

    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.DestroyPending)
            return;
        target.DestroyPending = true;
        pendingDestroy.Add(target);
    }

    public void Destroy(Component target)
    {
        if (!target.IsDestroyed && !pendingComponentDestroy.Contains(target))
            pendingComponentDestroy.Add(target);
    }

    /// <summary>Runs a callback; a fault is logged once with the object's path and the game goes on.</summary>
    public void Guard(Component component, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!Options.RethrowCallbackErrors)
        {
            Report(component, step, e);
        }
    }

    /// <summary>
    /// As <see cref="Guard(Component, string, Action)"/>, for callbacks made over and over (each frame, each contact):
    /// the callback takes the component and what it is told, so that no closure is made each time.
    /// </summary>
    internal void Guard<T>(Component component, string step, T told, Action<Component, T> action)
    {
        try
        {
            action(component, told);
        }
        catch (Exception e) when (!Options.RethrowCallbackErrors)
        {
            Report(component, step, e);
        }
    }

    void Report(Component component, string step, Exception e)
    {
        var path = component.ObjectOrNull?.Path ?? component.GetType().Name;
        Log.ErrorOnce($"{path}|{component.GetType().FullName}|{step}|{e.GetType().FullName}|{e.Message}",
            $"{path} ({component.GetType().Name}) failed in {step}: {e}");
    }

    IEnumerable<Scene> AllScenes()
    {
        foreach (var s in Scenes.Loaded)
            yield return s;
        yield return Scenes.Persistent;
    }

    void Dispatch(List<Component> components, Action<Component> step, string name)
    {
        // Components switched on during a pass join the next one; those switched off are skipped at once.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.Started)
                Guard(c, name, step, static (c, step) => step(c));
        }
    }

    void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || !c.IsActiveAndEnabled)
                    continue;
                c.Started = true;
                Guard(c, "start", c.OnStart);
            }
        }
    }
}
