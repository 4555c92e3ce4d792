using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Scenes;

/// <summary>The light and air of a scene: ambient light, fog and sky, read by the renderer each frame.</summary>
public sealed class Environment
{
    public Colour Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);
    public bool FogEnabled { get; set; } = true;
    public Colour FogColour { get; set; } = new(0.75f, 0.82f, 0.88f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 400f;

    /// <summary>Linear fog runs from <see cref="FogStart"/> to <see cref="FogEnd"/>; the others thicken by <see cref="FogDensity"/>.</summary>
    public FogMode FogMode { get; set; } = FogMode.Linear;

    public float FogDensity { get; set; } = 0.01f;
    public Colour SkyTop { get; set; } = new(0.30f, 0.55f, 0.85f);
    public Colour SkyHorizon { get; set; } = new(0.85f, 0.88f, 0.90f);
    public Colour SkyGround { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>The directional light that casts the shadow map; the brightest one when unset.</summary>
    public Light? Sun { get; set; }

    public Vector3 StarsDirection { get; set; } = Vector3.UnitY;
    public float StarsVisibility { get; set; }
}
