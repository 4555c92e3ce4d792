using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

/// <summary>A loading spinner: turns about its own z axis a little every frame.</summary>
public sealed class RotateLoading : Component
{
    /// <summary>The designer's speed is this many times the degrees turned each frame.</summary>
    const float SpeedPerDegree = 75f;

    public float speed;

    protected override void OnUpdate() => Transform.LocalRotation *= Rotation.Euler(0f, 0f, speed / SpeedPerDegree);
}
