namespace Lowtide.Engine.Graphics;

/// <summary>Six square images round a point, one for each way along an axis; the renderer owns its GPU side.</summary>
public sealed class CubeTexture(string name, int size)
{
    /// <summary>The global cube image that water and glass mirror, when the scene keeps one live.</summary>
    public const string Reflection = "tesso_SpecCube0";

    public string Name { get; } = name;
    public int Size { get; } = size;
    public object? GpuHandle { get; set; }
}

/// <summary>The faces of a cube image, numbered as the face masks count them.</summary>
public enum CubeFace
{
    PositiveX = 0,
    NegativeX = 1,
    PositiveY = 2,
    NegativeY = 3,
    PositiveZ = 4,
    NegativeZ = 5,
}

/// <summary>A camera asked to draw faces of a cube image from where it stands, in one frame.</summary>
public readonly record struct CubeRender(Camera Camera, CubeTexture Cube, int FaceMask, long Frame);
