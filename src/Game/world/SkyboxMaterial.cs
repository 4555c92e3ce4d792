using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// A sky: the colours at its zenith, horizon and below, the stars it shows, a tint that the lightning flashes and a
/// turn. It becomes the scene's sky when <see cref="ApplyTo"/> writes it into the scene's environment.
/// </summary>
public sealed class SkyboxMaterial(string name)
{
    /// <summary>The tint that leaves the sky's colours as they are.</summary>
    public static readonly Colour NeutralTint = new(0.5f, 0.5f, 0.5f);

    public string Name { get; } = name;
    public Colour Top { get; set; } = new(0.3f, 0.55f, 0.85f);
    public Colour Horizon { get; set; } = new(0.85f, 0.88f, 0.9f);
    public Colour Ground { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>0 no stars, 1 a clear night's worth.</summary>
    public float Stars { get; set; }

    /// <summary>"_Tint": multiplies the sky by twice its value.</summary>
    public Colour Tint { get; set; } = NeutralTint;

    /// <summary>"_Rotation": the sky's turn about the vertical, in degrees.</summary>
    public float Rotation { get; set; }

    public void ApplyTo(Engine.Scenes.Environment environment)
    {
        var k = Tint.Scaled(2f);
        environment.SkyTop = Top * k;
        environment.SkyHorizon = Horizon * k;
        environment.SkyGround = Ground * k;
        environment.StarsVisibility = Stars;
        var turn = Rotation * Engine.Maths.Mathx.Deg2Rad;
        environment.StarsDirection = System.Numerics.Vector3.Normalize(new(MathF.Sin(turn) * 0.3f, 1f, MathF.Cos(turn) * 0.3f));
    }
}
