namespace Lowtide.Engine;

/// <summary>
/// The window as the game sees it. The UI is laid out at the window's own size; the 3D picture is rendered at
/// <see cref="RenderHeight"/> rows and scaled to fit, so the game's "resolution" never touches the window itself.
/// </summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Physical pixels per logical pixel, as the desktop reports it.</summary>
    public float Scale { get; set; } = 1f;

    public int RenderHeight { get; set; } = 720;
    public bool FullScreen { get; set; }
    public bool NeverSleep { get; set; }
    public float Aspect => Height > 0 ? (float)Width / Height : 16f / 9f;

    /// <summary>The graphics device and its interface's version, as the host tells them; empty when unknown.</summary>
    public string GraphicsDeviceName { get; set; } = "";

    public string GraphicsDeviceVersion { get; set; } = "";

    /// <summary>Set by the host when the player asks for full screen; the host carries it out.</summary>
    public bool FullScreenRequested { get; set; }
}
