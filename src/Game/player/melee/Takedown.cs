namespace Lowtide.Game.Player;

/// <summary>Which takedown fits how the target stands: from behind when it faces the way the player does.</summary>
public static class Takedown
{
    /// <summary>How far either way the target's facing may turn from the player's and still count as "from behind".</summary>
    public const float BehindHalfAngle = 90f;

    /// <summary>
    /// True for the knock-out from behind, false for the counter knock-out. Yaws are compared round the circle,
    /// so 350 and 10 are 20 degrees apart whatever the compass says.
    /// </summary>
    public static bool IsKnockOut(float playerYaw, float targetYaw) => MathF.Abs(DeltaAngle(playerYaw, targetYaw)) <= BehindHalfAngle;

    /// <summary>The shortest signed turn from one yaw to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d <= -180f)
            d += 360f;
        return d;
    }
}
