using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Lights materials while its object is active and puts them out when it is not, as neon does at nightfall.</summary>
public sealed class GlowWhileActive : Component
{
    public Material[] materials = [];
    public Colour glow = Colour.White;

    protected override void OnEnable()
    {
        foreach (var m in materials)
            m.Emission = glow;
    }

    protected override void OnDisable()
    {
        foreach (var m in materials)
            m.Emission = Colour.Black;
    }
}
