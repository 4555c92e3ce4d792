using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Desktop.Preview;

/// <summary>Walks the preview camera slowly down the street and back, looking a little across it.</summary>
sealed class PreviewCamera : Component
{
    public Vector3 from = new(-4f, 3.2f, -16f);
    public Vector3 to = new(-4f, 3.2f, 30f);
    public float secondsPerWay = 40f;

    protected override void OnUpdate()
    {
        var phase = (float)(Time.Time / secondsPerWay) % 2f;
        var t = Mathx.SmoothStep(0f, 1f, phase < 1f ? phase : 2f - phase);
        Transform.Position = Vector3.Lerp(from, to, t);
        Transform.Rotation = Rotation.Euler(6f, 8f + (6f * MathF.Sin((float)Time.Time * 0.2f)), 0f);
    }
}
