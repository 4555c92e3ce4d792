using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>
/// The root of a UI tree. It covers the whole window and scales its reference units so that the reference height
/// fills the window's height; a window narrower than the minimum reference width (4:3 at the reference height)
/// shrinks the canvas further, so that anything laid out inside that width fits every shape from 4:3 to 21:9.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultReferenceHeight = 720;
    public const float DefaultMinReferenceWidth = 960;

    /// <summary>Canvases with a higher order draw later, on top, and take the pointer first.</summary>
    public int SortOrder { get; set; }

    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;
    public float MinReferenceWidth { get; set; } = DefaultMinReferenceWidth;

    /// <summary>Window pixels per reference unit, from the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>The window, in pixels, from the last layout.</summary>
    public PixelRect Rect { get; internal set; }

    internal int RegistrationOrder { get; set; }

    internal float ScaleFor(float width, float height) =>
        Math.Max(0.01f, Math.Min(height / ReferenceHeight, width / MinReferenceWidth));

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);
}
