namespace Lowtide.Content.Actors;

/// <summary>
/// How a person moves at one speed on foot. Distances are for the reference man and scale with height, except
/// the speed, which the character controller keeps to whatever the body's size.
/// </summary>
public sealed record Gait
{
    public required string Name { get; init; }

    /// <summary>Metres per second over the ground; with the cycle it sets the stride, so the feet stay planted.</summary>
    public required float Speed { get; init; }

    /// <summary>Seconds for two steps, left and right.</summary>
    public required float Cycle { get; init; }

    /// <summary>The share of a cycle each foot is on the ground: over a half in a walk, under it in a run.</summary>
    public required float Stance { get; init; }

    /// <summary>How far ahead of the hips the heel comes down.</summary>
    public float Landing { get; init; } = 0.3f;

    /// <summary>Half the spread of the feet across.</summary>
    public float Track { get; init; } = 0.1f;

    /// <summary>How far the hips sit below standing height, and how much they rise and fall twice a cycle.</summary>
    public float Crouch { get; init; } = 0.03f;

    public float Bob { get; init; } = 0.02f;

    /// <summary>Where in each step the hips are lowest: 0 at the heel strike for a walk, mid-stance for a run.</summary>
    public float BobLowest { get; init; }

    /// <summary>Side to side over the standing foot.</summary>
    public float Sway { get; init; } = 0.02f;

    /// <summary>Degrees: forward lean of the trunk, twist of the hips, the counter-twist of the chest, hip drop.</summary>
    public float Lean { get; init; } = 3f;

    public float HipTwist { get; init; } = 5f;
    public float ChestTwist { get; init; } = 5f;
    public float HipDrop { get; init; } = 3f;

    /// <summary>Toes up at the strike, heel up at the push-off, in degrees.</summary>
    public float HeelStrike { get; init; } = 18f;

    public float PushOff { get; init; } = 55f;

    /// <summary>Extra height of the ankle at the top of its swing, and how early the top comes (below 1: earlier).</summary>
    public float Lift { get; init; } = 0.06f;

    public float LiftEarly { get; init; } = 1f;

    /// <summary>How long the swinging foot hangs back before it comes through (1: not at all).</summary>
    public float SwingLag { get; init; } = 1f;

    /// <summary>Degrees: arm swing either way, its forward bias, the elbow's bend and the extra bend as the arm comes forward.</summary>
    public float ArmSwing { get; init; } = 18f;

    public float ArmForward { get; init; } = 2f;
    public float Elbow { get; init; } = 12f;
    public float ElbowSwing { get; init; } = 14f;

    /// <summary>How far the hands come in towards the body's middle as they swing forward, in metres.</summary>
    public float ArmAcross { get; init; }

    /// <summary>Degrees the fingers curl: loose at a walk, near a fist at a sprint.</summary>
    public float Grip { get; init; } = 18f;

    /// <summary>Share of the ground's pace the foot keeps moving back as it leaves the ground.</summary>
    public float TrailOff { get; init; } = 0.5f;

    public static readonly Gait Walk = new()
    {
        Name = "Walk",
        Speed = 1.5f,
        Cycle = 1.04f,
        Stance = 0.58f,
        Landing = 0.28f,
        Crouch = 0.02f,
        Bob = 0.018f,
        Sway = 0.022f,
        Lean = 3f,
        HeelStrike = 18f,
        PushOff = 65f,
        Lift = 0.035f,
        LiftEarly = 0.8f,
        TrailOff = 0f,
    };

    public static readonly Gait Run = new()
    {
        Name = "Run",
        Speed = 4f,
        Cycle = 0.72f,
        Stance = 0.3f,
        Landing = 0.25f,
        Track = 0.085f,
        Crouch = 0.05f,
        Bob = 0.03f,
        BobLowest = 0.15f,
        Sway = 0.012f,
        Lean = 9f,
        HipTwist = 8f,
        ChestTwist = 10f,
        HipDrop = 2f,
        HeelStrike = 6f,
        PushOff = 60f,
        Lift = 0.22f,
        LiftEarly = 0.65f,
        ArmSwing = 32f,
        ArmForward = -5f,
        Elbow = 85f,
        ElbowSwing = 10f,
        ArmAcross = 0.06f,
        Grip = 70f,
    };

    public static readonly Gait Sprint = new()
    {
        Name = "Sprint",
        Speed = 6.5f,
        Cycle = 0.62f,
        Stance = 0.23f,
        Landing = 0.24f,
        Track = 0.08f,
        Crouch = 0.06f,
        Bob = 0.03f,
        BobLowest = 0.115f,
        Sway = 0.008f,
        Lean = 15f,
        HipTwist = 10f,
        ChestTwist = 12f,
        HipDrop = 2f,
        HeelStrike = 2f,
        PushOff = 60f,
        Lift = 0.32f,
        LiftEarly = 0.6f,
        ArmSwing = 46f,
        ArmForward = -6f,
        Elbow = 90f,
        ElbowSwing = 8f,
        ArmAcross = 0.08f,
        Grip = 85f,
    };
}
