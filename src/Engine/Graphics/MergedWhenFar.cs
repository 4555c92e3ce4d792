using System.Numerics;
using System.Runtime.CompilerServices;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Beyond a distance from the camera on screen, draws the listed rigid meshes under its object as one merged copy in
/// one material, as they stood when it was made: a far car's cabin and four wheels are drawn at once. Near again, the
/// parts it switched off come back.
/// </summary>
public sealed class MergedWhenFar : Component
{
    /// <summary>How far past the switch the object must go before it swaps back, so it does not flicker on the line.</summary>
    const float Margin = 4f;

    static readonly Dictionary<string, Mesh> made = new(StringComparer.Ordinal);

    public float distance = 35f;

    /// <summary>The parts folded into the copy; each is switched off while the copy stands in for it.</summary>
    public MeshRenderer[] parts = [];

    /// <summary>The material the copy is drawn in.</summary>
    public required Material material;

    readonly List<MeshRenderer> hidden = [];
    MeshRenderer? copy;
    bool far;

    public bool IsFar => far;

    protected internal override void OnLateUpdate()
    {
        if (Runtime.Visibility.MainCamera is not { } camera)
            return;
        var d = Vector3.Distance(camera.Transform.Position, Transform.Position);
        if (far ? d < distance - Margin : d > distance + Margin)
            Swap(!far);
    }

    protected internal override void OnDisable()
    {
        if (far)
            Swap(false);
    }

    void Swap(bool toFar)
    {
        if (toFar)
        {
            var shown = parts.Where(r => !r.IsDestroyed && r.IsActiveAndEnabled && !r.Mesh.IsSkinned && r.Mesh.Uvs is null).ToList();
            if (shown.Count < 2)
                return;
            copy ??= new SceneObject("Far copy", Object) { Layer = Object.Layer }.Add(new MeshRenderer { Mesh = shown[0].Mesh, Material = material, Enabled = false });
            copy.Mesh = Merged(shown);
            foreach (var r in shown)
                r.Enabled = false;
            hidden.AddRange(shown);
            copy.Enabled = true;
        }
        else
        {
            foreach (var r in hidden)
                if (!r.IsDestroyed)
                    r.Enabled = true;
            hidden.Clear();
            copy?.Enabled = false;
        }

        far = toFar;
    }

    /// <summary>The parts in this object's space as one mesh, shared by every object whose parts stand alike.</summary>
    Mesh Merged(List<MeshRenderer> parts)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
        var poses = parts.Select(r => r.Transform.LocalToWorld * toLocal).ToList();
        var key = string.Join(';', parts.Select((r, i) => $"{RuntimeHelpers.GetHashCode(r.Mesh)}:{r.Mesh.Version}:{poses[i].GetHashCode()}"));
        lock (made)
        {
            if (made.TryGetValue(key, out var mesh))
                return mesh;
            var (positions, normals, colours, indices) = (new List<Vector3>(), new List<Vector3>(), new List<Colour>(), new List<ushort>());
            for (var i = 0; i < parts.Count; i++)
            {
                var (part, pose, start) = (parts[i].Mesh, poses[i], positions.Count);
                if (start + part.Positions.Length > Mesh.MaxVertices)
                    break;
                positions.AddRange(part.Positions.Select(p => Vector3.Transform(p, pose)));
                normals.AddRange(part.Normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, pose))));
                colours.AddRange(part.Colours);
                indices.AddRange(part.Indices.Select(v => (ushort)(v + start)));
            }

            return made[key] = new Mesh("Far " + Object.Name, [.. positions], [.. normals], [.. colours], [.. indices]);
        }
    }
}
