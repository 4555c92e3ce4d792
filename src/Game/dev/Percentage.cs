using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Dev;

/// <summary>A designer's calculator: a factor raised by a percentage, worked out every frame.</summary>
public sealed class Percentage : Component
{
    const float PerCent = 0.01f;

    public float OldFactor;
    public float incPer;
    public float newFac;

    protected override void OnUpdate() => newFac = OldFactor + (OldFactor * incPer * PerCent);
}
