using System.Diagnostics;

namespace Lowtide.Engine.Scenes;

/// <summary>
/// Loads scenes by build index or name. A load takes effect at the end of the frame that asks for it. A held
/// asynchronous load builds a little each frame, reports real progress, and stops at 0.9 until it may activate.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How long a background load may build in one frame, so that a loading screen keeps moving.</summary>
    const double BuildBudgetMs = 6;

    readonly Runtime runtime;
    readonly Dictionary<int, (string Name, SceneBuild Build)> catalog = [];
    readonly List<Scene> loaded = [];
    readonly List<SceneLoad> queue = [];

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("Persistent", -1) { IsLoaded = true };
    }

    /// <summary>Holds the objects that survive every load.</summary>
    public Scene Persistent { get; }

    public Scene? Active => loaded.Count > 0 ? loaded[0] : null;
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Raised after a scene has come alive, its objects created and enabled.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, string name, SceneBuild build) => catalog[buildIndex] = (name, build);

    public void Register(int buildIndex, string name, Action<SceneBuilder> build) =>
        Register(buildIndex, name, b =>
        {
            build(b);
            return [];
        });

    public int IndexOf(string name) => catalog.FirstOrDefault(e => e.Value.Name == name, new(-1, default)).Key;

    public SceneLoad Load(int buildIndex, bool additive = false) => Enqueue(buildIndex, additive, asynchronous: false);

    public SceneLoad Load(string name, bool additive = false) => Load(IndexOf(name), additive);

    public SceneLoad LoadAsync(int buildIndex, bool additive = false) => Enqueue(buildIndex, additive, asynchronous: true);

    /// <summary>Loads a scene and brings it alive at once; for start-up and tests, never from inside a frame's callbacks.</summary>
    public Scene LoadNow(int buildIndex, bool additive = false)
    {
        var load = Load(buildIndex, additive);
        queue.Remove(load);
        while (!load.BuildStep(double.PositiveInfinity)) { }
        Activate(load);
        return load.Scene!;
    }

    SceneLoad Enqueue(int buildIndex, bool additive, bool asynchronous)
    {
        if (!catalog.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene has build index {buildIndex}.");
        var load = new SceneLoad(new Scene(entry.Name, buildIndex), entry.Build, additive, asynchronous, runtime);
        queue.Add(load);
        return load;
    }

    /// <summary>At the end of a frame: direct loads finish whole, asynchronous ones build for a while and may activate.</summary>
    internal void Process()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var load = queue[i];
            var built = load.BuildStep(load.Asynchronous ? BuildBudgetMs : double.PositiveInfinity);
            if (!built || !load.AllowActivation)
                continue;
            queue.RemoveAt(i--);
            Activate(load);
        }
    }

    void Activate(SceneLoad load)
    {
        var scene = load.Scene!;
        if (!load.Additive)
        {
            foreach (var old in loaded.ToArray())
                Unload(old);
        }

        loaded.Add(scene);
        scene.IsLoaded = true;
        runtime.AdoptScene(scene);
        load.Complete();
        SceneLoaded?.Invoke(scene);
    }

    void Unload(Scene scene)
    {
        runtime.DestroyNow(scene.Roots.ToArray());
        scene.roots.Clear();
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    readonly IEnumerator<float> steps;
    readonly Stopwatch watch = new();
    bool built;

    internal SceneLoad(Scene scene, SceneBuild build, bool additive, bool asynchronous, Runtime runtime)
    {
        Scene = scene;
        Additive = additive;
        Asynchronous = asynchronous;
        steps = build(new SceneBuilder(scene, runtime)).GetEnumerator();
    }

    public Scene? Scene { get; }
    public bool Additive { get; }
    public bool Asynchronous { get; }

    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Builds until done or the time budget runs out; true once everything is built.</summary>
    internal bool BuildStep(double budgetMs)
    {
        if (built)
            return true;
        watch.Restart();
        while (steps.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(steps.Current, 0f, 1f);
            if (watch.Elapsed.TotalMilliseconds >= budgetMs)
                return false;
        }

        steps.Dispose();
        built = true;
        Progress = 0.9f;
        return true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
