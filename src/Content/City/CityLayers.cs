using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The chunk grids a stretch of city is baked into, one per material; a thing drawn at a point takes the builders
/// of that point's cells for all its materials, so it never straddles two chunks of one layer.
/// </summary>
sealed class CityLayers(float cellSize, float glowCellSize)
{
    public ChunkGrid Solid { get; } = new("Street", cellSize);

    // The layers that glow at night are small, so they are cut into fewer, larger cells to save draw calls.
    public ChunkGrid Windows { get; } = new("Street Windows", glowCellSize);
    public ChunkGrid Neon { get; } = new("Street Neon", glowCellSize);
    public ChunkGrid LampGlass { get; } = new("Street Lamps", glowCellSize);

    public Brushes At(Vector3 anchor) =>
        new(Solid.At(anchor), Windows.At(anchor), Neon.At(anchor), LampGlass.At(anchor));
}

/// <summary>The builders of one cell, one per material, all under the same transforms while a thing is drawn.</summary>
readonly record struct Brushes(MeshBuilder Solid, MeshBuilder Windows, MeshBuilder Neon, MeshBuilder LampGlass)
{
    /// <summary>Pushes the same local space onto every builder; disposing the result pops them all.</summary>
    public Scopes Push(Matrix4x4 local)
    {
        Solid.Push(local);
        Windows.Push(local);
        Neon.Push(local);
        LampGlass.Push(local);
        return new Scopes(this);
    }

    public Scopes Push(Vector3 translation, float yawDegrees = 0f) =>
        Push(Matrix4x4.CreateFromQuaternion(Engine.Maths.Rotation.Yaw(yawDegrees)) * Matrix4x4.CreateTranslation(translation));

    public readonly struct Scopes(Brushes brushes) : IDisposable
    {
        public void Dispose()
        {
            brushes.Solid.Pop();
            brushes.Windows.Pop();
            brushes.Neon.Pop();
            brushes.LampGlass.Pop();
        }
    }
}
