using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

// The name is the one the vehicles retarget the minimap camera by.
#pragma warning disable CS8981

/// <summary>Keeps the minimap camera over its target, turned to the heading of the view the player steers by.</summary>
public sealed class miniCameraScript : Component
#pragma warning restore CS8981
{
    public Transform? MiniMapTarget;
    public Transform? TD_Cam;

    protected override void OnLateUpdate()
    {
        if (MiniMapTarget is { } target)
            Transform.Position = new Vector3(target.Position.X, Transform.Position.Y, target.Position.Z);
        if (TD_Cam is { } heading)
        {
            var own = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(own.X, heading.EulerAngles.Y, own.Z);
        }
    }
}
