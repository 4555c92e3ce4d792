using System.Numerics;
using System.Runtime.CompilerServices;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// Sorts the shadow casters within the sun's square into still ones, whose depth the shadow map keeps, and moving
/// ones, drawn over it every frame. A caster counts as moving from the frame its pose or mesh changes until it has
/// stood still for a while, so a door that swings or a car that parks costs a redraw of the kept depth only when
/// it starts and when it stops. Skinned characters always move.
/// </summary>
sealed class ShadowCasters
{
    /// <summary>Frames a caster must stand still before it joins the kept depth: half a second at 60 a second.</summary>
    const long StillFrames = 30;

    /// <summary>Frames a caster may be out of reach before it is forgotten.</summary>
    const long ForgetFrames = 600;

    readonly Dictionary<Renderer, Seen> seen = new(ReferenceEqualityComparer.Instance);
    readonly List<Renderer> forgotten = [];
    int keptSignature;
    long frame;

    public List<Visible> Still { get; } = [];
    public List<Visible> Moving { get; } = [];

    /// <summary>Sorts this frame's casters; true when the still ones differ from those the kept depth was drawn with.</summary>
    public bool Sort(IReadOnlyList<Renderer> renderers, ShadowMap map, Func<Renderer, Bounds, Visible?> asVisible)
    {
        frame++;
        Still.Clear();
        Moving.Clear();
        var signature = new HashCode();
        foreach (var r in renderers)
        {
            if (!r.CastsShadows || !r.IsActiveAndEnabled)
                continue;
            var bounds = r.WorldBounds;
            if (!map.Catches(bounds) || asVisible(r, bounds) is not { } v || v.Material.Transparent)
                continue;
            var now = new Seen(v.World, v.Mesh, v.Mesh.Version, frame, frame);
            if (seen.TryGetValue(r, out var before) && before.Pose == now.Pose && before.Mesh == now.Mesh && before.Version == now.Version)
                now = now with { MovedAt = before.MovedAt };
            else if (before.Mesh is null && r is not SkinnedMeshRenderer)
                now = now with { MovedAt = frame - StillFrames };
            seen[r] = now;

            if (r is SkinnedMeshRenderer || frame - now.MovedAt < StillFrames)
            {
                Moving.Add(v);
                continue;
            }

            Still.Add(v);
            signature.Add(RuntimeHelpers.GetHashCode(r));
            signature.Add(now.Pose);
            signature.Add(now.Version);
        }

        Forget();
        var changed = signature.ToHashCode() != keptSignature;
        keptSignature = signature.ToHashCode();
        return changed;
    }

    void Forget()
    {
        forgotten.Clear();
        foreach (var (r, s) in seen)
            if (frame - s.LastFrame > ForgetFrames)
                forgotten.Add(r);
        foreach (var r in forgotten)
            seen.Remove(r);
    }

    readonly record struct Seen(Matrix4x4 Pose, Mesh? Mesh, int Version, long MovedAt, long LastFrame);
}
