using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// Shows each piece of the city in full near the eye of the picture on screen and as its coarse copy further off,
/// so the far end of a street costs a fraction of its triangles.
/// </summary>
public sealed class DetailByDistance : Component
{
    /// <summary>How far past the switch a piece must go before it swaps back, so it does not flicker on the line.</summary>
    const float Margin = 6f;

    public float switchDistance = 70f;

    /// <summary>The full pieces and, at the same index, their coarse copies.</summary>
    public MeshRenderer[] near = [];
    public MeshRenderer[] far = [];

    protected override void OnLateUpdate()
    {
        if (Eye() is not { } eye)
            return;
        for (var i = 0; i < near.Length; i++)
        {
            var b = near[i].WorldBounds;
            var closest = System.Numerics.Vector3.Clamp(eye, b.Min, b.Max);
            var d = System.Numerics.Vector3.Distance(eye, closest);
            var full = near[i].Enabled ? d < switchDistance + Margin : d < switchDistance - Margin;
            if (full == near[i].Enabled)
                continue;
            near[i].Enabled = full;
            far[i].Enabled = !full;
        }
    }

    /// <summary>The camera drawing to the screen in perspective: on foot, in a car or in first person, whichever is on.</summary>
    System.Numerics.Vector3? Eye()
    {
        foreach (var c in Runtime.Visibility.Cameras)
            if (c.IsActiveAndEnabled && c.Target is null && !c.Orthographic)
                return c.Transform.Position;
        return null;
    }
}
