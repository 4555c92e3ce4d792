using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>Films a speaker's face into his portrait while that portrait is on screen, and rests otherwise.</summary>
public sealed class PortraitCamera : Component
{
    public required Camera camera;

    /// <summary>The clouds' layer; while it is faded out nobody sees the portrait.</summary>
    public ConversationLayer? layer;

    /// <summary>The frame the portrait sits in; a frame whose image is off shows nothing.</summary>
    public Image? frame;

    protected override void OnLateUpdate() => camera.Enabled = (layer?.Shown ?? true) && (frame?.Enabled ?? true);

    protected override void OnDisable() => camera.Enabled = false;
}
