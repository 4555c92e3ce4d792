using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>Something drawn. Its world bounds decide whether any camera sees it.</summary>
public abstract class Renderer : Component
{
    public bool CastsShadows { get; set; } = true;

    /// <summary>Whether some enabled camera whose mask holds this object's layer sees the bounds.</summary>
    public bool IsVisible { get; internal set; }

    public abstract Bounds LocalBounds { get; }

    public Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected internal override void OnEnable() => Runtime.Visibility.Add(this);

    protected internal override void OnDisable() => Runtime.Visibility.Remove(this);
}

/// <summary>A rigid mesh drawn with one material.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh Mesh { get; set; }
    public required Material Material { get; set; }

    public override Bounds LocalBounds => Mesh.Bounds;
}
