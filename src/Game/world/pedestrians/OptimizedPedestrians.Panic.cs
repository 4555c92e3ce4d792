using System.Numerics;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>A frightened walker: it runs from a gunshot along the pavement, then calms down and walks on.</summary>
public sealed partial class OptimizedPedestrians
{
    public const string FleeState = "Flee";
    public const string PanicBool = "Panic";
    const string CalmRoutine = "CalmDown";

    /// <summary>Metres per second of a walker running for its life.</summary>
    public const float FleeSpeed = 3.5f;

    public float panicSeconds = 6f;

    public bool IsFleeing { get; private set; }

    /// <summary>Runs away from a point, unless the walker is standing for a reason of its own (a waiting passenger).</summary>
    public void Flee(Vector3 from)
    {
        if (!Enabled || isProstitute)
            return;
        var away = Transform.Position - from;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f)
            away = Transform.Forward;
        Transform.Rotation = Engine.Maths.Rotation.LookRotation(away);
        currentSpeed = FleeSpeed;
        IsFleeing = true;
        animator?.Play(FleeState);
        animator?.SetBool(WalkBool, true);
        animator?.SetBool(PanicBool, true);
        StartRoutine(CalmRoutine, CalmDown());
    }

    IEnumerable<Wait> CalmDown()
    {
        yield return Wait.Seconds(panicSeconds);
        IsFleeing = false;
        animator?.SetBool(PanicBool, false);
        if (currentSpeed > 0f)
            Walk();
    }
}
