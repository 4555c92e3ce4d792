using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Pans a material's picture at a steady speed, wrapping within one texture, after everything else has moved.</summary>
public sealed class PanMaterial : Component
{
    public Vector2 Pan;
    public MeshRenderer? renderer;
    public Vector2 uvOffset;

    protected override void OnLateUpdate()
    {
        uvOffset += Pan * Time.DeltaTime;
        uvOffset = new(uvOffset.X % 1f, uvOffset.Y % 1f);
        renderer?.Material.SetTextureOffset(uvOffset);
    }
}
