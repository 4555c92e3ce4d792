using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>One thing on a looping strip: it moves along its own forward axis and hands itself back at the strip's end.</summary>
public sealed class PooledTrack : Component
{
    /// <summary>The strip's length along the pool's local z.</summary>
    public const float StripLength = 100f;

    /// <summary>Metres per second.</summary>
    public int trackSpeed;
    public float moveDelta;

    protected override void OnUpdate()
    {
        Transform.Position += Transform.Forward * trackSpeed * Time.DeltaTime;
        var local = Transform.LocalPosition;
        if (local.Z < StripLength)
            return;
        moveDelta = local.Z - StripLength;
        Object.SetActive(false);
        TrafficPool.SharedInstance?.Shoot(moveDelta, local.X);
    }
}
