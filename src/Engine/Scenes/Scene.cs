namespace Lowtide.Engine.Scenes;

/// <summary>A loaded scene: its root objects and the environment it is drawn in.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; }

    /// <summary>Sky, fog and ambient light; the renderer reads those of the active scene.</summary>
    public Environment Environment { get; } = new();

    public override string ToString() => $"{Name} ({BuildIndex})";
}

/// <summary>
/// A scene's content as code: builds its objects, detached, and may yield how far it has got (0 to 1),
/// so that a held load can report real progress. Nothing it builds is alive until the scene activates.
/// </summary>
public delegate IEnumerable<float> SceneBuild(SceneBuilder scene);

/// <summary>Collects the root objects of a scene while its build runs.</summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(Scene scene, Runtime runtime)
    {
        Scene = scene;
        Runtime = runtime;
    }

    public Scene Scene { get; }

    /// <summary>The runtime the scene is built for: its store, device facts and random source may shape the build.</summary>
    public Runtime Runtime { get; }

    public Environment Environment => Scene.Environment;

    public SceneObject Add(SceneObject root)
    {
        if (root.Transform.Parent is not null)
            throw new InvalidOperationException($"{root.Path} has a parent and cannot be a scene root.");
        Scene.roots.Add(root);
        return root;
    }

    public SceneObject Create(string name) => Add(new SceneObject(name));
}

/// <summary>A named factory of objects; every copy is built whole before it comes alive.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build()
    {
        var copy = build();
        copy.Name = Name + "(Clone)";
        return copy;
    }
}
