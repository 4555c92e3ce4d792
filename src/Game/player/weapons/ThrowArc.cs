namespace Lowtide.Game.Player;

/// <summary>The 45-degree throw of an explosive: the push that lands a unit mass just short of the target.</summary>
public static class ThrowArc
{
    /// <summary>An explosive lands this far short of its target, so it does not bounce off it.</summary>
    public const float ShortOfTarget = 1.5f;

    public const float Gravity = 9.8f;

    /// <summary>Tilt of the throw above level, in degrees.</summary>
    public const float Elevation = 45f;

    /// <summary>A target nearer than the shortfall gets no push: the explosive drops where it is let go.</summary>
    public static float Impulse(float distance) => MathF.Sqrt(MathF.Max(0f, (distance - ShortOfTarget) * Gravity));
}
