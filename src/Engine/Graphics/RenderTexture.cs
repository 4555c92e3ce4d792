namespace Lowtide.Engine.Graphics;

/// <summary>An image that a camera draws into, or that the game paints; the renderer owns its GPU side.</summary>
public sealed class RenderTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public object? GpuHandle { get; set; }
}
