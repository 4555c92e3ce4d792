/*
 * Builds a tapering pole with a banner from stacked boxes, weights each vertex between two bones,
 * and bends the result by changing one matrix per frame. The constructor makes the mesh once;
 * OnUpdate then rewrites only skin[1], while skin[0] stays the identity and holds the foot still.
 * SkinMatrices hands out that same array, so a reader finds the latest pose in it.
 */
using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Preview;

/// <summary>A banner pole of two bones that sways in the wind: a small skinned mesh that shows the skinning path working.</summary>
sealed class PreviewMast : Renderer, ISkinnedDrawable
{
    const float Height = 6f;
    const int Segments = 8;
    const float SwayDegrees = 14f;

    readonly Matrix4x4[] skin = [Matrix4x4.Identity, Matrix4x4.Identity];

    public PreviewMast(Colour colour, Material material)
    {
        Material = material;
        var kit = new PreviewKit();
        var step = Height / Segments;
        for (var i = 0; i < Segments; i++)
        {
            var width = 0.34f - (i * 0.025f);
            kit.Box(new Vector3(0, (i + 0.5f) * step, 0), new Vector3(width, step, width), Colour.Lerp(colour, Colour.White, i * 0.06f));
        }

        kit.Box(new Vector3(0.55f, Height - 0.7f, 0), new Vector3(1.0f, 1.2f, 0.05f), new Colour(0.85f, 0.25f, 0.2f));
        var count = kit.VertexCount;
        var bones = new byte[count * 4];
        var weights = new float[count * 4];
        for (var v = 0; v < count; v++)
        {
            // The upper bone takes over smoothly above the middle of the pole.
            var upper = Math.Clamp((kit.Positions[v].Y - (Height * 0.3f)) / (Height * 0.4f), 0f, 1f);
            // Each vertex has four bone slots; slot 0 keeps bone 0 from the zeroed array, and
            // slots 2 and 3 keep weight 0. The two weights sum to 1: the upper one is 0 up to y =
            // 1.8, 0.5 at 3 and 1 from 4.2, so the banner, which starts at 4.7, moves rigidly.
            bones[(v * 4) + 1] = 1;
            weights[v * 4] = 1f - upper;
            weights[(v * 4) + 1] = upper;
        }

        var built = kit.Build("Preview mast");
        Mesh = new Mesh(built.Name, built.Positions, built.Normals, built.Colours, built.Indices) { BoneIndices = bones, BoneWeights = weights };
    }

    public Mesh Mesh { get; }
    public Material Material { get; }
    public Matrix4x4[] SkinMatrices => skin;

    public override Bounds LocalBounds => new(new Vector3(-2f, 0, -2f), new Vector3(2.5f, Height + 0.5f, 2f));

    protected override void OnUpdate()
    {
        var t = (float)Time.Time;
        var pivot = new Vector3(0, Height * 0.45f, 0);
        var angle = SwayDegrees * MathF.PI / 180f * MathF.Sin(t * 1.3f);
        // Moves the pivot to the origin, turns, then moves it back, so the pole bends about y =
        // 2.7 and not about its foot.
        skin[1] = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(pivot);
    }
}
