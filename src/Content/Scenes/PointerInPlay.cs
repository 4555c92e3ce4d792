using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Scenes;

/// <summary>While the play controls are shown, the mouse is captured and turns the camera; a panel over them frees it.</summary>
public sealed class PointerInPlay : Component
{
    protected override void OnEnable() => Runtime.Input.CaptureWanted = true;

    protected override void OnDisable() => Runtime.Input.CaptureWanted = false;
}
