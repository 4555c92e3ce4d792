using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Moves the reflection's capture point each frame: with the camera, under it on the ground, mirrored below the ground, or with the car.</summary>
public sealed class RealtimeCubeMapPosUpdate : Component
{
    public enum Position
    {
        CamPos = 0,
        CamXZ_GroundY = 1,
        YFlippedCamPos = 2,
        CarPos = 3,
    }

    public Position ReflectionProbePosition;

    /// <summary>The camera followed; when unset, whichever camera's picture is on top of the screen.</summary>
    public Transform? mainCamPos;
    public Transform? carPos;

    protected override void OnLateUpdate()
    {
        var camera = mainCamPos ?? Runtime.Visibility.MainCamera?.Transform;
        if (PointFor(ReflectionProbePosition, camera?.Position, carPos?.Position) is { } at)
            Transform.Position = at;
    }

    /// <summary>Where the capture point goes for a camera at <paramref name="camera"/>; nothing when what it follows is missing.</summary>
    public static Vector3? PointFor(Position mode, Vector3? camera, Vector3? car) => mode switch
    {
        Position.CamPos => camera,
        Position.CamXZ_GroundY => camera is { } c ? new Vector3(c.X, 0f, c.Z) : null,
        Position.YFlippedCamPos => camera is { } c ? new Vector3(c.X, -c.Y, c.Z) : null,
        Position.CarPos => car,
        _ => null,
    };
}
