using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Places;

/// <summary>The small things that mark a place to use: a lit mat on the pavement where the player stands.</summary>
static class Props
{
    const float MatRadius = 1.1f;
    const int MatSides = 24;

    /// <summary>Just above the pavement's top, which stands a little proud of the road.</summary>
    const float MatLift = 0.045f;

    static readonly Lazy<Mesh> MatMesh = new(() =>
    {
        var m = new MeshBuilder("Service mat");
        m.Cylinder(new Vector3(0, MatLift, 0), MatRadius, MatRadius, 0.02f, MatSides, Palette.Street.Beacon.Scaled(0.9f));
        m.Cylinder(new Vector3(0, MatLift + 0.02f, 0), MatRadius * 0.8f, MatRadius * 0.8f, 0.005f, MatSides, Palette.Street.Pavement);
        return m.Build()[0];
    });

    static readonly Material MatMaterial = new("Service mat") { Shading = Shading.Lit, Emission = Palette.Street.Beacon.Scaled(0.35f) };

    /// <summary>A warm lamp under a shop's ceiling, so its inside reads under its own camera.</summary>
    public static void Lamp(SceneObject parent, Vector3 at, float range = 11f)
    {
        var lamp = new SceneObject("Lamp", parent);
        lamp.Transform.Position = at;
        lamp.Add(new Light { Kind = LightKind.Point, Colour = Palette.Metal.LampGlow, Intensity = 3f, Range = range });
    }

    /// <summary>A lit ring on the ground under a zone, so the player sees where to step.</summary>
    public static void Mat(SceneObject zone) =>
        new SceneObject("Mat", zone).Add(new MeshRenderer { Mesh = MatMesh.Value, Material = MatMaterial });
}
