using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>A light: the sun or moon (directional), or a lamp (point). Shines along its transform's forward.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    public bool CastsShadows { get; set; }

    protected internal override void OnEnable() => Runtime.Visibility.AddLight(this);

    protected internal override void OnDisable() => Runtime.Visibility.RemoveLight(this);
}

public enum LightKind
{
    Directional,
    Point,
}
