using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Keeps the weather over the camera's head wherever it goes, level and unturned, so that rain falls round the player.</summary>
public sealed class FollowAbove : Component
{
    public Transform? target;

    protected override void OnLateUpdate()
    {
        if (target is not null)
            Transform.SetPositionAndRotation(new Vector3(target.Position.X, 0, target.Position.Z), Quaternion.Identity);
    }
}
