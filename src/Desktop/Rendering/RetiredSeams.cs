using System.Numerics;
using Lowtide.Engine.Graphics;
using EngineMaterial = Lowtide.Engine.Graphics.Material;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;

namespace Lowtide.Desktop.Rendering;

// The renderer draws SkinnedMeshRenderer and ParticleSystem itself now. These shapes remain only for the preview
// street's stand-ins, which go with it; nothing in the renderer reads them.

/// <summary>The preview's stand-in for a skinned renderer.</summary>
interface ISkinnedDrawable
{
    EngineMesh Mesh { get; }
    EngineMaterial Material { get; }
    Matrix4x4[] SkinMatrices { get; }
}

/// <summary>The preview's stand-in for a particle system.</summary>
interface ISpriteSource
{
    ReadOnlySpan<Sprite> Sprites { get; }
}

readonly record struct Sprite(Vector3 Position, float Size, Colour Colour);
