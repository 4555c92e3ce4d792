using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// Sets the world map's drag factors every frame so that the streets stay under the pointer while it drags, at any
/// zoom and any frame rate: the pan moves by drag × factor × frame time, so the factor is metres per pixel over time.
/// </summary>
public sealed class MapDragFollow : Component
{
    public required WorldCameraMove move;

    /// <summary>The element the map's picture is drawn in.</summary>
    public required UiRect picture;

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var shown = picture.Rect;
        if (move.cam is not { } cam || dt <= 0f || shown.Width <= 0f || shown.Height <= 0f)
            return;
        var metresUp = 2f * cam.OrthographicSize / shown.Height;
        var metresAcross = 2f * cam.OrthographicSize * cam.Aspect / shown.Width;
        move.sensitivityX = metresAcross / dt;
        // The pointer's y grows down the screen while the camera's up points north.
        move.sensitivityY = -metresUp / dt;
    }
}
