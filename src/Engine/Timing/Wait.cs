namespace Lowtide.Engine.Timing;

/// <summary>What a routine waits for before its next step. Every wait lasts at least one frame.</summary>
public readonly struct Wait
{
    internal enum Kind
    {
        Frames,
        GameSeconds,
        RealSeconds,
        Until,
        PhysicsStep,
        Nested,
    }

    internal readonly Kind kind;
    internal readonly double amount;
    internal readonly Func<bool>? condition;
    internal readonly IEnumerable<Wait>? nested;

    Wait(Kind kind, double amount = 0, Func<bool>? condition = null, IEnumerable<Wait>? nested = null)
    {
        this.kind = kind;
        this.amount = amount;
        this.condition = condition;
        this.nested = nested;
    }

    public static Wait NextFrame => new(Kind.Frames, 1);

    public static Wait Frames(int count) => new(Kind.Frames, Math.Max(1, count));

    /// <summary>Game seconds: this wait stands still while time is stopped.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>Real seconds, for panels that run while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    public static Wait While(Func<bool> condition) => new(Kind.Until, condition: () => !condition());

    /// <summary>Resumes right after the next physics step.</summary>
    public static Wait NextPhysicsStep => new(Kind.PhysicsStep);

    /// <summary>Runs another routine in place and resumes when it ends.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new(Kind.Nested, nested: routine);
}
