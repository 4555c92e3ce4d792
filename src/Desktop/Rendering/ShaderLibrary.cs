using System.Reflection;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>The renderer's shaders, compiled once from the sources built into the program.</summary>
sealed class ShaderLibrary : IDisposable
{
    /// <summary>Bones a skinned mesh may have; the humanoid rig needs about thirty.</summary>
    public const int MaxBones = 64;

    public ShaderLibrary()
    {
        Depth = Load("depth.vs", "depth.fs");
        DepthSkinned = Load("depth.vs", "depth.fs", "SKINNED");
        Sky = Load("sky.vs", "sky.fs");
        StarrySky = Load("sky.vs", "sky.fs", "STARS");
        Grade = Load(null, "grade.fs");
        Smooth = Load(null, "smooth.fs");
        Filter = Load(null, "filter.fs");
        Blur = Load(null, "blur.fs");
        Clay = Load(null, "clay.fs");
        Ui = Load("ui.vs", "ui.fs");
        Particle = Load("particle.vs", "particle.fs");
    }

    public Shader Depth { get; }
    public Shader DepthSkinned { get; }
    public Shader Sky { get; }
    public Shader StarrySky { get; }
    public Shader Grade { get; }
    public Shader Smooth { get; }
    public Shader Filter { get; }
    public Shader Blur { get; }
    public Shader Clay { get; }
    public Shader Ui { get; }
    public Shader Particle { get; }

    public void Dispose()
    {
        foreach (var s in new[] { Depth, DepthSkinned, Sky, StarrySky, Grade, Smooth, Filter, Blur, Clay, Ui, Particle })
            Raylib.UnloadShader(s);
    }

    static Shader Load(string? vertex, string fragment, params string[] variant) =>
        TryLoad(vertex, fragment, variant)
        ?? throw new InvalidOperationException($"The shader {vertex ?? "(default)"} + {fragment} {string.Join(' ', variant)} did not compile.");

    /// <summary>A shader with its variant's switches, or none when the driver will not compile it.</summary>
    public static Shader? TryLoad(string? vertex, string fragment, params string[] variant)
    {
        var vs = vertex is null ? null : Source(vertex, variant);
        var fs = Source(fragment, variant);
        var shader = Raylib.LoadShaderFromMemory(vs, fs);
        return Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault() ? shader : null;
    }

    /// <summary>
    /// A source with its variant's switches placed after the version line, and each line <c>#include "name"</c>
    /// replaced by that source, as GLSL has no includes of its own.
    /// </summary>
    static string Source(string name, string[] variant)
    {
        var text = string.Join('\n', Read(name).Split('\n').Select(line =>
            line.StartsWith("#include \"", StringComparison.Ordinal) ? Read(line.Split('"')[1]) : line));
        var defines = $"#define MAX_BONES {MaxBones}\n" + string.Concat(variant.Select(v => $"#define {v}\n"));
        var end = text.IndexOf('\n') + 1;
        return text[..end] + defines + text[end..];
    }

    static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders.{name}.glsl")
            ?? throw new InvalidOperationException($"The shader source {name} is not built into the program.");
        return new StreamReader(stream).ReadToEnd();
    }
}
