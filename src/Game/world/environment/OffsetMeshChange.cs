using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Scrolls a material's picture steadily along one axis, such as a running ticker or flowing water.</summary>
public sealed class OffsetMeshChange : Component
{
    public float scrollSpeed;
    public bool isXaxis;
    public MeshRenderer? thisMaterial;

    protected override void OnStart() => thisMaterial = Object.Get<MeshRenderer>();

    protected override void OnPhysicsStep()
    {
        var shift = (float)Time.Time * scrollSpeed;
        thisMaterial?.Material.SetTextureOffset(isXaxis ? new(shift, 0) : new(0, shift));
    }
}
